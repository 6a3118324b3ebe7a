using Dossier.Engine;

namespace Dossier.Bench;

/// <summary>
/// Measures what the mixer puts out block by block: per group and for the whole mix, the highest sample and the
/// loudest 50 ms (root mean square over a sliding window of whole blocks), all in dBFS.
/// </summary>
internal sealed class MixMeter(int blocksPerWindow)
{
    private readonly Dictionary<string, Track> tracks = new();

    public void Add(string name, ReadOnlySpan<float> block)
    {
        if (!tracks.TryGetValue(name, out var track)) tracks[name] = track = new Track(blocksPerWindow);
        track.Add(block);
    }

    public IEnumerable<(string Name, double PeakDb, double LoudestDb)> Results() =>
        tracks.Select(t => (t.Key, Db(t.Value.Peak), Db(t.Value.Loudest)));

    public static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-6));

    private sealed class Track(int window)
    {
        private readonly Queue<(double Squares, int Samples)> recent = new();
        private double squares;
        private int samples;

        public double Peak { get; private set; }
        public double Loudest { get; private set; }

        public void Add(ReadOnlySpan<float> block)
        {
            double sum = 0;
            foreach (float s in block)
            {
                sum += s * s;
                Peak = Math.Max(Peak, Math.Abs(s));
            }
            recent.Enqueue((sum, block.Length));
            squares += sum;
            samples += block.Length;
            if (recent.Count > window)
            {
                var old = recent.Dequeue();
                squares -= old.Squares;
                samples -= old.Samples;
            }
            if (recent.Count == window) Loudest = Math.Max(Loudest, Math.Sqrt(Math.Max(squares, 0) / samples));
        }
    }
}
