namespace Orvane.Core;

/// <summary>One key of a timeline: a local pose and the second it is reached.</summary>
public record struct Frame(Vector3 position, Quaternion rotation, Vector3 scale, float timestamp);
