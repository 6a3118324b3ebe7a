using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The physics layers the scenes use, and which of them pass through each other.</summary>
public static class GameLayers
{
    public const int Default = 0;
    /// <summary>Gates and their brick walls: the layer a gate searches for the other gate of its pair.</summary>
    public const int Gates = 8;
    /// <summary>Shells, spent clips and guns: they land on the track but never knock each other about.</summary>
    public const int Debris = 9;
    /// <summary>The agent's bar and numbers over its head: the kill camera, close to the fight, leaves them out.</summary>
    public const int AgentStatus = 10;
    /// <summary>Words that pop up over hits: in the kill camera, a metre from the guard, one would cover the fall.</summary>
    public const int Popups = 11;
    /// <summary>Volumes that wait for the agent: they meet the default layer alone, so debris and sheets never pair with them.</summary>
    public const int Sensors = 12;

    public static void Configure(World world)
    {
        world.Physics.IgnoreLayerCollision(Debris, Debris);
        for (int layer = 0; layer < 32; layer++)
            if (layer != Default) world.Physics.IgnoreLayerCollision(Sensors, layer);
    }
}
