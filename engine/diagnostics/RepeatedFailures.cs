namespace Dossier.Engine;

/// <summary>
/// Keeps a failure that repeats every frame from flooding the log: the first one of a place is logged whole, with its
/// stack trace; after that the place's failures are counted and summed up in one line a second at most.
/// </summary>
internal sealed class RepeatedFailures
{
    /// <summary>Places followed one by one; failures past them are counted by exception type alone.</summary>
    private const int MaxPlaces = 512;

    private const double SummarySeconds = 1.0;

    private readonly Dictionary<string, Place> places = new(StringComparer.Ordinal);

    public void Report(Log log, string where, Exception e)
    {
        double now = log.Clock();
        string key = places.Count < MaxPlaces ? where + "\n" + e.GetType().FullName : e.GetType().FullName ?? "";
        if (!places.TryGetValue(key, out var place))
        {
            places[key] = new Place { SummarisedAt = now };
            log.Error($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return;
        }
        place.Unreported++;
        double since = now - place.SummarisedAt;
        if (since < SummarySeconds) return;
        log.Error($"{where}: {e.GetType().Name}: {e.Message} ({place.Unreported} more in the last {since:0.#} s)");
        place.Unreported = 0;
        place.SummarisedAt = now;
    }

    private sealed class Place
    {
        public int Unreported;
        public double SummarisedAt;
    }
}
