using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A roadside prop's template recipe: its key, its lit body and, for lamps and windows that shine, an unlit glow. The
/// meshes are built the first time a scene asks for the prop and shared by every scene after.
/// </summary>
public sealed class PlaceProp(string key, Func<Mesh> body, Func<Mesh>? glow = null, bool shadow = false)
{
    private readonly Lazy<Mesh> bodyMesh = new(body);
    private readonly Lazy<Mesh>? glowMesh = glow == null ? null : new Lazy<Mesh>(glow);

    public string Key { get; } = key;

    public bool Shadow { get; } = shadow;

    public Mesh Body => bodyMesh.Value;

    public Mesh? Glow => glowMesh?.Value;
}
