using Dossier.Content;

namespace Dossier.Tools.LayoutDraft;

/// <summary>
/// Stands a place's props beside a track and around an end area from its dressing data, drawn from one seeded
/// random source, so the same plan and seed give the same files. Nothing is put within <see cref="RunwayClearance"/>
/// of the centre line beside a track, where the runway, its stations and the intel line are.
/// </summary>
public sealed class Dressing(Place place, int seed)
{
    public const float RunwayClearance = 6.5f;

    private const float SlightTurn = 10f;

    private readonly Random random = new(seed);

    /// <summary>Every roadside row from the track's start to its finish, each side in turn.</summary>
    public IEnumerable<Piece> Track(float length)
    {
        foreach (var row in place.Roadside)
        foreach (int mirror in Mirrors(row.BothSides))
        {
            int key = random.Next(row.Keys.Count);
            for (float z = Between(0f, row.Gap.From); z <= length; z += Between(row.Gap.From, row.Gap.To))
            {
                float x = mirror * Between(row.X.From, row.X.To);
                if (MathF.Abs(x) < RunwayClearance) throw new InvalidOperationException($"{row.Keys[0]} would stand on the runway at x {x}");
                yield return Prop(row.Keys[key++ % row.Keys.Count], x, z, row.Turn);
            }
        }
    }

    /// <summary>The end area's props around its origin at <paramref name="origin"/> along the track.</summary>
    public IEnumerable<Piece> End(float origin)
    {
        foreach (var group in place.EndArea)
        foreach (int mirror in Mirrors(group.BothSides))
        {
            int key = random.Next(group.Keys.Count);
            float slot = (group.Z.To - group.Z.From) / group.Count;
            for (int i = 0; i < group.Count; i++)
            {
                float z = group.Z.From + Between(i * slot, (i + 1) * slot);
                yield return Prop(group.Keys[key++ % group.Keys.Count], mirror * Between(group.X.From, group.X.To), origin + z, group.Turn);
            }
        }
    }

    private static int[] Mirrors(bool bothSides) => bothSides ? [1, -1] : [1];

    private Piece Prop(string key, float x, float z, PropTurn turn) => new(key, x, z, Turn: Turn(turn, x));

    /// <summary>A prop faces the centre line: as modelled on the left, turned round on the right, toward the agent on the line itself.</summary>
    private float Turn(PropTurn turn, float x)
    {
        float facing = x > 0f ? 180f : x < 0f ? 0f : 90f;
        return turn switch
        {
            PropTurn.FaceTrack => facing,
            PropTurn.Slight => facing + Between(-SlightTurn, SlightTurn),
            PropTurn.AlongTrack => 90f,
            PropTurn.QuarterTurns => 90f * random.Next(4),
            _ => Between(0f, 360f),
        };
    }

    private float Between(float from, float to) => from + (to - from) * (float)random.NextDouble();
}
