namespace Dossier.Engine;

/// <summary>
/// How a mesh looks: a flat colour, optional glow, transparency and named float properties such as
/// <see cref="HealthProperty"/> (the fill fraction of a bar). Each instantiated object gets its own copy.
/// </summary>
public sealed class Material : ICopiedOnInstantiate
{
    /// <summary>The fill fraction of a bar, and the property a fill material reads unless told otherwise.</summary>
    public const string HealthProperty = "_Health";

    private readonly Dictionary<string, float> floats = new();

    public Material(Color color, MaterialKind kind = MaterialKind.Lit)
    {
        Color = color;
        Kind = kind;
    }

    public string Name { get; set; } = "";
    public Color Color { get; set; }
    public MaterialKind Kind { get; set; }
    /// <summary>Extra light the surface gives off, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>For <see cref="MaterialKind.Fill"/>: the colour of the unfilled part.</summary>
    public Color BackColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.6f);
    /// <summary>For <see cref="MaterialKind.Fill"/>: the property that holds the fill fraction.</summary>
    public string FillProperty { get; set; } = HealthProperty;
    public bool DoubleSided { get; set; }

    public bool IsTransparent => Color.A < 0.999f || (Kind == MaterialKind.Fill && BackColor.A < 0.999f);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float defaultValue = 0f) => floats.TryGetValue(name, out var v) ? v : defaultValue;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public float FillAmount => Math.Clamp(GetFloat(FillProperty, 1f), 0f, 1f);

    public Material Copy()
    {
        var m = new Material(Color, Kind)
        {
            Name = Name, Emission = Emission, BackColor = BackColor, FillProperty = FillProperty, DoubleSided = DoubleSided,
        };
        foreach (var (k, v) in floats) m.floats[k] = v;
        return m;
    }

    object ICopiedOnInstantiate.CopyForInstance() => Copy();
}
