using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The mission's target list: a strip of target cards seen through a window across the middle of the screen,
/// between dark bands over the top and the bottom that hide the cards scrolled out of it. It draws under the
/// HUD, so the labels at the top and the tap-to-play prompt at the bottom stay readable over the bands.
/// </summary>
public static class TargetListScreen
{
    public const int SortOrder = -1;

    /// <summary>The window the strip is seen through, in reference units from the bottom of the screen.</summary>
    public const float WindowBottom = 585f;
    public const float WindowTop = 1495f;
    public const float WindowCentre = (WindowBottom + WindowTop) / 2f;

    public static readonly Vector2 SlotSize = new(640f, 270f);

    /// <summary>
    /// One card to the next: halfway between the list's 300-unit jump and its 305-unit glide, so the current card
    /// sits within a few units of the window's centre whichever way the list got there.
    /// </summary>
    public const float SlotPitch = (TargetUIManager.InstantStep + TargetUIManager.ScrollStep) / 2f;

    private static readonly Color BandColour = Color.Hex("#12151D");
    private static readonly Color CardColour = Color.Hex("#2B3344");
    private static readonly Color Muted = Color.Hex("#8A93A6");
    private static readonly Vector2 PhotoSize = new(236f, 236f);
    private const float TextX = 278f;

    public static TargetUIManager Build(World world, IReadOnlyList<Sprite> portraits, GameObject? tapToPlay)
    {
        var canvas = UiFactory.Canvas(world, "TargetList", SortOrder);
        var manager = canvas.AddComponent<TargetUIManager>();
        var view = UiFactory.Stretched(world, "ScrollView", canvas.Transform);
        manager.scrollView = view;
        manager.scrollGroup = view.AddComponent<CanvasGroup>();
        manager.scrollGroup.Alpha = 0f;
        Band(world, view.Transform, "Window", WindowBottom, WindowTop - WindowBottom, BandColour.WithAlpha(0.5f));
        manager.contentParent = Content(world, view.Transform, portraits.Count);
        Band(world, view.Transform, "TopBand", WindowTop, Canvas.DefaultReferenceHeight - WindowTop, BandColour);
        Band(world, view.Transform, "BottomBand", 0f, WindowBottom, BandColour);
        Band(world, view.Transform, "TopEdge", WindowTop - 3f, 6f, UiFactory.Accent);
        Band(world, view.Transform, "BottomEdge", WindowBottom - 3f, 6f, UiFactory.Accent);
        UiFactory.Label(world, "Title", view.Transform, "MISSION TARGETS", 52, UiFactory.Accent, new Vector2(0.5f, 0f),
            new Vector2(0f, WindowTop + 14f), new Vector2(1000f, 70f));
        UiFactory.Panel(world, "Seal", view.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(500f, 500f), Color.White,
            MissionSprites.Seal(UiFactory.Accent.WithAlpha(0.07f)));
        view.SetActive(false);
        manager.targetSlotTemplate = SlotTemplate(world);
        manager.targetImages = portraits.ToList<Sprite?>();
        manager.tapToPlay = tapToPlay;
        return manager;
    }

    private static void Band(World world, Transform parent, string name, float y, float height, Color colour)
    {
        var band = UiFactory.Panel(world, name, parent, Vector2.Zero, new Vector2(0f, y), new Vector2(Canvas.DefaultReferenceWidth, height), colour);
        band.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
    }

    /// <summary>
    /// The container the cards stack in, from the bottom up: the last child (target 1) sits on the window's centre
    /// while the container is at rest, and each target after it one pitch higher.
    /// </summary>
    private static Transform Content(World world, Transform parent, int count)
    {
        float padding = WindowCentre - SlotSize.Y / 2f;
        var go = world.Create("Content", parent);
        UiFactory.Rect(go, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(SlotSize.X + 40f, padding + (count + 1) * SlotPitch));
        var layout = go.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = SlotPitch - SlotSize.Y;
        layout.Padding = new RectOffset(0f, 0f, 0f, padding);
        layout.ChildAlignment = TextAnchor.LowerCenter;
        layout.ChildForceExpandWidth = false;
        return go.Transform;
    }

    private static GameObject SlotTemplate(World world)
    {
        var t = world.CreateTemplate("TargetSlot");
        UiFactory.Rect(t, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize);
        var slot = t.AddComponent<TargetSlot>();
        UiFactory.Panel(world, "Card", t.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize, Color.White,
            Sprites.RoundedPanel(SlotSize.X / SlotSize.Y, CardColour));
        var photo = UiFactory.Panel(world, "Photo", t.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 4f), PhotoSize, Color.White,
            MissionSprites.Photo());
        slot.enemyImage = Fill(world, photo.Transform, "Portrait", null, Vector2.One * 0.5f);
        slot.enemyImage.PreserveAspect = true;
        Stroke(world, photo.Transform, TargetSlotAnimations.StrokeA, fromTopLeft: true);
        Stroke(world, photo.Transform, TargetSlotAnimations.StrokeB, fromTopLeft: false);
        slot.waveText = Badge(world, t.Transform);
        Texts(world, t.Transform);
        slot.targetText = Marker(world, t.Transform, photo);
        Stamp(world, t.Transform);
        slot.animator = new Animator { Controller = TargetSlotAnimations.Controller };
        t.AddComponent(slot.animator);
        return t;
    }

    /// <summary>An image filling its parent, scaled about <paramref name="pivot"/>.</summary>
    private static Image Fill(World world, Transform parent, string name, Sprite? sprite, Vector2 pivot)
    {
        var go = UiFactory.Stretched(world, name, parent);
        go.GetComponent<RectTransform>()!.Pivot = pivot;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A pen stroke over the photo, not drawn yet: it grows from its start as the strike-out plays.</summary>
    private static void Stroke(World world, Transform photo, string name, bool fromTopLeft)
    {
        var pivot = fromTopLeft ? new Vector2(0.08f, 0.92f) : new Vector2(0.92f, 0.92f);
        Fill(world, photo, name, MissionSprites.Stroke(fromTopLeft), pivot).Transform.LocalScale = Vector3.Zero;
    }

    private static TextLabel Badge(World world, Transform slot)
    {
        var badge = Centred(world, slot, "Badge", new Vector2(0f, 1f), new Vector2(30f, -26f), new Vector2(74f, 74f),
            new Sprite("Badge").Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, UiFactory.Accent))
                .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.4f, UiFactory.Ink)));
        var number = UiFactory.Label(world, "Number", badge.Transform, "1", 44, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f),
            new Vector2(74f, 74f));
        number.OutlineColor = null;
        return number;
    }

    private static void Texts(World world, Transform slot)
    {
        var topLeft = new Vector2(0f, 1f);
        UiFactory.Label(world, "Caption", slot, "TARGET", 30, Muted, topLeft, new Vector2(TextX, -26f), new Vector2(340f, 40f), TextAnchor.MiddleLeft)
            .OutlineColor = null;
        var classified = UiFactory.Label(world, TargetSlotAnimations.Classified, slot, "CLASSIFIED", 46, Muted, topLeft, new Vector2(TextX, -96f),
            new Vector2(340f, 64f), TextAnchor.MiddleLeft);
        classified.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        UiFactory.Panel(world, "Redacted", slot, Vector2.Zero, new Vector2(TextX, 34f), new Vector2(300f, 100f), Color.White, MissionSprites.Redacted());
    }

    /// <summary>Shown on the current target only: a bright edge round the card, the reticle on the photo and the lock label.</summary>
    private static Image Marker(World world, Transform slot, Image photo)
    {
        var marker = UiFactory.Panel(world, "Marker", slot, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize, Color.White,
            MissionSprites.CardEdge(SlotSize.X / SlotSize.Y));
        var photoRect = photo.GetComponent<RectTransform>()!;
        var reticle = UiFactory.Panel(world, TargetSlotAnimations.Reticle, marker.Transform, Vector2.Zero,
            new Vector2(photoRect.AnchoredPosition.X + PhotoSize.X / 2f, SlotSize.Y / 2f + photoRect.AnchoredPosition.Y),
            PhotoSize + new Vector2(24f, 24f), Color.White, MissionSprites.Reticle());
        reticle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiFactory.Label(world, "LockedOn", marker.Transform, "LOCKED ON", 46, MissionSprites.Marker, new Vector2(0f, 1f), new Vector2(TextX, -64f),
            new Vector2(340f, 64f), TextAnchor.MiddleLeft);
        marker.GameObject.SetActive(false);
        return marker;
    }

    private static void Stamp(World world, Transform slot)
    {
        var stamp = Centred(world, slot, TargetSlotAnimations.Stamp, new Vector2(0f, 1f), new Vector2(TextX + 150f, -66f), new Vector2(300f, 72f),
            Sprites.RoundedPanel(300f / 72f, MissionSprites.Marker));
        stamp.Transform.LocalScale = Vector3.Zero;
        UiFactory.Label(world, "Text", stamp.Transform, "ELIMINATED", 42, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 3f),
            new Vector2(300f, 72f)).OutlineColor = null;
    }

    private static GameObject Centred(World world, Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = UiFactory.Panel(world, name, parent, anchor, at, size, Color.White, sprite);
        image.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        return image.GameObject;
    }
}
