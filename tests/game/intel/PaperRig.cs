using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// A hand-built stretch of the intel line: the agent as the scene has it (tagged "Player", a kinematic body and a
/// trigger box), standing still at z = −20 with a run speed of 5; the files counter with its label; and a
/// collection point across the track at z = 0. Sheets are plain <see cref="Paper"/> objects that stay where they
/// are put unless a test lets them go.
/// </summary>
// Hand-built: sheets that hold still until let go show each step of the line on its own, which thrown sheets do not.
public sealed class PaperRig
{
    public const float RunSpeed = 5f;
    public static readonly Vector3 Outside = new(0f, 0f, -20f);

    public PaperRig(SavedSettings? settings = null, Action<World>? extra = null)
    {
        Host = Stage.Load(settings, seed: 5, w =>
        {
            Agent = StandIns.Agent(w, Outside);
            Movement = Agent.AddComponent<PlayerMovement>();
            Movement.forwardSpeed = RunSpeed;
            Movement.defaultSpeed = RunSpeed;
            Files = w.Create("Files").AddComponent<PlayerFiles>();
            Files.text = w.Create("FilesText").AddComponent<TextLabel>();
            var point = w.Create("CollectionPoint");
            Volumes.Trigger(point, new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 1f));
            Attractor = point.AddComponent<PaperAttractor>();
            extra?.Invoke(w);
        });
        World = Host.World;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameObject Agent { get; private set; } = null!;
    public PlayerMovement Movement { get; private set; } = null!;
    public PlayerFiles Files { get; private set; } = null!;
    public PaperAttractor Attractor { get; private set; } = null!;

    /// <summary>A sheet tagged "Paper" with its three faces and a kinematic body; it heads for the conveyor only after <paramref name="wait"/>.</summary>
    public Paper Sheet(Vector3 at, float wait = 1000f)
    {
        var sheet = World.Create("Sheet");
        sheet.Tag = Paper.PaperTag;
        sheet.Transform.Position = at;
        var paper = sheet.AddComponent<Paper>();
        paper.waitTimeBeforeMoving = wait;
        paper.body = World.Create("Body", sheet.Transform);
        paper.printedImage = World.Create("Printed", sheet.Transform);
        paper.printedImage.SetActive(false);
        paper.backside = World.Create("Backside", sheet.Transform);
        paper.trail = sheet.AddComponent<TrailEffect>();
        sheet.AddComponent<Rigidbody>().IsKinematic = true;
        sheet.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.02f, 0.5f);
        return paper;
    }

    /// <summary>Hands <paramref name="count"/> sheets to the collection point, laid out on a desk left of the track.</summary>
    public List<Paper> Stacked(int count)
    {
        var sheets = new List<Paper>();
        for (int i = 0; i < count; i++)
        {
            var sheet = Sheet(new Vector3(-7f + i % 5 * 0.3f, 0.5f, -3f + i / 5 * 0.3f));
            Attractor.AddPaper(sheet.GameObject);
            sheets.Add(sheet);
        }
        return sheets;
    }

    /// <summary>Puts the standing agent inside the collection point and steps until it is held, or already let go.</summary>
    public void Enter()
    {
        Agent.Transform.Position = Vector3.Zero;
        Assert.True(Host.StepUntil(() => Held || Movement.move, 5));
    }

    public bool Held => Movement.forwardSpeed == 0f;
}
