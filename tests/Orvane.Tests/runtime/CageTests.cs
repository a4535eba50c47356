/*
 * Tests how the cage turns with its base and how it appears when it is placed, both of which
 * depend on the game mode. In AR the finger spins the base and the cage follows, and the cage
 * rises through a floor opening as the setup state advances. In Normal mode the base does not turn
 * and the cage is held in its placed state. Each test sets the static game state, calls one
 * LevelBase method per event, and then reads the elements back.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class CageTests
{
    [Fact]
    public void TheCageTurnsAboutItsUprightAxisAndItsBaseTicksTwentyTimesATurn()
    {
        using var cage = new TinyCage();
        LevelBase.cageBaseRotationInit(cage.baseRotation, cage.cageRotationBase);

        Assert.Equal((Vector3.UnitZ, Vector3.UnitZ), (cage.baseRotation.rotationAxis, cage.cageRotationBase.rotationAxis));
        Assert.True(cage.baseRotation.vibrate);
        Assert.Equal(20, cage.baseRotation.vibrationHotspotCount);
    }

    [Theory]
    [InlineData(GameMode.AR, true, InteractionEvent.Drag, true)]
    [InlineData(GameMode.AR, true, InteractionEvent.DragEnd, false)]
    [InlineData(GameMode.AR, false, InteractionEvent.Drag, false)]
    [InlineData(GameMode.Normal, true, InteractionEvent.Drag, false)]
    public void TheCageFollowsItsBaseAsTheFingerSpinsItInTheRoom(GameMode mode, bool baseTouched, InteractionEvent type, bool turns)
    {
        using var cage = new TinyCage(mode: mode);
        LevelBase.cageBaseRotationInit(cage.baseRotation, cage.cageRotationBase);
        cage.baseCollider.focused = baseTouched;
        // A start other than 0 tells a base that stays put, at 0.25, from one that was reset.
        cage.baseRotation.current = 0.25f;

        // Circling by 36 degrees is a tenth of a turn, and it counts downwards: 0.25 becomes 0.15.
        cage.Circle(cage.baseRotation, 36);
        LevelBase.processCageBaseRotation(type, cage.baseRotation, cage.baseCollider, cage.cageRotationBase);

        Assert.Equal(turns ? 0.15f : 0.25f, cage.baseRotation.current, 4);
        // The cage copies the base whenever the base is touched in AR, even on DragEnd, where the
        // base itself stays at 0.25. In the other cases it keeps its 0.
        float followed = mode == GameMode.AR && baseTouched ? cage.baseRotation.current : 0;
        Assert.Equal((followed, followed), (cage.cageRotationBase.current, cage.cageRotationBase.commited));
    }

    [Fact]
    public void PuttingTheCageDownAgainTurnsItBackToTheStart()
    {
        using var cage = new TinyCage(mode: GameMode.AR);
        // All three values start away from 0, so the check below shows that the reset writes each
        // of them.
        cage.baseRotation.current = cage.baseRotation.commited = 0.4f;
        cage.cageRotationBase.current = 0.4f;

        LevelBase.processCageBaseRotation(InteractionEvent.ResetCage, cage.baseRotation, cage.baseCollider, cage.cageRotationBase);

        Assert.Equal((0f, 0f, 0f), (cage.baseRotation.current, cage.baseRotation.commited, cage.cageRotationBase.current));
    }

    [Theory]
    [InlineData(InteractionEvent.Update)]
    [InlineData(InteractionEvent.Drag)]
    public void OnTheTableTheCageStandsPlacedWhateverAScriptDid(InteractionEvent type)
    {
        using var cage = new TinyCage(mode: GameMode.Normal);
        var (doors, mask, hole, rising, bottom) = Floor(cage);
        // These are deliberately wrong for a placed cage. The call must overwrite them on any of
        // the listed events, and not just when the cage is first set up.
        doors[0].visible = mask.visible = true;
        rising.current = 0.3f;

        LevelBase.processCagePlaceAnimation(type, doors, mask, hole, rising, bottom);

        Assert.All(doors, door => Assert.False(door.visible));
        Assert.Equal((false, false, true), (mask.visible, hole.visible, bottom.visible));
        Assert.Equal((1f, 1f), (rising.current, rising.commited));
    }

    [Fact]
    public void InTheRoomTheCageRisesThroughTheFloorOnceItIsPlaced()
    {
        using var cage = new TinyCage(mode: GameMode.AR);
        var (doors, mask, hole, rising, bottom) = Floor(cage);
        // While the place is being chosen the cage waits below the floor, so the half-risen 0.5
        // must go back to 0.
        Game.currentSetupState = SetupState.PlacingCage;
        rising.current = 0.5f;

        LevelBase.processCagePlaceAnimation(InteractionEvent.Update, doors, mask, hole, rising, bottom);
        Assert.Equal((true, true, false), (mask.visible, hole.visible, bottom.visible));
        Assert.All(doors, door => Assert.True(door.visible));
        Assert.Equal(0, rising.current);

        // The test makes this change of state itself; the method answers it by starting the rise
        // and the doors.
        Game.currentSetupState = SetupState.AnimatingCage;
        LevelBase.processCagePlaceAnimation(InteractionEvent.Update, doors, mask, hole, rising, bottom);
        Assert.Equal((AnimationState.Playing, 2f), (rising.animationState, rising.animationSpeed));
        Assert.All(doors, door => Assert.Equal(3, door.animationSpeed));

        // The end of an animation is reported through animationEnded together with an Animation
        // event. Only the rising element's end is given here, and it is the method that then moves
        // the setup state on to MovingCage.
        LevelBase.animationEnded = rising;
        LevelBase.processCagePlaceAnimation(InteractionEvent.Animation, doors, mask, hole, rising, bottom);
        Assert.Equal(SetupState.MovingCage, Game.currentSetupState);
        Assert.Equal((false, false, true), (mask.visible, hole.visible, bottom.visible));
        Assert.All(doors, door => Assert.False(door.visible));
        // The setup state is static and outlives the TinyCage, so it is put back for the tests
        // that run later.
        Game.currentSetupState = SetupState.LookingForLocation;
    }

    /// <summary>
    /// Borrows six of the cage's pickups to play the floor's parts: the first two are the doors,
    /// the next four the mask, hole, rising part and bottom. No index is used twice, so the checks
    /// on one part cannot be met by another.
    /// </summary>
    static (Element[] Doors, Element Mask, Element Hole, Element Rising, Element Bottom) Floor(TinyCage cage) =>
        (cage.pickups[..2], cage.pickups[2], cage.pickups[3], cage.pickups[4], cage.pickups[5]);
}
