using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

/// <summary>
/// Hand-built gadget templates for the launcher: a distractor and a toxic bomb as small loose balls, a grenade with
/// a kinematic body, a model and a blast, and bare drone and turret objects (the launcher only places those).
/// </summary>
// Hand-built: the tests need the bare scripts and bodies, and a floor the thrown gadgets come to rest on.
public static class GadgetKit
{
    public static void Arm(World w, PlayerSkill launcher)
    {
        launcher.distractor = Ball(w, "Distractor");
        var noise = launcher.distractor.AddComponent<Distractor>();
        noise.audio = launcher.distractor.AddComponent<AudioPlayer>();
        noise.audio.Clip = new AudioClip("Lure", new float[4410], 44100);
        launcher.grenade = Grenade(w);
        launcher.toxicBomb = Ball(w, "ToxicBomb");
        launcher.toxicBomb.AddComponent<ToxicBomb>().particleObj = Effect(w, "Cloud");
        launcher.drone = w.CreateTemplate("Drone");
        launcher.minigun = w.CreateTemplate("Minigun");
    }

    /// <summary>A solid floor slab with its top at y = 0, wide enough for the whole end area.</summary>
    public static GameObject Floor(World w)
    {
        var floor = w.Create("Floor");
        var slab = floor.AddComponent<BoxCollider>();
        slab.Center = new Vector3(0f, -0.5f, 0f);
        slab.Size = new Vector3(60f, 1f, 60f);
        return floor;
    }

    private static GameObject Ball(World w, string name)
    {
        var t = w.CreateTemplate(name);
        t.AddComponent<Rigidbody>().Drag = 1f;
        t.AddComponent<SphereCollider>().Radius = 0.15f;
        return t;
    }

    private static GameObject Grenade(World w)
    {
        var t = w.CreateTemplate("Grenade");
        var rb = t.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var grenade = t.AddComponent<Grenade>();
        grenade.body = w.Create("Model", t.Transform);
        grenade.particleObj = Effect(w, "Blast");
        grenade.audio = t.AddComponent<AudioPlayer>();
        return t;
    }

    private static GameObject Effect(World w, string name)
    {
        var t = w.CreateTemplate(name);
        t.AddComponent<ParticleEffect>().PlayOnAwake = true;
        return t;
    }
}
