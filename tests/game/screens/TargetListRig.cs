using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

/// <summary>
/// A hand-built target list: the manager, a panel with its fade group, a container with a vertical layout, a
/// slot template (portrait, name, number, marker, and an animator whose state names the last trigger), the prompt and a
/// message screen with its close button. "LevelEnd" and "FirstPlay" come from the settings given.
/// </summary>
// Hand-built: its slots' animator names the last trigger as its state, which the real slot clips do not.
public sealed class TargetListRig
{
    public const string Idle = "Idle";

    private static readonly AnimatorController SlotStates = AnimatorController.Create("TestSlot")
        .Trigger(TargetSlot.TargetTrigger)
        .Trigger(TargetSlot.EliminateTrigger)
        .Layer("Base", l => l
            .State(Idle, null)
            .State("Target", null)
            .State("Eliminate", null)
            .FromAnyState("Target", t => t.OnTrigger(TargetSlot.TargetTrigger).Fade(0f))
            .FromAnyState("Eliminate", t => t.OnTrigger(TargetSlot.EliminateTrigger).Fade(0f)))
        .Build();

    /// <param name="names">How many of the targets, from target 1, have a name; all of them when not given.</param>
    public TargetListRig(int targets, SavedSettings? settings = null, int? names = null)
    {
        World = new World(settings);
        Host = new HeadlessHost(World);
        Portraits = Enumerable.Range(1, targets).Select(i => new Sprite("Target " + i)).ToList();
        Names = Enumerable.Range(1, names ?? targets).Select(i => "AGENT " + i).ToList();
        World.Scenes.Register(1, Build);
        World.Scenes.LoadNow(1);
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public List<Sprite> Portraits { get; }
    public List<string> Names { get; }
    public TargetUIManager List { get; private set; } = null!;
    public RectTransform Content { get; private set; } = null!;
    public GameObject Prompt { get; private set; } = null!;
    public MessageScreen Message { get; private set; } = null!;

    /// <summary>The slot of target <paramref name="number"/> (from 1); the list holds them from the last target down.</summary>
    public TargetSlot Slot(int number) => List.targetSlots[List.targetSlots.Count - number].GetComponent<TargetSlot>()!;

    public IEnumerable<TargetSlot> Slots => Enumerable.Range(1, List.targetSlots.Count).Select(Slot);

    public int Haptics(HapticPreset preset) => Host.Vibrated.Count(p => p == preset);

    private void Build(World w)
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        List = canvas.AddComponent<TargetUIManager>();
        var view = w.Create("ScrollView", canvas.Transform);
        view.AddComponent<RectTransform>().Stretch();
        List.scrollView = view;
        List.scrollGroup = view.AddComponent<CanvasGroup>();
        List.scrollGroup.Alpha = 0f;
        var content = w.Create("Content", view.Transform);
        Content = content.AddComponent<RectTransform>();
        Content.SizeDelta = new System.Numerics.Vector2(400f, 2000f);
        content.AddComponent<VerticalLayoutGroup>().Spacing = 30f;
        List.contentParent = content.Transform;
        view.SetActive(false);
        List.targetSlotTemplate = SlotTemplate(w);
        List.targetImages = Portraits.ToList<Sprite?>();
        List.targetNames = Names.ToList();
        Prompt = w.Create("TapToPlay");
        Prompt.SetActive(false);
        List.tapToPlay = Prompt;
        List.messageScreen = MessageScreen(w);
    }

    private static GameObject SlotTemplate(World w)
    {
        var t = w.CreateTemplate("Slot");
        t.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(400f, 270f);
        var slot = t.AddComponent<TargetSlot>();
        slot.enemyImage = w.Create("Portrait", t.Transform).AddComponent<Image>();
        slot.nameText = w.Create("Name", t.Transform).AddComponent<TextLabel>();
        slot.waveText = w.Create("Number", t.Transform).AddComponent<TextLabel>();
        slot.targetText = w.Create("Marker", t.Transform).AddComponent<Image>();
        slot.animator = new Animator { Controller = SlotStates };
        t.AddComponent(slot.animator);
        return t;
    }

    private GameObject MessageScreen(World w)
    {
        var root = w.Create("Message");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>().Stretch();
        Message = root.AddComponent<MessageScreen>();
        Message.target = List;
        Message.animator = root.AddComponent<Animator>();
        Message.animator.Controller = AnimatorController.Create("TestMessage").Trigger(Dossier.Game.MessageScreen.CloseTrigger).Layer("Base", l => l.State(Idle, null)).Build();
        Message.audio = root.AddComponent<AudioPlayer>();
        Message.audio.Clip = new AudioClip("Message", new float[4410], 44100);
        Message.vibration = new AudioClip("Buzz", new float[4410], 44100);
        var close = w.Create("Close", root.Transform);
        close.AddComponent<RectTransform>();
        Message.button = close.AddComponent<Button>();
        close.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
