using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

/// <summary>The menu pieces both shop rigs build: a canvas, the wallet, labels, badges and buttons bound as the editor binds them.</summary>
public static class MenuParts
{
    public static GameObject Canvas(World w)
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>The wallet reads the saved coins on its first frame.</summary>
    public static PlayerMoney Wallet(World w) => w.Create("Wallet").AddComponent<PlayerMoney>();

    public static TextLabel Label(World w, string name, Transform parent, string text = "")
    {
        var o = w.Create(name, parent);
        o.AddComponent<RectTransform>();
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    public static GameObject Badge(World w, string name, Transform parent)
    {
        var badge = w.Create(name, parent);
        badge.SetActive(false);
        return badge;
    }

    public static Button Button(World w, string name, Transform parent, Action click)
    {
        var o = w.Create(name, parent);
        o.AddComponent<RectTransform>();
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(click);
        return button;
    }

    public static AudioClip Clip(string name) => new(name, new float[441], 44100);
}
