using Orvane.Core;
using static Orvane.Core.LevelBase16;

namespace Orvane.Tests.levels;

public sealed class Level16Tests : IDisposable
{
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["key1Holder"] = [1.6f],
        ["key3Holder"] = [1.6f],
        ["key4Holder"] = [1.6f],
        ["birdFeeder"] = [1.8f],
        ["doorCenter1"] = [0.8f],
        ["doorCenter2"] = [0.8f],
        ["keyDoor"] = [1],
        ["keyDoor2"] = [1],
        ["keySlider1"] = [1],
        ["keySlider2"] = [1],
        ["keySlider3"] = [1],
        ["keySlider4"] = [1],
        ["gemSlider1"] = [1],
        ["gemSlider2"] = [1],
        ["gateHint2"] = [1.4f],
        ["gateHint3"] = [2.4f],
        ["secretDoor"] = [0.9f],
        ["keySolved#collisionBox"] = [0.7f, 1.2f],
        ["gate"] = [1.8f],
        ["lockerTop"] = [1.2f],
        ["lockerBottom"] = [1.2f],
    };

    /// <summary>The hint board's points as the cage lays them out, as seen, in millimetres.</summary>
    static readonly Vector2[] board =
    [
        new(-36, 88), new(-36, 44), new(-72, 44), new(-36, 0), new(0, 0), new(36, 0), new(72, -44), new(36, -44), new(36, -88),
    ];

    /// <summary>A finger's movement in one frame that carries a mover along a board line in a few frames.</summary>
    const float Nudge = 0.004f;

    readonly LevelScene level = new(16, clips);

    public Level16Tests()
    {
        // In the board's own space its y runs to the left as seen and its z up, as the level's mover reads the pointer.
        for (int i = 0; i < board.Length; i++)
            empSliderList[i].gameObject.LocalPosition = new Vector3(0, -board[i].X, board[i].Y) * 0.001f;
        moverHint3_1.gameObject.Position = empSliderList[Level16.Mover1Start].gameObject.Position;
        moverHint3_2.gameObject.Position = empSliderList[Level16.Mover2Start].gameObject.Position;
    }

    public void Dispose() => level.Dispose();

    public static TheoryData<int, int[], bool> RingCombinations => new()
    {
        { 0, [0, 0, 0], true },
        { 0, [3, 5, 0], true },
        { 0, [3, 1, 0], false },
        { 1, [0, 0, 1], false },
        { 3, [6, 5, 2], true },
        { 3, [0, 0, 4], true },
        { 3, [0, 0, 5], false },
    };

    [Theory]
    [MemberData(nameof(RingCombinations))]
    public void AGroupLocksAtItsAnswerOrAFaceThatRepeatsItAndAtNothingElse(int group, int[] positions, bool solved)
    {
        var rings = Groups[group];
        for (int i = 0; i < 3; i++)
            rings[i].current = rings[i].commited = positions[i] / 8f;
        level.Wait(0.5f);

        Assert.Equal(solved, GroupSolved(group));
        Assert.All(rings, ring => Assert.Equal(!solved, ring.usable));
    }

    [Fact]
    public void ARingsGroupTurnedWrongStaysOpenAndIsSolvedOnceTurnedRight()
    {
        // Group 2 turned to a wrong face of its last ring by a sideways drag, then on to its answer.
        SetRings(r2_rList, 0, 0, 5);
        level.Drag(r2_r3, new(0.01f, 0), 6);
        level.Wait(0.5f);
        Assert.False(Level16.rotator2Solved);
        Assert.Equal(0, Game.currentPuzzle);

        SetRings(r2_rList, 0, 0, 0);
        level.Wait(0.5f);
        Assert.True(Level16.rotator2Solved);
        Assert.Equal(AnimationState.Playing, birdFeeder.animationState);
        Assert.False(sliders2Zoom.usable);
        Assert.True(sliders2TopZoom.usable && sliders2BottomZoom.usable);
        // Later groups solved before the first count for no hint step.
        Assert.Equal(0, Game.currentPuzzle);
    }

    [Fact]
    public void AMoverCannotPassTheShutGateAndPassesOnceTheDialLetsItThrough()
    {
        LeadMover1To5();
        Lead(moverHint3Help_1, new(-Nudge, 0), 12);
        Assert.Equal(5, Level16.iMover1Point);
        AtPoint(moverHint3_1, 5);

        TurnGateDial(to: 4);
        Lead(moverHint3Help_1, new(-Nudge, 0), 5);
        Assert.Contains(Level16.iMover1Point, new[] { 3, 4 });
    }

    [Fact]
    public void AMoverLetGoShortOfTheGateGlidesBackAndCannotThenSlideOnThroughItOnceShut()
    {
        LeadMover1To5();
        TurnGateDial(to: 4);
        // Let go a little way towards the gate: it glides back to the point it was nearer.
        Lead(moverHint3Help_1, new(-Nudge, 0), 1);
        Assert.Equal(5, Level16.iMover1Point);
        AtPoint(moverHint3_1, 5);

        TurnGateDial(to: 3);
        Lead(moverHint3Help_1, new(-Nudge, 0), 12);
        Assert.Equal((5, -1), (Level16.iMover1Point, Level16.iMover1Line));
        AtPoint(moverHint3_1, 5);
    }

    [Fact]
    public void AMoverCannotRunIntoThePointTheOtherHoldsAndGoesOnOnceItHasMovedAway()
    {
        TurnGateDial(to: 4);
        // Mover 2 steps out of its siding onto the junction; mover 1 comes up to the point below it.
        Lead(moverHint3Help_2, new(Nudge, 0), 12);
        Assert.Equal(1, Level16.iMover2Point);
        LeadMover1To5();
        Lead(moverHint3Help_1, new(-Nudge, 0), 24);
        Assert.Equal(3, Level16.iMover1Point);

        Lead(moverHint3Help_1, new(0, Nudge), 12);
        Assert.Equal(3, Level16.iMover1Point);
        AtPoint(moverHint3_1, 3);

        Lead(moverHint3Help_2, new(-Nudge, 0), 12);
        Assert.Equal(2, Level16.iMover2Point);
        Lead(moverHint3Help_1, new(0, Nudge), 24);
        Assert.Equal(0, Level16.iMover1Point);
        Assert.NotEqual(AnimationState.Playing, gateHint3.animationState);
    }

    [Fact]
    public void ADiscTurnedIntoTheQuarterANeighboursLugHoldsStopsAtItsEdgeUntilTheNeighbourTurnsAway()
    {
        PlaceAllDiscs();
        // Disc 3 backwards from 0 would sweep its arm through disc 1's lug, which points down at it.
        Turn(rotPlaced3, degrees: 40);
        Assert.Equal(0, rotPlaced3.current, 3);
        // The stop is put down to disc 1, whose lug the cage shows pressed on, and to no other disc.
        Assert.Equal(1, Level16.discStops[3].By);
        Assert.Equal(-1, Level16.discStops[3].Way);
        Assert.All(new[] { 1, 2, 4 }, other => Assert.Equal(0, Level16.discStops[other].By));

        // A second refusal takes the first one's place: disc 2 backwards from 0 meets disc 4's lug, which points up at it.
        Turn(rotPlaced2, degrees: 40);
        Assert.Equal(0, rotPlaced2.current, 3);
        Assert.Equal(4, Level16.discStops[2].By);
        Assert.Equal(0, Level16.discStops[3].By);

        // The record stands until a disc turns: disc 1 turning away clears it, and disc 3 then turns on with no stop put down.
        Turn(rotPlaced1, degrees: -90);
        Assert.Equal(1, rotPlaced1.currentHotspot);
        Assert.All(Level16.discStops, stop => Assert.Equal(0, stop.By));
        Turn(rotPlaced3, degrees: 90);
        Assert.Equal(3, rotPlaced3.currentHotspot);
        Assert.All(Level16.discStops, stop => Assert.Equal(0, stop.By));
    }

    [Fact]
    public void ANeighbourNotYetPlacedBlocksNothing()
    {
        LevelBase.takeItem(null, itemRotator4, emptyHanded: false, playSound: false);
        level.Use(itemRotator4, rotPlace3);
        Assert.True(rotPlaced3.visible);
        Turn(rotPlaced3, degrees: 90);
        Assert.Equal(3, rotPlaced3.currentHotspot);
    }

    [Fact]
    public void AnyDiscFitsAnyFreePlaceAndAPlaceWithADiscTakesNoOther()
    {
        LevelBase.takeItem(null, itemRotator3, emptyHanded: false, playSound: false);
        LevelBase.takeItem(null, itemRotator2, emptyHanded: false, playSound: false);
        level.Use(itemRotator3, rotPlace1);
        Assert.True(rotPlaced1.visible);
        Assert.False(LevelBase.hasItem(itemRotator3));
        level.Use(itemRotator2, rotPlace1);
        Assert.True(LevelBase.hasItem(itemRotator2));
        Assert.False(rotPlaced2.visible);
    }

    [Fact]
    public void TheGateOpensOnTheReleaseThatLeavesTheDiscsAtTheirAnswer()
    {
        PlaceAllDiscs();
        Turn(rotPlaced3, degrees: -90);
        Turn(rotPlaced2, degrees: -90);
        Turn(rotPlaced1, degrees: 90);
        Assert.False(keyPlace.usable);

        level.Touch(rotPlaced4);
        level.Circle(rotPlaced4, 4.5f, 20);
        Assert.Equal(3, rotPlaced4.currentHotspot);
        Assert.False(keyPlace.usable);
        level.Release();

        Assert.True(keyPlace.usable);
        Assert.Equal(AnimationState.Playing, doorCenter1.animationState);
        Assert.All(rotPlacedList, disc => Assert.False(disc.usable));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.85f, true)]
    public void AKeySliderLetGoPastFourFifthsRunsHomeAndOneShortStaysToBeDraggedAgain(float value, bool runs)
    {
        Push(keySliderHelp1, keySlider1, value);
        level.Wait(1.2f);
        Assert.Equal(runs ? 1 : value, keySlider1.current);
        Assert.Equal(!runs, keySliderHelp1.usable);
    }

    [Fact]
    public void TheKeyDrawerWaitsWhileASliderIsHeldAndOpensOnceBothAreHome()
    {
        Push(keySliderHelp2, keySlider2, 1);
        level.Touch(keySliderHelp1);
        keySlider1.current = 1;
        level.Move(Vector2.Zero);
        Assert.Equal(AnimationState.Stopped, keyDoor.animationState);
        Assert.False(keyInCage.usable);

        level.Release();
        level.Wait(0.2f);
        Assert.NotEqual(AnimationState.Stopped, keyDoor.animationState);
        Assert.True(keyInCage.usable);
        Assert.Equal(AnimationState.Stopped, keyDoor2.animationState);
    }

    static Element[][] Groups => [r1_rList, r2_rList, r3_rList, r4_rList];

    static bool GroupSolved(int group) =>
        new[] { Level16.rotator1Solved, Level16.rotator2Solved, Level16.rotator3Solved, Level16.rotator4Solved }[group];

    void SetRings(Element[] rings, params int[] positions)
    {
        for (int i = 0; i < rings.Length; i++)
            rings[i].current = positions[i] / 8f;
    }

    /// <summary>Mover 1 from its start along the siding to point 7 and up to point 5, beside the gate.</summary>
    void LeadMover1To5()
    {
        Lead(moverHint3Help_1, new(-Nudge, 0), 12);
        Lead(moverHint3Help_1, new(0, Nudge), 12);
        Assert.Equal(5, Level16.iMover1Point);
    }

    /// <summary>Holds a mover by its area, moves the finger the same way each frame, lets go and lets it glide home.</summary>
    void Lead(Element help, Vector2 perFrame, int frames)
    {
        level.Drag(help, perFrame, frames);
        level.Wait(1);
    }

    static void AtPoint(Element mover, int point) =>
        Assert.True(Vector3.Distance(mover.gameObject.Position, empSliderList[point].gameObject.Position) < 0.001f);

    /// <summary>Turns the gate dial the shorter way from where it stands to a position, by circling it; clockwise raises it.</summary>
    void TurnGateDial(int to)
    {
        int steps = (to - rotatorHint3.commitedHotspot + 8) % 8;
        Turn(rotatorHint3, degrees: steps <= 4 ? -45 * steps : 45 * (8 - steps));
        Assert.Equal(to, rotatorHint3.commitedHotspot);
    }

    /// <summary>Circles the part's middle by the degrees given, counter-clockwise positive, lets go and lets it settle.</summary>
    void Turn(Element part, float degrees)
    {
        level.Touch(part);
        int frames = (int)MathF.Ceiling(MathF.Abs(degrees) / 4.5f);
        level.Circle(part, degrees / frames, frames);
        level.Release();
        level.Wait(1);
    }

    void PlaceAllDiscs()
    {
        foreach (var (disc, item) in rotPlaceList.Zip(itemRotatorList))
        {
            LevelBase.takeItem(null, item, emptyHanded: false, playSound: false);
            level.Use(item, disc);
        }
        Assert.All(rotPlacedList, disc => Assert.True(disc.visible));
    }

    void Push(Element touched, Element moved, float value)
    {
        level.Touch(touched);
        moved.current = value;
        level.Move(Vector2.Zero);
        level.Release();
    }
}
