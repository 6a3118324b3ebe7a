using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Every template a level layout can name: the runway and city, the stations, the pickups and the enemies.</summary>
public static class LayoutTemplates
{
    public static void AddTo(World world, TemplateLibrary library)
    {
        TrackTemplates.AddTo(world, library);
        GateTemplates.AddTo(world, library);
        PickupTemplates.AddTo(world, library);
        TargetTemplates.AddTo(world, library);
        IntelLineTemplates.AddTo(world, library);
        CabinetTemplates.AddTo(world, library);
        IntelBoxTemplates.AddTo(world, library);
        EnemyTemplates.AddTo(world, library);
    }
}
