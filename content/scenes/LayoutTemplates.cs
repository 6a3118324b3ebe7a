using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Every template a level layout can name: the runway and the place's props, the stations, the pickups and the enemies.</summary>
public static class LayoutTemplates
{
    public static void AddTo(World world, TemplateLibrary library, Place place)
    {
        TrackTemplates.AddTo(world, library, place);
        GateTemplates.AddTo(world, library);
        PickupTemplates.AddTo(world, library);
        TargetTemplates.AddTo(world, library);
        IntelLineTemplates.AddTo(world, library);
        CabinetTemplates.AddTo(world, library);
        IntelBoxTemplates.AddTo(world, library);
        EnemyTemplates.AddTo(world, library);
    }
}
