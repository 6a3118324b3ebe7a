namespace Dossier.Engine;

/// <summary>How a filled image grows. The fill origin picks the side it grows from (see <see cref="Image.FillOrigin"/>).</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie sweeping around the centre.</summary>
    Radial360,
}
