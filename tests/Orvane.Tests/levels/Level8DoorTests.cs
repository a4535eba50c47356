using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Tests.workshop;
using static Orvane.Core.LevelBase8;

namespace Orvane.Tests.levels;

/// <summary>Level 8's door in the built cage: the wing nut wound off the keyhole, and the key brought to the lock by a hand.</summary>
public sealed class Level8DoorTests
{
    static Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;

    /// <summary>Whether the picture shows the shutter, or the lid's own parts, at the keyhole's middle.</summary>
    static bool KeyholeHidden()
    {
        var seen = Sight.Nearest(GameRay.Through(OnStage(KeyLock.gameObject.Position)));
        for (var owner = seen?.Renderer.Owner; owner is not null; owner = owner.Parent)
        {
            if (owner == keyholeLid.gameObject)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The finger over the wing nut is where a player unsure of the nut taps: at a busy machine's five frames a second, a quick tap
    /// on the sign's middle, seen from the nut's view, spins the nut and carries it along its screw, as a tap on the nut does.
    /// </summary>
    [Fact]
    public void AQuickTapOnTheFingerOverTheWingNutSpinsItAlong()
    {
        using var session = LevelSession.Start("level08");
        var hand = Played.UpTo("level08", "Press(sliderMech");
        hand.FramesPerSecond = 5;
        float start = sliderMech.current;
        // The sign stands on the board 50.5 mm over the screw, and the screw 30 mm out from the board.
        var sign = butterfly.gameObject.ToWorld(new Vector3(0, 0.0505f, -0.0288f));
        // The sign is seen apart from the nut, over its upper wing's tip.
        Assert.True(Vector2.Distance(OnStage(sign), OnStage(butterfly.gameObject.Position)) > 1.5f * Vector2.Distance(OnStage(butterfly.gameObject.ToWorld(new Vector3(0, 0.026f, 0))), OnStage(butterfly.gameObject.Position)),
            "the finger's sign is not seen clear above the nut's wings");
        hand.Reach(OnStage(sign));
        hand.Tap();
        hand.Hold(0.4f);
        Assert.True(Level8.butterflySpeed > 0.2f, $"a tap on the finger over the nut left it spinning at {Level8.butterflySpeed:0.00} turns a second");
        hand.Hold(4);
        Assert.InRange(sliderMech.current - start, 0.08f, 0.16f);
    }

    /// <summary>
    /// Flick by flick at a busy machine's five frames a second, the shutter hides the keyhole for as long as the lock refuses the
    /// key, so that no keyhole is seen that turns the key away; once the nut has run as far as it must, the key brought slowly to
    /// the keyhole and held over it a while, as a player unsure of the drop does, goes in.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void TheKeyholeShowsOnlyOnceTheLockTakesTheKeyAndThenTakesASlowDrop(float hover)
    {
        using var session = LevelSession.Start("level08");
        var hand = Played.UpTo("level08", "Press(sliderMech");
        hand.FramesPerSecond = 5;
        for (int flicks = 0; !KeyLock.usable; flicks++)
        {
            Assert.True(flicks < 12, $"the lock still refuses the key after {flicks} flicks of the nut");
            hand.Reach(OnStage(butterfly.gameObject.Position));
            hand.Tap();
            for (float waited = 0; waited < 3 && !KeyLock.usable; waited += Clock.Delta)
            {
                Assert.True(KeyholeHidden(), $"the keyhole is seen with the nut at {sliderMech.current:0.00}, and the lock refuses the key");
                hand.Hold(Clock.Delta);
            }
        }
        hand.Hold(1);
        Assert.False(KeyholeHidden(), $"the shutter still hides the keyhole with the nut at {sliderMech.current:0.00}");

        var icon = Game.items2d[itemKey.itemId];
        hand.Reach(icon.Centre);
        hand.Press();
        hand.Hold(0.2f);
        hand.Drag(OnStage(KeyLock.gameObject.Position), 1.5f);
        hand.Hold(hover);
        hand.Release();
        hand.Hold(2);
        Assert.True(keySolved.visible && !LevelBase.hasItem(itemKey), "the key let go on the keyhole is refused");
    }
}
