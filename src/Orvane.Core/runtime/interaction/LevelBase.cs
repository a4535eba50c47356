namespace Orvane.Core;

/// <summary>
/// The interaction framework: static state and operations over the element registry, which every level script calls. One file a
/// concern; this one holds the shared state.
/// </summary>
/// <remarks>Level tables and scripts derive from it only to name its members unqualified; nothing makes an instance.</remarks>
public partial class LevelBase
{
    public const int MaxElements = 1024;
    public const int MaxZoomAreas = 128;
    public const int InventorySize = 5;

    /// <summary>The hint step names; the hint screen picks entry <see cref="Game.currentPuzzle"/>.</summary>
    public static readonly string[] questNames = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public static Element[] elements = new Element[MaxElements];
    public static int elementCount;
    public static Element?[] zoomAreas = new Element?[MaxZoomAreas];
    public static Element?[] zoomCameras = new Element?[MaxZoomAreas];
    public static int zoomAreasCount;
    public static Element? selectedItem;
    public static Element?[] inventory = new Element?[InventorySize];
    public static Element? animationEnded;

    // The pointer, as the frame loop writes it just before each event.
    public static bool pointerPressed;
    public static Vector2 changeInPixels;
    public static Vector2 changeRelative;
    public static Vector2 pointerPosition;
    public static Vector2 pointerPositionRelative;
    public static Vector2 pointerStartPositionRelative;
    public static Vector3 pointerDownPositionWorldSpace;

    public static float time;
    public static float deltaTime;
    public static Element? itemTarget;

    /// <summary>The cage object under which paths are looked up.</summary>
    public static SceneObject? cageObject;

    public static List<SceneObject> planeObjects = [];
    public static bool levelCompleted;
    public static int itemIdCounter;
    public static Element[] worldItems = [];
    public static Element[] inventoryItems = [];

    /// <summary>The event being handled, for the newer operations that take none.</summary>
    public static InteractionEvent currentEventType;

    public static Vector3 gemPosVelocity;
    public static float gemAlphaVelocity;

    // Grab offsets and scratch state of the drags that own them.
    public static Vector3 pointerDragStartOffsetFromMover;
    public static Vector3 pointerInitialOffset;
    public static Vector3 dragFromToDragStartOffset;
    public static Vector3 dragAlongBranch_pointerInitialOffset;
    public static Vector3 dragAlongBranch_moverVelocity;
    public static Vector3 rotateFacingPointerPosLastFrame;

    /// <summary>The registered elements, in registration order.</summary>
    public static ReadOnlySpan<Element> registered => elements.AsSpan(0, elementCount);
}
