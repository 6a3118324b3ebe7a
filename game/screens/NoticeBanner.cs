using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Shows the world's notice (progress that cannot be saved) in a strip over every screen while there is one.</summary>
public sealed class NoticeBanner : Behaviour
{
    public GameObject? strip;
    public TextLabel? label;
    private string? shown;

    protected override void Start() => Show(World.Notice);

    protected override void Update()
    {
        if (!ReferenceEquals(World.Notice, shown)) Show(World.Notice);
    }

    private void Show(string? notice)
    {
        shown = notice;
        if (label != null) label.Text = notice ?? "";
        strip?.SetActive(notice != null);
    }
}
