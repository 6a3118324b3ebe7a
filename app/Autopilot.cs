using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// Plays by itself for demos and smoke runs: presses a start control once it has been on screen for a moment,
/// then holds the pointer down and sweeps it from side to side so the agent weaves down the track.
/// </summary>
public sealed class Autopilot
{
    private const float StartDelay = 0.8f;
    private const float SweepWidth = 300f;
    private const float SweepPeriod = 3.2f;
    private static readonly Vector2 Centre = new(540f, 700f);
    private static readonly string[] StartControls = { "StartButton", "StartPanel", "CloseButton" };

    private float waited;
    private float sweeping;

    public void Drive(World world)
    {
        float dt = world.Time.UnscaledDeltaTime;
        if (PlayerMovement.Instance is { move: true, IsDestroyed: false })
        {
            waited = 0f;
            sweeping += dt;
            float x = Centre.X + SweepWidth * MathF.Sin(sweeping * 2f * MathF.PI / SweepPeriod);
            world.Input.FeedMouse(Centre with { X = x }, true);
            return;
        }
        world.Input.FeedMouse(Centre, false);
        var start = FindStart(world);
        waited = start == null ? 0f : waited + dt;
        if (start == null || waited < StartDelay) return;
        waited = 0f;
        world.Ui.Click(start);
    }

    private static Button? FindStart(World world)
    {
        foreach (var name in StartControls)
            if (world.Ui.FindButton(name) is { } button) return button;
        return null;
    }
}
