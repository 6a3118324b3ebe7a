using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The folder's "Open": the front cover swings down from the spine past flat, and as it clears the sheets
/// the folder throws them (the clip's event calls the folder's Papers). Shared data, built once.
/// </summary>
public static class FolderAnimations
{
    public const string Open = "Open";
    public const string Closed = "Closed";
    public const string Opened = "Opened";

    private const float OpenLength = 0.3f;
    private static readonly Vector3 OpenAngle = new(-115f, 0f, 0f);
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var closed = new AnimationClip("Folder_Closed", 1f, loop: true).Rotate(FolderArt.Cover, 0f, Vector3.Zero);
        var opened = new AnimationClip("Folder_Opened", 1f, loop: true).Rotate(FolderArt.Cover, 0f, OpenAngle);
        var open = new AnimationClip("Folder_Open", OpenLength)
            .AddEvent(0.5f, "Papers")
            .Rotate(FolderArt.Cover, 0f, Vector3.Zero)
            .Rotate(FolderArt.Cover, OpenLength * 0.7f, OpenAngle * 1.08f)
            .Rotate(FolderArt.Cover, OpenLength, OpenAngle);
        return AnimatorController.Create("Folder")
            .Trigger(Game.File.OpenTrigger)
            .Layer("Base", l => l
                .State(Closed, closed)
                .State(Open, open)
                .State(Opened, opened)
                .FromAnyState(Open, t => t.OnTrigger(Game.File.OpenTrigger).Except(Open, Opened).Fade(0f))
                .Transition(Open, Opened, t => t.AtExitTime().Fade(0f)))
            .Build();
    }
}
