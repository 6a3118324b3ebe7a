using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The chapter's mission screens: the target list, with one portrait per end area, and the first start's
/// incoming message. The list owns the tap-to-play prompt from here on: it is hidden until the list has shown.
/// </summary>
public static class MissionScreens
{
    public static TargetUIManager Build(World world, GameManager manager, int chapter)
    {
        var faces = MissionRoster.Faces(chapter, manager.levelEnds.Length, world.Log);
        var list = TargetListScreen.Build(world, faces.Select(TargetPortraits.Portrait).ToList(), faces.Select(TargetName).ToList(), manager.UI);
        IncomingMessageScreen.Build(world, list);
        manager.UI?.SetActive(false);
        manager.targerManager = list;
        return list;
    }

    /// <summary>How the list names a target: its codename in capitals.</summary>
    public static string TargetName(TargetFace face) => face.Codename.ToUpperInvariant();
}
