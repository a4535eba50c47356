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
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void APartFollowsTheHandAsFarAtFiveFramesASecondAsAtSixty(string level, string gesture, string part)
    {
        var atSixty = Stroke(level, gesture, 60);
        var atFive = Stroke(level, gesture, 5);

        Assert.True(atSixty.Fault is null && atFive.Fault is null, $"{part}: {atSixty.Fault ?? atFive.Fault}");
        Assert.InRange(atSixty.KeptUp, 0.3f, 1.2f);
        Assert.True(MathF.Abs(atSixty.KeptUp - atFive.KeptUp) < 0.05f,
            $"{part} keeps up {atSixty.KeptUp:0.000} of the hand's way at 60 frames a second and {atFive.KeptUp:0.000} at 5");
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
