namespace Orvane.Core;

public enum DragType
{
    Linear,
    Circular,
}

public enum HotspotType
{
    None,
    RepeatUniform,
    ClampUniform,
}

public enum AnimationState
{
    Stopped,
    Playing,
    Finished,
}

public enum DragRotateMode
{
    None,
    Facing,
    Above,
}

/// <summary>The play mode, and the modes in which an element can be touched.</summary>
public enum GameMode
{
    Any,
    Normal,
    AR,
    None,
}

/// <summary>
/// One movable, touchable or showable part of a level: a scene object of the cage with its interaction state. Elements are made
/// only by <see cref="LevelBase.registerElement"/> and live until the next level start clears the registry.
/// </summary>
/// <remarks>Fields keep the names that the level scripts were written against, spellings included.</remarks>
public sealed class Element
{
    /// <summary>The hotspots every element starts with: one array, shared until a hotspot operation gives an element its own.</summary>
    public static readonly float[] defaultHotspots = [0, 1];

    public int id;
    public int itemId;
    public string name = "";
    public string localName = "";
    public Element? area;
    public bool focused;
    public bool hit;
    public float current;
    public int currentHotspot;
    public float commited;
    public int commitedHotspot;
    public DragType dragType;
    public float hotspotsLength;
    public int hotspotCount;
    public HotspotType hotspotType;
    public float[] hotspots = defaultHotspots;
    public Quaternion originalLocalRotation = Quaternion.Identity;
    public Vector3 rotationAxis;
    public Vector3 originalLocalPosition;
    public Vector3 originalLocalScale = Vector3.One;
    public Vector3 hideLocalVector;
    public bool visible;
    public bool usable;
    public GameMode availableInMode;
    public Element? take;
    public int timelineIndex = -1;
    public AnimationState animationState;
    public int animationClip;
    public int animationClipCount;
    public float animationSpeed = 1;
    public Element? animationParent;
    public SceneObject gameObject = null!;
    public int animateToHotspot = -1;
    public Colour originalEmissionColor;
    public float animateMaterialTo = -1;
    public bool vibrate;
    public int vibrationHotspotCount = -1;
    public float currentPastFrame;
    public int animClipPastFrame;
    public int orvaneVersion;
    public bool animating;
    public int vibrationHotspotOverride;
    public bool circular;
    public float hotspotSnapSpeed;
    public float animSpeed;
    public float animDelay;
    public int animTargetHotspot;
    public int cachedHotspot;
    public float cachedHotspotCurrent;
    public int cachedHotspotAnimClip;
    public bool animateDissolve;
    public bool animateSpellHintFade;
    public float animateFadeDefaultMaxOpacity;
    public float animateFadeDefaultMinOpacity;
    public Vector3 flyVelocity;
    public Quaternion flyRotationVelocity;
    public Element? flyTarget;
    public Element? flyCageElement;
    public DragRotateMode dragRotateMode;
    public Vector3 dragFacingPointerPosLastFrame;
    public float worldSpaceVibrateCumulativeDistanceTraveled;
    public Vector3 dragFromToDragStartOffset;

    public override string ToString() => name;
}
