using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>A thin strip along the bottom of the screen, over everything, for the world's notice; hidden while there is none.</summary>
public static class NoticeStrip
{
    public const int SortOrder = 100;

    public static NoticeBanner Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "NoticeUI", SortOrder);
        var strip = UiFactory.Panel(world, "Strip", canvas.Transform, UiRect.Bottom.At(0f, 40f).Sized(1040f, 110f), Color.White,
            Sprites.RoundedPanel(1040f / 110f, UiFactory.Ink.WithAlpha(0.85f)));
        var banner = canvas.AddComponent<NoticeBanner>();
        banner.strip = strip.GameObject;
        banner.label = UiFactory.Label(world, "Text", strip.Transform, "", 30f, UiFactory.Accent, UiRect.Centre.Sized(1000f, 100f));
        return banner;
    }
}
