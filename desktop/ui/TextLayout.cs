namespace Dossier.Desktop;

/// <summary>
/// A label's text broken into lines at one pixel size and width, with each line's measured width.
/// Kept per label and redone only when the text, size or width changes, so steady frames only draw.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> lines = new(2);
    private readonly List<float> widths = new(2);
    private string? text;
    private float size;
    private float maxWidth;
    private bool wrap;

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<float> Widths => widths;

    public void Update(FontLibrary fonts, string newText, float newSize, float newMaxWidth, bool newWrap)
    {
        if (text == newText && size == newSize && maxWidth == newMaxWidth && wrap == newWrap) return;
        text = newText;
        size = newSize;
        maxWidth = newMaxWidth;
        wrap = newWrap;
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in newText.Split('\n'))
        {
            if (wrap) Wrap(fonts, paragraph);
            else Add(fonts, paragraph);
        }
    }

    /// <summary>Greedy: as many words per line as fit; a single word wider than the rect gets a line of its own.</summary>
    private void Wrap(FontLibrary fonts, string paragraph)
    {
        var words = paragraph.Split(' ');
        string line = words[0];
        for (int i = 1; i < words.Length; i++)
        {
            string candidate = line + " " + words[i];
            if (fonts.Measure(candidate, size).X <= maxWidth)
            {
                line = candidate;
                continue;
            }
            Add(fonts, line);
            line = words[i];
        }
        Add(fonts, line);
    }

    private void Add(FontLibrary fonts, string line)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0f : fonts.Measure(line, size).X);
    }
}
