/*
 * Checks that dragLinear carries a part along its level clip by the distance the finger has moved,
 * and that it lets go on release. The event reaches it through the static
 * LevelBase.currentEventType, so each test sets that first. The call made at the press moves
 * nothing; it gives the next call a grab point to measure from.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class LinearDragTests
{
    /// <summary>A slider whose one clip runs from -0.5 to 0.5 along x.</summary>
    static Element Slider(DragCage cage)
    {
        var slider = cage.Add("slider", new(-0.5f, 0, 0));
        Frame At(float x, float time) => new(new(x, 0, 0), Quaternion.Identity, Vector3.One, time);
        // The clip is one unit long, so a distance along x is also a change in current.
        Game.levelAnimationShared = new(["slider"], [new([1], [At(-0.5f, 0), At(0.5f, 1)], 1)]);
        slider.timelineIndex = 0;
        return slider;
    }

    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, false, true, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, false, true, true)]
    public void ALinearDragFollowsTheFingerOnlyWhenItMay(bool focused, bool animating, bool overrideFocus, bool ignoreAnimating, bool moves)
    {
        var cage = new DragCage();
        var slider = Slider(cage);
        (slider.focused, slider.animating) = (focused, animating);
        LevelBase.currentEventType = Drag;

        cage.PressAt(new(-0.45f, 0.02f, 0));
        LevelBase.dragLinear(slider, -1, overrideFocus, ignoreAnimating);
        cage.MoveTo(new Vector3(0.25f, 0.02f, 0));
        // The finger travels from -0.45 to 0.25, so current becomes 0.7; measured from the part's
        // centre at -0.5 it would be 0.75.
        LevelBase.dragLinear(slider, -1, overrideFocus, ignoreAnimating);
        Assert.Equal(moves ? 0.7f : 0, slider.current, 4);
    }

    [Fact]
    public void ReleasingALinearDragDropsTheFocusAndCommitsNothing()
    {
        var cage = new DragCage();
        var slider = Slider(cage);
        LevelBase.currentEventType = Drag;
        cage.PressAt(new(-0.45f, 0.02f, 0));
        LevelBase.dragLinear(slider);
        cage.MoveTo(new Vector3(0.05f, 0.02f, 0));
        LevelBase.dragLinear(slider);

        LevelBase.currentEventType = DragEnd;
        LevelBase.dragLinear(slider);
        // Commited stays 0 although current reached 0.5: unlike dragFromTo, dragLinear does not
        // copy the value on release.
        Assert.Equal((0.5f, 0f, false), (slider.current, slider.commited, slider.focused));
        Assert.Equal(Vector3.Zero, LevelBase.dragFromToDragStartOffset);
    }
}
