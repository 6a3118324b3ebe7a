using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// Everything of a material the shader reads as a uniform. The colour is not in it: each instance carries its
/// own, so equal keys on equal meshes draw in one instanced batch whatever their colours and whichever material
/// objects they came from.
/// </summary>
internal readonly record struct MaterialKey(Engine.Color BackColor, Engine.Color Emission, MaterialKind Kind, float Fill, bool DoubleSided)
{
    public static MaterialKey Of(Engine.Material m)
    {
        bool fill = m.Kind == MaterialKind.Fill;
        return new MaterialKey(fill ? m.BackColor : Engine.Color.Clear, m.Emission, m.Kind, fill ? m.FillAmount : 0f, m.DoubleSided);
    }
}
