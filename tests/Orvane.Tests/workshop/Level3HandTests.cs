using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>Level 3's parts under a player's hand, with the level's own solution played up to the moment.</summary>
public sealed class Level3HandTests
{
    // The sliding panel under the door, dragged from the whole cage's view before any zoom, as a player who sees a panel with an
    // arrow on it does: the panel slides, and does not leave the drag to the drawers' zoom area in front of it, which turns the camera.
    [Fact]
    public void APanelDraggedFromTheOrbitSlides()
    {
        using var session = LevelSession.Start("level03");
        var hand = Played.UpTo("level03", "Zoom(drawersZoom");
        Assert.False(Game.cameraZoomed);
        var panel = Camera.Main!.Project(LevelBase3.doorSlide1.gameObject.Position).XY() / GameRay.RenderScale;

        hand.Reach(panel);
        hand.Press();
        hand.Hold(0.1f);
        hand.Drag(panel - new Vector2(0.06f * Stage.Height, 0));
        hand.Release();
        hand.Hold(1.5f);

        Assert.True(LevelBase3.doorSlide1.current > 0.9f, $"the panel stands at {LevelBase3.doorSlide1.current:0.00} of its run");
        Assert.False(LevelBase3.doorSlide1.usable);
    }

    // A gauge column pressed while its pawl still holds it, before the star key has turned: the pawl knocks against it and the
    // lamp by it lights and stays lit well after the hand has let go, and nothing the rules read has changed.
    [Fact]
    public void AHeldColumnPressedShowsItsPawlAndLamp()
    {
        using var session = LevelSession.Start("level03");
        var hand = Played.UpTo("level03", "Turn(starKeyPlacer");
        var column = LevelBase3.movingTube1;
        var children = LevelBase3.leftBox.gameObject.Children;
        var (pawl, lamp) = (children.Single(c => c.Name == "gaugePawl1"), children.Single(c => c.Name == "gaugeLamp1").Require<MeshRenderer>());
        // Long enough for a lamp lit by a drag that crossed the column on its way to the star lock to have gone out.
        hand.Hold(4);
        var (before, rest) = (column.current, pawl.LocalRotation);
        Assert.False(lamp.Enabled);

        hand.Reach(Camera.Main!.Project(column.gameObject.Position).XY() / GameRay.RenderScale);
        hand.Press();
        float turned = 0;
        for (int step = 0; step < 20; step++)
        {
            hand.Hold(Clock.Delta);
            turned = MathF.Max(turned, 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(pawl.LocalRotation, rest)))) / Maths.DegreesToRadians);
        }
        hand.Release();
        hand.Hold(1.5f);

        Assert.True(turned > 3, $"the pawl knocks {turned:0.0} degrees only");
        Assert.True(lamp.Enabled, "the lamp is out 1.5 s after the press");
        Assert.Equal(before, column.current);
        Assert.Equal(rest, pawl.LocalRotation);
    }
}
