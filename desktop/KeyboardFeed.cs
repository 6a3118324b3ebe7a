using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Feeds the keys raylib reports (as raylib key codes). Releases are checked before new presses, so a key
/// tapped within one frame is still seen down for a frame.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly List<int> held = new(8);

    public void Feed(Input input)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown((KeyboardKey)held[i])) continue;
            input.FeedKey(held[i], false);
            held.RemoveAt(i);
        }
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (!held.Contains(key)) held.Add(key);
            input.FeedKey(key, true);
        }
    }
}
