using Orvane.Core;
using static Orvane.Content.HudKit;

namespace Orvane.Content;

/// <summary>
/// The level's HUD: the corner buttons, the gem counter, the inventory at the stage's right edge, the hint's finger, the flying gem
/// and the screens over the level. It hands every part to the game controller by the controller's own names.
/// </summary>
public static partial class Hud
{
    const float CornerMargin = 22, CornerButton = 66, Slot = 86, SlotPitch = 98, BarWidth = 2 * (Slot / 2 + 26);

    public static void Build(Scene scene, Game game)
    {
        HudArt.InstallIcons();
        var root = scene.Add("Hud");
        root.Add(new UiRect { Anchors = Rect.Unit });
        game.canvas = root.Add(new Canvas());

        BuildNormalMode(root, game);
        // Laid before the bar, so that the bar's own body stays on top while the item is still over it. The pool is only a little
        // wider than the item in hand, whose left edge is at the finger, so that it can leave clear what lies under the finger.
        var shade = Box(root, "HeldItemShade", Centre, Vector2.Zero, new(160));
        shade.Picture(HudArt.HeldShade);
        shade.Owner.Active = false;
        game.heldItemShade = shade;
        var refused = Box(root, "RefusedDrop", Centre, Vector2.Zero, new(76));
        refused.Picture(HudArt.RefusedDrop);
        refused.Owner.Active = false;
        game.refusedDropMark = refused;
        BuildDragSigns(root, game);
        BuildInventory(root, game);
        // Over the item in hand, which hangs from it.
        var pin = Box(root, "HeldItemPin", Centre, Vector2.Zero, new(56));
        pin.Picture(HudArt.HeldPin);
        pin.Owner.Active = false;
        game.heldItemPin = pin;
        BuildTutorial(root, game);
        BuildArMode(root, game);
        BuildScreens(root, game);

        var gem = Box(root, "Gem2D", Centre, Vector2.Zero, new(64));
        game.gem2D = gem.Picture(HudArt.Gem);
        game.gem2D.Enabled = false;

        // The finger's tip is its pivot, so that it touches where the hint touched.
        var finger = Box(root, "Pointer", Centre, Vector2.Zero, new(84, 105));
        finger.Pivot = new(0.47f, 0.96f);
        game.pointer = finger.Picture(HudArt.Finger);
        game.pointer.Colour = Colour.White with { A = 0 };
        finger.Owner.Active = false;
    }

    static void BuildNormalMode(SceneObject root, Game game)
    {
        var hud = Cover(root, "NormalMode").Owner;
        game.normalModeScreenRefrence = hud;
        var corner = new Vector2(CornerMargin, -CornerMargin);
        // While zoomed the way back takes the menu's corner; the menu returns with the orbit. A second press on the way back, made
        // before the picture showed the first one's work, would open the menu that came back under the pointer: the menu waits
        // for the pointer to leave it first.
        var turns = new StandIn();
        var options = RoundButton(hud, "OptionsButton", TopLeft, corner, HudArt.Menu, () =>
        {
            if (!turns.BackUnderPointer)
                Game.ShowOptionsScreen();
        }, CornerButton, onWindow: true);
        var unzoom = RoundButton(hud, "UnzoomButton", TopLeft, corner, HudArt.BackArrow, Game.UnzoomCamera, CornerButton, onWindow: true);
        game.unzoomButton = unzoom.Owner;
        unzoom.Owner.Active = false;
        (turns.shown, turns.hidden) = (unzoom.Owner, options.Owner);
        hud.Add(turns);

        var help = RoundButton(hud, "HintButton", TopRight, new(-CornerMargin, -CornerMargin), HudArt.Question, Game.ShowHintAdScreen,
            CornerButton, onWindow: true);
        game.helpButton = help;

        // The count of this cage's gems, under the hint button that they fly into.
        var counter = Box(hud, "GemCounter", TopRight, new(-CornerMargin + 4, -CornerMargin - CornerButton - 10), new(120, 44), onWindow: true);
        counter.Picture(HudArt.Shade, Colour.White with { A = 0.8f });
        Box(counter.Owner, "Gem", new(0, 0.5f), new(14, 0), new(30)).Picture(HudArt.Gem);
        var count = Box(counter.Owner, "Count", new(1, 0.5f), new(-12, 0), new(64, 36)).Words("0/3", 30, HudArt.Cream);
        game.gemsText = [count];
        game.gemCounter = counter.Owner;
    }

    /// <summary>
    /// The arrows that show which way a clicked part is dragged: a straight one with a head at each end, whose shaft stretches to
    /// its length, and a curved one whose picture is stretched to the turning part's circle as it is seen.
    /// </summary>
    static void BuildDragSigns(SceneObject root, Game game)
    {
        var along = Box(root, "DragSignAlong", Centre, Vector2.Zero, new(200, Game.dragSignThickness));
        along.Pivot = Centre;
        var shaft = new SceneObject("Shaft", along.Owner).Add(new UiRect
        {
            Anchors = new(new(0, 0.5f), new(1, 0.5f)),
            SizeDelta = new(-2 * Game.dragSignThickness + 4, Game.dragSignThickness),
        });
        shaft.Picture(HudArt.DragShaft).KeepsShape = false;
        foreach (var (name, end, angle) in new[] { ("Ahead", 1f, 0f), ("Behind", 0f, 180f) })
        {
            var head = Box(along.Owner, name, new(end, 0.5f), Vector2.Zero, new(Game.dragSignThickness));
            head.Pivot = new(1, 0.5f);
            head.Angle = angle;
            head.Picture(HudArt.DragHead);
        }
        along.Owner.Add(new CanvasGroup());
        along.Owner.Active = false;

        var around = Box(root, "DragSignAround", Centre, Vector2.Zero, new(200));
        around.Picture(HudArt.DragArc).KeepsShape = false;
        around.Owner.Add(new CanvasGroup());
        around.Owner.Active = false;
        (game.dragSignAlong, game.dragSignAround) = (along, around);
        game.dragArcRadius = HudArt.DragArcRadius;
    }

    static void BuildInventory(SceneObject root, Game game)
    {
        // A level starts with nothing in hand, so the bar starts out of sight and slides in with the first item.
        var bar = Box(root, "InventoryBar", Right, new(game.inventroyHideOffset, 30), new(BarWidth, 5 * SlotPitch));
        bar.Owner.Add(new CanvasGroup { Opacity = 0 });
        // A body of its own, as solid as the menus' panels: over a wide window's scene it reads as a thing, not as a tint.
        bar.Picture(Look.Plate((int)BarWidth, (int)(5 * SlotPitch), radius: 26));
        game.inventoryBar = bar;
        game.inventroyCurrentHidePos = 1;
        var slots = new UiRect[5];
        for (int i = 0; i < slots.Length; i++)
        {
            // A slot holds nothing of its own: its first child is the icon of the item in it.
            slots[i] = Box(bar.Owner, $"Slot{i}", Top, new(0, -SlotPitch / 2 - i * SlotPitch), new(Slot));
            slots[i].Pivot = Centre;
            slots[i].Picture(Look.Well(128));
        }
        game.inventorySlots = slots;
    }

    static void BuildTutorial(SceneObject root, Game game)
    {
        // Low on the stage, over the table's edge, where it hides neither the cage nor its base.
        var plate = Box(root, "TutorialTextBackground", new(0.5f, 0), new(0, 8), new(960, 104));
        plate.Picture(HudArt.Shade);
        plate.Owner.Get<Image>()!.KeepsShape = false;
        game.tutorialText = Box(plate.Owner, "TutorialText", Centre, Vector2.Zero, new(900, 88)).Words("", 34, HudArt.Cream, italic: true);
        game.tutorialTextBackground = plate.Owner;

        var drag = Box(root, "TutorialDrag", Centre, new(0, -120), new(360, 140));
        Box(drag.Owner, "Finger", Centre, new(0, -10), new(88, 110)).Picture(HudArt.Finger);
        Box(drag.Owner, "Left", new(0, 0.5f), new(0, 24), new(90)).Picture(HudArt.BackArrow);
        var right = Box(drag.Owner, "Right", new(1, 0.5f), new(0, 24), new(90));
        right.Picture(HudArt.BackArrow);
        right.Angle = 180;
        // The arrow that runs ahead of the finger along a gesture that is not a swipe.
        var ahead = Box(drag.Owner, "Ahead", Centre, Vector2.Zero, new(110));
        ahead.Picture(HudArt.BackArrow);
        ahead.Owner.Active = false;
        drag.Owner.Add(new CanvasGroup());
        game.tutorialDrag = drag.Owner;
    }

    /// <summary>The AR mode's HUD and its placement screen exist for the controller to switch, though a desktop never shows them.</summary>
    static void BuildArMode(SceneObject root, Game game)
    {
        var ar = Cover(root, "ArMode").Owner;
        RoundButton(ar, "OptionsButton", TopLeft, new(CornerMargin, -CornerMargin), HudArt.Menu, Game.ShowOptionsScreen, CornerButton, onWindow: true);
        ar.Active = false;
        game.arModeScreenRefrence = ar;

        var place = Cover(root, "PlaceCage").Owner;
        Box(place, "Text", new(0.5f, 0), new(0, 150), new(800, 100)).Words("%tutorialMoveToDoorsAR%", 40);
        place.Active = false;
        game.placeCageScreenRefrence = place;
    }
}

/// <summary>Shows one object exactly while another is hidden.</summary>
public sealed class StandIn : Component
{
    public SceneObject? shown, hidden;

    /// <summary>The hidden object came back where the pointer was, and the pointer has not left it since.</summary>
    public bool BackUnderPointer { get; private set; }

    protected override void OnLateUpdate()
    {
        bool back = shown is not { Active: true };
        if (hidden is null)
            return;
        if (back && !hidden.Active)
            BackUnderPointer = true;
        else if (hidden.Get<Button>() is not { IsHovered: true })
            BackUnderPointer = false;
        hidden.Active = back;
    }
}
