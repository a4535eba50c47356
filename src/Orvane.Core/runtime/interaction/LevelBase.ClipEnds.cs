namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>Where the element's current clip starts and ends, in the world: the straight path that the line drags follow.</summary>
    static (Vector3 Start, Vector3 End) clipEndsInWorld(Element element)
    {
        var timeline = Game.levelAnimationShared!.Value.timelines[element.timelineIndex];
        int clip = element.animationClip;
        float startTime = clip < 1 ? 0 : timeline.splits[clip - 1];
        float endTime = timeline.splits[clip];
        var start = AnimationSystem.sampleFrameAtTime(startTime, timeline, AnimationClamp.Clamp).position;
        var end = AnimationSystem.sampleFrameAtTime(endTime, timeline, AnimationClamp.Clamp).position;
        return (inParentSpace(element.gameObject, start), inParentSpace(element.gameObject, end));
    }

    static Vector3 inParentSpace(SceneObject sceneObject, Vector3 localPoint) => sceneObject.Parent is { } parent
        ? parent.Position + parent.Rotation.Turn(localPoint * parent.WorldScale)
        : localPoint;
}
