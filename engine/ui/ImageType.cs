namespace Dossier.Engine;

public enum ImageType
{
    /// <summary>The whole picture.</summary>
    Simple,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
