namespace Dossier.Content;

/// <summary>A stretch of one axis, <see cref="From"/> to <see cref="To"/> (equal ends pin a single value).</summary>
public readonly record struct Interval(float From, float To)
{
    public static Interval At(float value) => new(value, value);

    public float Middle => (From + To) / 2f;
}
