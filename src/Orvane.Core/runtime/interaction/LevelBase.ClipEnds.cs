namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// Where the element's current clip starts and ends, in the world: the straight path that the line drags follow. A part without
    /// a timeline has no path, and stays where it is.
    /// </summary>
    static (Vector3 Start, Vector3 End) clipEndsInWorld(Element element)
    {
        if (!clipBounds(element, out float startTime, out float endTime) || Game.levelAnimationShared is not { } file)
            return (element.gameObject.Position, element.gameObject.Position);
        var timeline = file.timelines[element.timelineIndex];
        var start = AnimationSystem.sampleFrameAtTime(startTime, timeline, AnimationClamp.Clamp).position;
        var end = AnimationSystem.sampleFrameAtTime(endTime, timeline, AnimationClamp.Clamp).position;
        return (inParentSpace(element.gameObject, start), inParentSpace(element.gameObject, end));
    }

    static Vector3 inParentSpace(SceneObject sceneObject, Vector3 localPoint) => sceneObject.Parent is { } parent
        ? parent.Position + parent.Rotation.Turn(localPoint * parent.WorldScale)
        : localPoint;
}
