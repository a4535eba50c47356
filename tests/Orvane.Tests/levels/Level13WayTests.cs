using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Solutions;
using static Orvane.Core.LevelBase13;

namespace Orvane.Tests.levels;

/// <summary>The triangle's way from the plate to its socket, in the real cage, as the level's solution plays it.</summary>
public sealed class Level13WayTests
{
    sealed class Reached : Exception;

    // Every drop place lights alike while its piece is in the bar and goes dark once it is used; the crank's half turn is drawn
    // only once the crank is had, in the bar or seated; the crank's lit outline stands on the holder only once the holder is out
    // and the crank is in the bar.
    [Theory]
    [InlineData("Take(fourPickup", "placeFourLit", false)]
    [InlineData("Use(itemFour", "placeFourLit", true)]
    [InlineData("Take(leverPickup", "placeFourLit", false)]
    [InlineData("Take(leverPickup", "keyHolderLit", false)]
    [InlineData("Take(leverPickup", "extrudeLongCrankTrack", false)]
    [InlineData("Use(itemLever", "keyHolderLit", true)]
    [InlineData("Use(itemLever", "extrudeLongCrankTrack", true)]
    [InlineData("Turn(leverPlaced", "keyHolderLit", false)]
    [InlineData("Turn(leverPlaced", "extrudeLongCrankTrack", true)]
    [InlineData("Orbit(315", "keyHolderCrank", false)]
    [InlineData("Use(itemLever", "keyHolderCrank", true)]
    [InlineData("Turn(leverPlaced", "keyHolderCrank", false)]
    public void ADropPlaceLightsWhileItsPieceIsInTheBar(string gesture, string lamp, bool lit)
    {
        using var session = LevelSession.Start("level13");
        PlayUpTo(gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);
        Assert.Equal(lit, Lit(lamp));
    }

    [Theory]
    [InlineData("Take(triPickup", false)]
    [InlineData("Orbit(135", true)]
    [InlineData("Use(itemTri", true)]
    [InlineData("Turn(triangleRot4", false)]
    public void TheTrianglesSocketAndTheWayToItLightOnlyWhileTheTriangleIsInTheBar(string gesture, bool lit)
    {
        using var session = LevelSession.Start("level13");
        PlayUpTo(gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);
        Assert.Equal(lit, LevelBase.hasItem(itemTri));
        Assert.Equal(lit, Lit("placeTriLit"));
        Assert.Equal(lit, Lit("triangleWay"));
    }

    // The triangle in the plate's well lights its ring only while a tap takes it: not under the closed iris, and gone once taken.
    [Theory]
    [InlineData("Zoom(sixZoom", false)]
    [InlineData("Take(triPickup", true)]
    [InlineData("Orbit(135", false)]
    public void TheTriangleInTheWellLightsItsRingWhileItWaitsToBeTaken(string gesture, bool lit)
    {
        using var session = LevelSession.Start("level13");
        PlayUpTo(gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);
        Assert.Equal(lit, triPickup.usable && triPickup.visible);
        Assert.Equal(lit, Lit("triPickupWaits"));
    }

    // A box's face lights the lamps round its line's two studs the moment all its tiles stand right, and they stay lit through its
    // turn: the triangle's face not while the triangle is still out, however its three tiles stand.
    [Theory]
    [InlineData("Use(itemTri", "Cube.036Track0", false)]
    [InlineData("Slide(slider", "Cube.036Track0", true)]
    [InlineData("Slide(slider", "Cube.036Track1", true)]
    [InlineData("Orbit(225", "Cube.003Track1", false)]
    [InlineData("Use(itemFour", "Cube.003Track1", true)]
    [InlineData("Take(leverPickup", "Cube.003Track0", true)]
    public void AFacesLineLightsOnceAllItsTilesStandRightAndStaysLit(string gesture, string lamp, bool lit)
    {
        using var session = LevelSession.Start("level13");
        PlayUpTo(gesture);
        LevelSession.Step(default);
        Assert.Equal(lit, Lit(lamp));
    }

    /// <summary>Plays the solution up to the first gesture that begins with the text given, and stops before it.</summary>
    static void PlayUpTo(string gesture)
    {
        var solution = Solution.ByLevel["level13"]();
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith(gesture, StringComparison.Ordinal))
                throw new Reached();
        };
        try
        {
            solution.Play("level13", frame => LevelSession.Step(frame));
        }
        catch (Reached)
        {
            return;
        }
        Assert.Fail($"The solution makes no gesture {gesture}");
    }

    /// <summary>Whether the cage's lamp of that name is lit.</summary>
    internal static bool Lit(string name) => OwnCage.Find(placeTri.gameObject,
        body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal))!.Get<MeshRenderer>()!.Enabled;
}
