using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Feeds the keys raylib reports (as raylib key codes). raylib forgets a frame's presses at each reading of the
/// window, so every reading is drained here; releases are checked before new presses, so a key tapped within one
/// frame is still seen down for a frame.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly List<int> held = new(8);
    private readonly List<int> pressed = new(8);

    /// <summary>Takes the presses of one reading of the window.</summary>
    public void Sample()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (!pressed.Contains(key)) pressed.Add(key);
    }

    public void Feed(Input input)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown((KeyboardKey)held[i]) || pressed.Contains(held[i])) continue;
            input.FeedKey(held[i], false);
            held.RemoveAt(i);
        }
        foreach (int key in pressed)
        {
            if (!held.Contains(key)) held.Add(key);
            input.FeedKey(key, true);
        }
        pressed.Clear();
    }
}
