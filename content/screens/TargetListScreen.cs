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

    /// <summary>The name line beside the photo: one line, as wide as the card leaves right of the photo.</summary>
    public static readonly Vector2 NameSize = new(SlotSize.X - TextX - 22f, 52f);
    public const float NameFontSize = 42f;

    public static TargetUIManager Build(World world, IReadOnlyList<Sprite> portraits, IReadOnlyList<string> names, GameObject? tapToPlay)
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
        UiFactory.Label(world, "Title", view.Transform, "MISSION TARGETS", 52, UiFactory.Accent,
            UiRect.Bottom.At(0f, WindowTop + 14f).Sized(1000f, 70f));
        UiFactory.Panel(world, "Seal", view.Transform, UiRect.Bottom.At(0f, 40f).Sized(500f, 500f), Color.White,
            MissionSprites.Seal(UiFactory.Accent.WithAlpha(0.07f)));
        view.SetActive(false);
        manager.targetSlotTemplate = SlotTemplate(world);
        manager.targetImages = portraits.ToList<Sprite?>();
        manager.targetNames = names.ToList();
        manager.tapToPlay = tapToPlay;
        return manager;
    }

    private static void Band(World world, Transform parent, string name, float y, float height, Color colour) =>
        UiFactory.Panel(world, name, parent, UiRect.BottomLeft.At(0f, y).Sized(Canvas.DefaultReferenceWidth, height), colour);

    /// <summary>
    /// The container the cards stack in, from the bottom up: the last child (target 1) sits on the window's centre
    /// while the container is at rest, and each target after it one pitch higher.
    /// </summary>
    private static Transform Content(World world, Transform parent, int count)
    {
        float padding = WindowCentre - SlotSize.Y / 2f;
        var go = world.Create("Content", parent);
        UiFactory.Rect(go, UiRect.Bottom.Sized(SlotSize.X + 40f, padding + (count + 1) * SlotPitch));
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
        UiFactory.Rect(t, UiRect.Centre.Sized(SlotSize));
        var slot = t.AddComponent<TargetSlot>();
        UiFactory.Panel(world, "Card", t.Transform, UiRect.Centre.Sized(SlotSize), Color.White,
            Sprites.RoundedPanel(SlotSize.X / SlotSize.Y, CardColour));
        var photo = UiFactory.Panel(world, "Photo", t.Transform, UiRect.Left.At(18f, 4f).Sized(PhotoSize), Color.White,
            MissionSprites.Photo());
        slot.enemyImage = Fill(world, photo.Transform, "Portrait", null, Vector2.One * 0.5f);
        slot.enemyImage.PreserveAspect = true;
        Stroke(world, photo.Transform, TargetSlotAnimations.StrokeA, fromTopLeft: true);
        Stroke(world, photo.Transform, TargetSlotAnimations.StrokeB, fromTopLeft: false);
        slot.waveText = Badge(world, t.Transform);
        slot.nameText = Texts(world, t.Transform);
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
        var badge = Centred(world, slot, "Badge", UiRect.TopLeft.At(30f, -26f).Sized(74f, 74f),
            new Sprite("Badge").Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, UiFactory.Accent))
                .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.4f, UiFactory.Ink)));
        var number = UiFactory.Label(world, "Number", badge.Transform, "1", 44, Color.White, UiRect.Centre.At(0f, 2f).Sized(74f, 74f));
        number.OutlineColor = null;
        return number;
    }

    /// <summary>The caption, the CLASSIFIED line of a target to come, the name line (returned) and the redacted file lines.</summary>
    private static TextLabel Texts(World world, Transform slot)
    {
        UiFactory.Label(world, "Caption", slot, "TARGET", 30, Muted, UiRect.TopLeft.At(TextX, -26f).Sized(340f, 40f), TextAnchor.MiddleLeft)
            .OutlineColor = null;
        UiFactory.Label(world, TargetSlotAnimations.Classified, slot, "CLASSIFIED", 46, Muted,
            UiRect.TopLeft.At(TextX, -96f).Sized(340f, 64f).PivotAt(new Vector2(0f, 0.5f)), TextAnchor.MiddleLeft);
        var name = UiFactory.Label(world, "Name", slot, TargetSlot.Unknown, NameFontSize, Color.White,
            UiRect.TopLeft.At(TextX, -134f).Sized(NameSize), TextAnchor.MiddleLeft);
        name.WordWrap = false;
        UiFactory.Panel(world, "Redacted", slot, UiRect.BottomLeft.At(TextX, 26f).Sized(300f, 60f), Color.White, MissionSprites.Redacted());
        return name;
    }

    /// <summary>Shown on the current target only: a bright edge round the card, the reticle on the photo and the lock label.</summary>
    private static Image Marker(World world, Transform slot, Image photo)
    {
        var marker = UiFactory.Panel(world, "Marker", slot, UiRect.Centre.Sized(SlotSize), Color.White,
            MissionSprites.CardEdge(SlotSize.X / SlotSize.Y));
        var photoRect = photo.GetComponent<RectTransform>()!;
        var onPhoto = new Vector2(photoRect.AnchoredPosition.X + PhotoSize.X / 2f, SlotSize.Y / 2f + photoRect.AnchoredPosition.Y);
        UiFactory.Panel(world, TargetSlotAnimations.Reticle, marker.Transform,
            UiRect.BottomLeft.At(onPhoto).Sized(PhotoSize + new Vector2(24f, 24f)).PivotAt(UiRect.Middle), Color.White, MissionSprites.Reticle());
        UiFactory.Label(world, "LockedOn", marker.Transform, "LOCKED ON", 46, MissionSprites.Marker, UiRect.TopLeft.At(TextX, -64f).Sized(340f, 64f),
            TextAnchor.MiddleLeft);
        marker.GameObject.SetActive(false);
        return marker;
    }

    private static void Stamp(World world, Transform slot)
    {
        var stamp = Centred(world, slot, TargetSlotAnimations.Stamp, UiRect.TopLeft.At(TextX + 150f, -66f).Sized(300f, 72f),
            Sprites.RoundedPanel(300f / 72f, MissionSprites.Marker));
        stamp.Transform.LocalScale = Vector3.Zero;
        UiFactory.Label(world, "Text", stamp.Transform, "ELIMINATED", 42, Color.White, UiRect.Centre.At(0f, 3f).Sized(300f, 72f))
            .OutlineColor = null;
    }

    private static GameObject Centred(World world, Transform parent, string name, UiRect place, Sprite sprite) =>
        UiFactory.Panel(world, name, parent, place.PivotAt(UiRect.Middle), Color.White, sprite).GameObject;
}
