using Orvane.Core;

namespace Orvane.Tests.hud;

/// <summary>An item in hand is drawn large, and one let go where it does nothing knocks and shakes on its way back to its slot.</summary>
public sealed class DropTests : IDisposable
{
    static readonly AudioClip refused = new("itemRefused under test", 0.3f, () => new short[2 * 14400]);

    readonly HudLevel level = new();

    public DropTests()
    {
        level.Game.audioLib.itemRefused = new() { clip = refused };
        level.TakeBoth();
        HudLevel.Steps(60);
    }

    public void Dispose() => level.Dispose();

    UiRect KeyIcon => Game.items2d[HudLevel.key.itemId];

    /// <summary>Where each drop is let go, and what the level does there.</summary>
    public static TheoryData<string, bool> Drops => new()
    {
        { "on the open stage", true },
        { "on the part that takes it", false },
        { "on the part that takes it and keeps it in hand", false },
        { "back on the bar", false },
        { "where it was picked up", false },
        { "on a zoom area", false },
        { "on a part out of use behind a zoom area", true },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void OnlyADropThatDoesNothingIsRefused(string where, bool isRefused)
    {
        var slot = level.Game.inventorySlots[0];
        var open = new Vector2(Stage.Width * 0.2f, Stage.Height * 0.85f);
        var (to, rule) = where switch
        {
            "on the part that takes it" => (OnStage(HudLevel.gearPickup), (Action<InteractionEvent>)(type =>
            {
                if (type == InteractionEvent.Up && HudLevel.gearPickup.hit)
                    LevelBase.removeSelectedItem();
            })),
            "on the part that takes it and keeps it in hand" => (OnStage(HudLevel.gearPickup), type =>
            {
                if (type == InteractionEvent.Up && HudLevel.gearPickup.hit)
                    LevelBase.playAnimation(HudLevel.gearPickup, animationClip: 0);
            }
            ),
            "back on the bar" => (level.Game.inventorySlots[2].Centre, null),
            "where it was picked up" => (slot.Centre + new Vector2(3, 0), null),
            "on a zoom area" or "on a part out of use behind a zoom area" => (OnStage(HudLevel.zoomArea), null),
            _ => (open, null),
        };
        HudLevel.script = rule;
        // Taken, the pickups are hidden; shown again, one stands as a part that takes the item.
        HudLevel.gearPickup.visible = true;
        // A lock not yet open, inside its view's area: the drop flies the camera in, and is refused all the same.
        if (where == "on a part out of use behind a zoom area")
        {
            HudLevel.gearPickup.gameObject.Position = HudLevel.zoomArea.gameObject.Position;
            HudLevel.gearPickup.usable = false;
        }

        Drag(slot.Centre, to);
        Assert.Equal(where.EndsWith("zoom area", StringComparison.Ordinal), Game.cameraZoomed);
        float started = Audio.getSoundTimeWithSameClipName(refused.Name);
        Assert.Equal(isRefused, started >= 0);
        // Where the eye is: a refused drop leaves its sign on the spot where the item was let go.
        var mark = level.Game.refusedDropMark!;
        HudLevel.Steps(1);
        Assert.Equal(isRefused, mark.Owner.IsLive);
        if (isRefused)
            Assert.True(Vector2.Distance(to, mark.Centre) < 0.5f, $"the sign is at {mark.Centre}, the drop at {to}");

        float swing = 0;
        for (int i = 0; i < 20; i++)
        {
            HudLevel.Steps(1);
            swing = MathF.Max(swing, MathF.Abs(KeyIcon.Angle));
        }
        Assert.Equal(isRefused, swing > 5);
        HudLevel.Steps(90);
        // A used item's icon leaves the bar; one still in hand settles back at its slot's size, upright.
        if (LevelBase.hasItem(HudLevel.key))
            Assert.Equal((0, 1), (MathF.Round(KeyIcon.Angle, 3), MathF.Round(KeyIcon.Scale, 2)));
        // Long after the shake, a refused item's well is still red, for a player who looks only every few seconds; then it clears.
        var well = slot.Owner.Get<Image>()!;
        Assert.Equal(isRefused, well.Colour.G < 0.6f);
        Assert.Equal(isRefused, mark.Owner.IsLive);
        HudLevel.Steps(120);
        Assert.Equal(Colour.White, well.Colour with { A = 1 });
        Assert.False(mark.Owner.IsLive);
    }

    [Fact]
    public void TheNextTouchClearsARefusedDropsSign()
    {
        var slot = level.Game.inventorySlots[0];
        Drag(slot.Centre, new Vector2(Stage.Width * 0.2f, Stage.Height * 0.85f));
        HudLevel.Steps(1);
        Assert.True(level.Game.refusedDropMark!.Owner.IsLive);
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, slot.Centre, Vector2.Zero) });
        Assert.False(level.Game.refusedDropMark.Owner.IsLive);
    }

    [Fact]
    public void AnItemInHandIsDrawnTwiceItsSlotsSizeBesideTheFinger()
    {
        var slot = level.Game.inventorySlots[0];
        float inSlot = KeyIcon.OnStage.Size.X;
        var at = new Vector2(Stage.Width * 0.3f, Stage.Height * 0.5f);
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, slot.Centre, Vector2.Zero) });
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Moved, at, at - slot.Centre) });

        Assert.Same(HudLevel.key, LevelBase.selectedItem);
        Assert.Equal(Game.heldIconScale * inSlot, KeyIcon.OnStage.Size.X, 1);
        // The finger stands at the icon's left edge, so that the hand does not hide what it holds, a pool of shade lies under it,
        // and the ring that it hangs from lies on the finger.
        Assert.Equal(at.X, KeyIcon.OnStage.Min.X, 1);
        Assert.Equal(Game.drawnWidth(KeyIcon) / 2, KeyIcon.Centre.X - at.X, 1);
        var shade = level.Game.heldItemShade!;
        Assert.True(shade.Owner.IsLive);
        Assert.True(shade.OnStage.Contains(KeyIcon.Centre) && shade.OnStage.Size.X > KeyIcon.OnStage.Size.X, "the shade should reach round the icon");
        Assert.Equal(KeyIcon.Centre.Y, shade.Centre.Y, 1);
        var pin = level.Game.heldItemPin!;
        Assert.True(pin.Owner.IsLive);
        Assert.True(Vector2.Distance(at, pin.Centre) < 0.5f, $"the ring is at {pin.Centre}, the finger at {at}");

        Host.Step(new InputFrame { First = new Touch(TouchPhase.Ended, at, Vector2.Zero) });
        HudLevel.Steps(180);
        Assert.False(shade.Owner.IsLive);
        Assert.False(pin.Owner.IsLive);
        Assert.Equal(inSlot, KeyIcon.OnStage.Size.X, 0.5f);
        Assert.Equal(slot.Centre.X, KeyIcon.Centre.X, 0.5f);
    }

    Vector2 OnStage(Element element) => level.Game.sceneCamera!.Project(element.gameObject.Position).XY();

    static void Drag(Vector2 from, Vector2 to)
    {
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, from, Vector2.Zero) });
        var last = from;
        for (int i = 1; i <= 4; i++)
        {
            var at = Vector2.Lerp(from, to, i / 4f);
            Host.Step(new InputFrame { First = new Touch(TouchPhase.Moved, at, at - last) });
            last = at;
        }
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Ended, to, Vector2.Zero) });
    }
}
