namespace Orvane.Core;

/// <summary>What the level scene gives its controller: the cage, the camera, the clips and the HUD.</summary>
public sealed partial class Game
{

    /// <summary>The turning part of the cage, into which the bird is moved.</summary>
    public SceneObject? cageRotationBase;

    /// <summary>The level's animation file, as its bytes.</summary>
    public byte[] cageAnimation = [];

    public AudioLib audioLib = new();
    public Mixer? masterMixer;
    public Texture[] noteGraphics = [];

    /// <summary>The level's item objects; each carries a reference to its item element once the level has registered it.</summary>
    public SceneObject[] inventoryItems = [];

    public SceneObject? tutorialTextBackground, tutorialDrag, hapticFeedback;

    public float inventoryItemPickupTime = 0.35f;
    public readonly Vector3[] inventoryItemCurrentPositionVelocities = new Vector3[10];
    public readonly Vector3[] inventoryItemCurrentScaleVelocities = new Vector3[5];
    public readonly float[] inventoryItemCurrentRotationVelocities = new float[5];
    public readonly Vector2[] item2dCurrentVelocity = new Vector2[5];
    public float inventroyHideTime = 0.4f;
    public float inventroyHideOffset = 100;
    public float inventroyCurrentHidePos, inventroyCurrentHideVelocity;

    /// <summary>The common parent of the inventory slots, which slides out when the bar hides.</summary>
    public UiRect? inventoryBar;

    public int levelIndex;
    public AnimationFile? levelAnimation;
    public float startTimestamp;
    public int ambientSoundIndex;
    public SoundId moveSoundId = Audio.INVALID_SOUND_ID;
    public ColliderScreenBlocker? colliderScreenBlocker;
    public Vector3 pointerPositionLast;
    public float pinchDistanceLast;
    public bool wasMultiTouched;

    /// <summary>The texts that count the level's gems.</summary>
    public Text[] gemsText = [];
}
