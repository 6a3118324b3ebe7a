namespace Dossier.Engine;

/// <summary>
/// A picture made of vector shapes in a unit box, drawn back to front into an image's rect and tinted by
/// the image colour. Icons, portraits and gun pictures are built from these; sprites are shared data.
/// </summary>
public sealed class Sprite
{
    public Sprite(string? name = null, float aspect = 1f)
    {
        Name = name;
        Aspect = aspect;
    }

    public string? Name { get; set; }

    /// <summary>Width over height of the picture, used when an image preserves aspect.</summary>
    public float Aspect { get; set; }

    public List<SpriteShape> Shapes { get; } = new();

    public Sprite Add(SpriteShape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public override string ToString() => Name ?? "sprite";
}
