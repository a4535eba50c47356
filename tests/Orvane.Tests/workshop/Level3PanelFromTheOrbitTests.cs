using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 3's sliding panel under the door, dragged from the whole cage's view before any zoom, as a player who sees a panel with
/// an arrow on it does: the panel slides, and does not leave the drag to the drawers' zoom area in front of it, which turns the
/// camera.
/// </summary>
public sealed class Level3PanelFromTheOrbitTests
{
    sealed class Stop : Exception;

    [Fact]
    public void APanelDraggedFromTheOrbitSlides()
    {
        using var session = LevelSession.Start("level03");
        var solution = Solution.ByLevel["level03"]();
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith("Zoom(drawersZoom", StringComparison.Ordinal))
                throw new Stop();
        };
        Assert.Throws<Stop>(() => solution.Play("level03", frame => LevelSession.Step(frame)));
        Assert.False(Game.cameraZoomed);
        var hand = solution.Hand;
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
}
