namespace Orvane.Core;

/// <summary>A level's animation file in memory: timeline i belongs to the scene object named <c>names[i]</c>.</summary>
public record struct AnimationFile(string[] names, Timeline[] timelines);

public enum AnimationClamp
{
    Clamp = 0,
    Repeat = 1,
}
