using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using static Orvane.Core.LevelBase3;

namespace Orvane.Tests.workshop;

/// <summary>
/// From the orbit, a part that only a drag works stands in front of its own close view's area: a tap on it, which does nothing to
/// the part, opens that view, while a drag on it still works the part. Level 3's sliding panel over its drawers, which a stranger
/// tapped in vain, is the case.
/// </summary>
public sealed class OrbitTapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnAPartThatOnlySlidesOpensItsViewAndADragSlidesIt(bool drag)
    {
        using var session = LevelSession.Start("level03");
        Played.UpTo("level03", "Zoom(drawersZoom");
        Assert.False(Game.cameraZoomed);
        var at = Camera.Main!.Project(doorSlide1.gameObject.Position).XY() / GameRay.RenderScale;
        Assert.Same(doorSlide1, GameRay.At(at).Element);

        LevelSession.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Began, at) });
        var to = at;
        for (int i = 1; drag && i <= 10; i++)
        {
            var next = at - new Vector2(12 * i, 0);
            LevelSession.Step(new InputFrame { Mouse = next, First = new Touch(TouchPhase.Moved, next, next - to) });
            to = next;
        }
        LevelSession.Step(new InputFrame { Mouse = to, First = new Touch(TouchPhase.Ended, to) });
        for (int i = 0; i < Clock.StepsPerSecond; i++)
            LevelSession.Step(new InputFrame { Mouse = to });

        Assert.Equal(drag ? null : camDrawers, Game.currentZoomCamera);
        Assert.Equal(drag, doorSlide1.current > 0.05f);
    }
}
