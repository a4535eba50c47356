namespace Orvane.Core;

public enum DirectionRestriction
{
    Nowhere,

    /// <summary>Only drags with a negative horizontal change turn the camera.</summary>
    OnlyRight,

    /// <summary>Only drags with a positive horizontal change turn the camera.</summary>
    OnlyLeft,
}

/// <summary>An orbit limit that a level script sets for a guided step.</summary>
public sealed class MoveRestriction
{
    public DirectionRestriction direction;

    /// <summary>Radians: the angle target at which the camera locks.</summary>
    public float snapCameraAngle;

    public bool snapped;
}

/// <summary>How a level script limits orbiting and zoom-area taps, and whether it hides the unzoom button.</summary>
public sealed class CameraRestrictions
{
    public MoveRestriction? move;
    public bool noZoom;
    public Element? zoomArea;
    public bool noBack;
}
