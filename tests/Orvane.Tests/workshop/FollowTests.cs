using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// A dragged part follows the hand the same way whether the window draws sixty frames a second or five: the level's own solution
/// is played up to the gesture, which is then made through a window of that rate.
/// </summary>
public sealed class FollowTests
{
    public static TheoryData<string, string, string> Gestures => new()
    {
        { "tutorial", "Slide(sliderSmall", "the box's slider" },
        { "level01", "Spin(CombinationLock_1", "a dial of the combination" },
        { "level01", "Turn(keySolved", "the door key" },
        { "level02", "Turn(SpecialKey", "the pavilion's door key" },
        { "level03", "Slide(doorSlide1", "the panel under the door" },
        { "level03", "Turn(mainDoorRotator", "the door's star dial" },
        { "level03", "Turn(starKeyPlacer", "the star key" },
        { "level03", "Slide(lever1", "a lever on the drawer" },
        { "level07", "Slide(LockHandle", "the lock's lever" },
        { "level07", "Turn(keyPlaced", "the dial's door key" },
        { "level07", "Turn(LockRotator1", "the lock's keyhole dial" },
        { "level08", "Slide(magnifierGlass", "the top dial's lens" },
        { "level08", "Slide(lever", "the lever box's lever" },
        { "level08", "Turn(keySolved", "the door key in the wing nut's lock" },
        { "level09", "Slide(secureGate1", "the breaker box's left shutter" },
        { "level09", "Slide(secureGate2", "the breaker box's right shutter" },
        { "level09", "Slide(mainPowerSwitch", "the crane's master switch" },
        { "level09", "Turn(rotateHook", "the crane's head dial" },
        { "level09", "Slide(extendHook", "the crane's arm lever" },
        { "level10", "Slide(powerSlideLeft", "the pipe box's left power slider" },
        { "level10", "Slide(powerSlideRight", "the pipe box's right power slider" },
        { "level10", "Slide(keyDoorSlide", "the small box's key shutter" },
        { "level10", "Turn(puzzleBoxKey", "the crank on the pipe box's dial" },
        { "level10", "Turn(keySolved", "the clock spire's door key" },
        { "level11", "Slide(buttonTriangle", "the triangle station's handle" },
        { "level11", "Turn(keySolved", "the still's door key" },
        { "level16", "Turn(keySolved", "the observatory's door key" },
        { "level16", "Turn(rotPlaced3", "the observatory's lower left gate disc" },
        { "level16", "Turn(rotPlaced1", "the observatory's upper left gate disc" },
        { "level13", "Turn(keySolved", "the alchemist's door key" },
        { "level12", "Turn(keySolved", "the spheres' door key" },
        { "epilogue", "Slide(leverMorvel", "the button box's lever" },
        { "epilogue", "Slide(leverB1", "the ring's lever" },
        { "epilogue", "Slide(leverLeft", "the left drill's lever" },
        { "epilogue", "Slide(leverDrill2", "the right drill's lever" },
        { "epilogue", "Slide(leverB3", "the key box's lever" },
        { "epilogue", "Turn(keyPlaced", "the pavilion's door key" },
        { "level13", "Turn(swaperBig", "a big swaper of the ring" },
        { "level13", "Turn(leverPlaced", "the crank on the key holder" },
        { "level13", "Turn(sixRot", "a disc of the hexagonal plate" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void APartFollowsTheHandAsFarAtFiveFramesASecondAsAtSixty(string level, string gesture, string part)
    {
        var atSixty = Stroke(level, gesture, 60);
        var atFive = Stroke(level, gesture, 5);

        Assert.True(atSixty.Fault is null && atFive.Fault is null, $"{part}: {atSixty.Fault ?? atFive.Fault}");
        Assert.True(atSixty.Lag is null && atFive.Lag is null, $"{part}: {atSixty.Lag ?? atFive.Lag}");
        Assert.InRange(atSixty.KeptUp, 0.75f, 1.2f);
        Assert.True(MathF.Abs(atSixty.KeptUp - atFive.KeptUp) < 0.05f,
            $"{part} keeps up {atSixty.KeptUp:0.000} of the hand's way at 60 frames a second and {atFive.KeptUp:0.000} at 5");
    }

    /// <summary>Parts that count only at the very end of their travel, where a mark on the cage shows the hand where to go.</summary>
    public static TheoryData<string, string, string> ToTheEnd => new()
    {
        { "level11", "Slide(buttonTriangle", "the triangle station's handle" },
        { "level11", "Turn(keySolved", "the still's door key" },
        { "level16", "Turn(keySolved", "the observatory's door key" },
        { "level08", "Slide(lever", "the lever box's lever" },
    };

    /// <summary>
    /// With the pointer on the mark at the end of the travel the part must be there too, or it is let go short of the end and
    /// springs back, however long it is held.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToTheEnd))]
    public void APartThatCountsAtItsEndReachesItWhereThePointerDoes(string level, string gesture, string part)
    {
        var atFive = Stroke(level, gesture, 5);

        Assert.True(atFive.Fault is null, $"{part}: {atFive.Fault}");
        Assert.True(atFive.KeptUp >= 0.97f, $"{part} keeps up only {atFive.KeptUp:0.000} of the hand's way");
    }

    /// <summary>Levers pulled by a knob that swings on an arc round their pin.</summary>
    public static TheoryData<string, string, string> Levers => new()
    {
        { "epilogue", "Slide(leverMorvel", "the button box's lever" },
        { "epilogue", "Slide(leverB1", "the ring's lever" },
        { "epilogue", "Slide(leverLeft", "the left drill's lever" },
        { "epilogue", "Slide(leverDrill2", "the right drill's lever" },
        { "epilogue", "Slide(leverB3", "the key box's lever" },
        { "level08", "Slide(lever", "the lever box's lever" },
        { "level07", "Slide(LockHandle", "the lock's lever" },
        { "level03", "Slide(lever1", "a lever on the drawer" },
    };

    /// <summary>
    /// A lever's knob stays under the hand to the end of its pull, not only on the whole: one whose arc ends turning across the
    /// hand's way leaves a hand that follows the knob short of where the pull counts, and the lever springs back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levers))]
    public void ALeverKeepsUpWithTheHandOverTheLastThirdOfItsPull(string level, string gesture, string part)
    {
        foreach (int rate in (ReadOnlySpan<int>)[60, 5])
        {
            var stroke = Stroke(level, gesture, rate);
            float late = stroke.KeptUpAtTheEnd(1 / 3f);
            Assert.True(stroke.Fault is null, $"{part}: {stroke.Fault}");
            Assert.True(late is >= 0.75f and <= 1.5f,
                $"{part} keeps up {late:0.000} of the hand's way over the last third of its pull, and {stroke.KeptUp:0.000} over the whole, at {rate} frames a second");
        }
    }

    /// <summary>Door keys and cranks that must be turned through their whole turn, and how many degrees of the hand that is.</summary>
    public static TheoryData<string, string, string, float> WholeTurns => new()
    {
        { "level16", "Turn(keySolved", "the observatory's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        { "epilogue", "Turn(keyPlaced", "the pavilion's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        { "level10", "Turn(keySolved", "the clock spire's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        // The script turns the crank's value 1.06 of a turn for each turn of the hand.
        { "level10", "Turn(puzzleBoxKey", "the crank on the pipe box's dial", 360 / 1.06f },
        { "level07", "Turn(keyPlaced", "the dial's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        { "level08", "Turn(keySolved", "the door key in the wing nut's lock", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        { "level13", "Turn(keySolved", "the alchemist's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        // Put in from the tumbler's view below, the key is turned from the lock's own view that it flies to.
        { "level11", "Turn(keySolved", "the still's door key", Orvane.Content.Kit.DoorKeys.TurnDegrees },
        // The crank's half turn is the half circle of the hand that takes its value from start to end.
        { "level13", "Turn(leverPlaced", "the crank on the key holder", 180 },
    };

    /// <summary>
    /// A key that must go round past a quarter turn stays under the circling finger all the way to where it turns on by itself:
    /// one that lagged after its first quarter would leave the hand circling an unmoving key.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeTurns))]
    public void ADoorKeyKeepsUpWithTheHandOverItsWholeTurn(string level, string gesture, string part, float degrees)
    {
        foreach (int rate in (ReadOnlySpan<int>)[60, 5])
        {
            var stroke = Stroke(level, gesture, rate);
            var (turned, circled) = stroke.Tally;
            Assert.True(stroke.Fault is null, $"{part}: {stroke.Fault}");
            Assert.True(stroke.KeptUp is >= 0.95f and <= 1.05f,
                $"{part} keeps up {stroke.KeptUp:0.000} of the hand's way round at {rate} frames a second");
            // The hand's first try the wrong way round, where the key does not go, is forgotten with its way back, which turns
            // the key its first few degrees; the rest of the turn is measured.
            Assert.True(circled >= 0.75f * degrees,
                $"{part} was circled {circled:0} degrees, and turned {turned:0}, at {rate} frames a second before it went on by itself");
        }
    }

    public static TheoryData<float, bool, string?> Gains => new()
    {
        { 1, true, null },
        { 0.8f, true, null },
        { 0.4f, true, "keeps up 0.40 of the hand's way" },
        { 2, true, "keeps up 2.00 of the hand's way" },
        // A drum rolls a face at a time, and is not held to the hand's pace.
        { 0.4f, false, null },
    };

    /// <summary>
    /// A part in a bare scene that the game moves on screen <paramref name="gain"/> times as far as the pointer went; a slid part
    /// is told to lag unless it keeps between three quarters and half again of the hand's way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gains))]
    public void ASlidPartThatLagsOrRunsAheadOfTheHandIsTold(float gain, bool slid, string? fault)
    {
        var cage = new runtime.DragCage();
        var part = cage.Add("knob", Vector3.Zero).gameObject;
        static Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;
        // How far the part must go in the world for a pixel of pointer along the stage's x.
        var pixelsPerMetre = (OnStage(new(0.001f, 0, 0)) - OnStage(Vector3.Zero)) * 1000;
        Vector2 last = new(400, 300);
        var hand = new Hand(frame =>
        {
            if (frame.First is { } touch)
                part.Position += new Vector3((touch.Position.X - last.X) * gain / pixelsPerMetre.X, 0, 0);
            last = frame.First?.Position ?? last;
        }, last);
        hand.Press();
        var follow = new Follow(hand, part, part.Position, circular: false, slid);
        hand.Watch = frame => follow.Step(frame);
        hand.Drag(hand.Position + new Vector2(150, 0));
        hand.Release();

        Assert.Null(follow.Fault);
        if (fault is null)
            Assert.Null(follow.Lag);
        else
            Assert.Contains(fault, follow.Lag);
        Assert.Equal(gain, follow.KeptUp, 0.02f);
    }

    /// <summary>
    /// Level 9's arm lever springs back to its middle, and the arm goes out only while it is held up past its mark: a short push up,
    /// of a hand's usual length past the marks beside its slot, held a moment at five frames a second, must put a segment out and
    /// not be lost in the spring.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    public void AShortPushOfTheCranesLeverPutsASegmentOut(float pixels)
    {
        using var session = LevelSession.Start("level09");
        var solution = Solution.ByLevel["level09"]();
        int before = -1, after = -1;
        solution.BeforeGesture = (_, text) =>
        {
            if (!text.StartsWith("Slide(extendHook", StringComparison.Ordinal))
                return;
            var hand = solution.Hand;
            hand.FramesPerSecond = 5;
            before = Core.Level9.extendList.Count(segment => segment.current != 0);
            hand.Reach(Aim.At(Target.Part(Core.Level9.extendHook), out Checks.Refusal? refused));
            Assert.Null(refused);
            hand.Press();
            hand.Drag(hand.Position + new Vector2(0, pixels), 0.4f);
            hand.Hold(0.6f);
            hand.Release();
            hand.Hold(1);
            after = Core.Level9.extendList.Count(segment => segment.current != 0);
            throw new GestureMade();
        };
        try
        {
            solution.Play("level09", frame => LevelSession.Step(frame));
        }
        catch (GestureMade)
        {
        }

        Assert.True(before >= 0, "the solution made no push of the lever");
        Assert.True(after > before, $"a push of {pixels} pixels up left the arm at {after} segments out, as it was");
    }

    /// <summary>The first stroke of the gesture, made at the frame rate; every gesture before it at the game's own rate.</summary>
    static Follow Stroke(string level, string gesture, int framesPerSecond)
    {
        using var session = LevelSession.Start(level);
        var solution = Solution.ByLevel[level]();
        Follow? first = null;
        bool making = false;
        solution.Stroked = (_, follow) => first ??= making ? follow : null;
        solution.BeforeGesture = (_, text) =>
        {
            if (making)
                throw new GestureMade();
            making = text.StartsWith(gesture, StringComparison.Ordinal);
            solution.Hand.FramesPerSecond = making ? framesPerSecond : Clock.StepsPerSecond;
        };
        try
        {
            solution.Play(level, frame => LevelSession.Step(frame));
        }
        catch (GestureMade)
        {
        }
        return first ?? throw new InvalidOperationException($"The solution of {level} makes no {gesture}.");
    }

    sealed class GestureMade : Exception;
}
