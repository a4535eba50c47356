/*
 * Builds a small level in code and sets up the static state of the game around it, so that tests
 * can run game code against known parts. The constructor boots the host on a temporary folder,
 * loads the scene that Build fills, connects the Game instance to the HUD and then registers the
 * parts with LevelBase. The helpers put a finger on the stage or read back what happened. Since
 * Game, LevelBase and PlayerSave hold their state in statics, only one cage can be in use at a
 * time, and Dispose must run before the next.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

/// <summary>
/// A cage of a few parts, built in code and registered as a level would: six pickups with their inventory items, three gems, a
/// note, a door with its key, and a turning base; plus the camera and a HUD with five slots, the item icons and the gem icon.
/// </summary>
sealed class TinyCage : IDisposable
{
    public const int ItemCount = 6;

    readonly string folder = Directory.CreateTempSubdirectory("orvane-cage-").FullName;

    public readonly Element[] pickups = new Element[ItemCount];
    public readonly Element[] items = new Element[ItemCount];
    public readonly Element[] gems = new Element[3];
    public readonly Element[] gemAreas = new Element[3];
    public readonly Element note, noteZoom, key, itemKey, keyLock, door, bolt, baseRotation, cageRotationBase, baseCollider;
    public readonly PlayerSave save;
    public readonly Camera camera;
    public readonly UiRect[] slots = new UiRect[LevelBase.InventorySize];
    public readonly Image gemIcon;
    public readonly UiRect helpButton;
    public readonly List<string> achievements = [];
    /// <summary>
    /// Made by a field initializer, so before the constructor body boots the host; its builder has
    /// to be static for that.
    /// </summary>
    public readonly FadeScreen fadeScreen = FadeScreenOff();
    public readonly Statistics statistics = new();
    public int birdFlights;

    /// <summary>
    /// Set by Build while the scene loads, and not usable before then.
    /// </summary>
    SceneObject cage = null!, hud = null!;

    public TinyCage(int level = 3, GameMode mode = GameMode.Normal)
    {
        Host.Boot(new Platform { DataFolder = folder, UsageStatistics = statistics });
        CustomSizeRenderTarget.screenPercentage = 1;
        Scenes.Define("Cage", Build);
        Scenes.Load("Cage");
        // The step comes before the first Find, and before cage and hud are read.
        Host.Step();

        // The save is static, so one left by an earlier cage is dropped before init sets up this
        // one's.
        PlayerSave.current = null;
        PlayerSave.init();
        save = PlayerSave.current!;
        save.gameMode = mode;
        Game.currentSelectedLevel = level;
        Game.gameToMenu = Game.gameToMenuStartScreen();
        Game.saveAchievement = achievements.Add;
        Game.onBirdFlyAway = () => birdFlights++;

        camera = Scenes.Find("camera")!.Require<Camera>();
        // Takes the HUD's children by name prefix, which leaves out the gem icon and the help
        // button. Their order is that of the HUD's children, so slot0 comes first; the array from
        // the field initializer is replaced.
        slots = [.. hud.Children.Where(child => child.Name.StartsWith("slot", StringComparison.Ordinal)).Select(slot => slot.Require<UiRect>())];
        gemIcon = Scenes.Find("gem2D")!.Require<Image>();
        helpButton = Scenes.Find("helpButton")!.Require<UiRect>();
        Game.instance = Scenes.Find("controller")!.Require<Game>();
        Game.instance.sceneCamera = camera;
        Game.instance.inventorySlots = slots;
        Game.instance.gem2D = gemIcon;
        Game.instance.helpButton = helpButton;
        Game.instance.fadeScreenRefrence = fadeScreen;
        CustomSizeRenderTarget.screenPercentage = 1;

        // The cage object has to be set before initBase and before any part is registered, as the
        // paths below start underneath it.
        LevelBase.cageObject = cage;
        LevelBase.initBase();
        // The number is put straight after "00" here and in Build, so the names match for single
        // digits only.
        for (int i = 0; i < ItemCount; i++)
        {
            pickups[i] = Register($"rootObject/pickup{i}");
            items[i] = Register($"rootObject/inventorySlot.00{i}/item{i}");
        }
        itemKey = Register("rootObject/inventorySlot.009/itemKey");
        // One hidden icon for each item, named after it and in the same order, with the key's icon
        // last.
        Game.items2d = [.. items.Append(itemKey).Select(item => Icon(item.localName))];
        for (int i = 0; i < 3; i++)
        {
            gems[i] = Register($"rootObject/gem{i}");
            gemAreas[i] = Register($"rootObject/gem{i}Area");
        }
        note = Register("rootObject/note");
        noteZoom = Register("rootObject/noteZoom");
        key = Register("rootObject/door/key");
        keyLock = Register("rootObject/door/lock");
        door = Register("rootObject/door/doorLeaf");
        bolt = Register("rootObject/door/bolt");
        baseRotation = Register("rootObject/CageBaseEmpty/baseRotation");
        cageRotationBase = Register("rootObject/CageBaseEmpty/CageRotationBase");
        baseCollider = Register("rootObject/CageBaseEmpty/baseCollider");
    }

    public void Dispose()
    {
        Game.saveAchievement = null;
        Game.onBirdFlyAway = null;
        Game.instance = null;
        Game.items2d = [];
        Game.UnzoomCamera();
        Game.hideHud = false;
        // Leaves a fresh save in normal mode, so that a cage made for another mode does not affect
        // the tests after it.
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The fade out that the level's end started, if any: where to, in white, its delay and whether a note follows.</summary>
    public (FadeTo To, bool White, float Delay, bool ShowNote)? Fade => fadeScreen.state == FadeState.ToBlack
        ? (fadeScreen.fadeTo, fadeScreen.background.Colour.R == 1, fadeScreen.timer, fadeScreen.shouldShowNote)
        : null;

    /// <summary>Puts the finger down at a point of the stage and lifts it there, so that the release is a tap.</summary>
    public static void FingerAt(Vector2 point)
    {
        LevelBase.pointerPosition = point;
        // Start and current position are equal, so no movement is seen, which is what makes it a
        // tap. Relative positions are fractions of the stage size.
        LevelBase.pointerPositionRelative = LevelBase.pointerStartPositionRelative = point / Stage.Size;
    }

    /// <summary>
    /// Moves the finger, 100 pixels out from the element's centre on the stage, round it by the degrees in this frame
    /// (counter-clockwise positive), as a drag of one frame sees it.
    /// </summary>
    public void Circle(Element around, float degrees)
    {
        // The centre is projected anew on each call, so the circle follows an element that has
        // moved on the stage. A first call with 90 degrees goes from 100 pixels right of the
        // centre to 100 above it, a change of (-100, 100).
        var centre = camera.Project(around.gameObject.Position).XY();
        var from = centre + 100 * Direction(fingerAngle);
        fingerAngle += degrees;
        LevelBase.pointerPosition = centre + 100 * Direction(fingerAngle);
        LevelBase.changeInPixels = LevelBase.pointerPosition - from;

        static Vector2 Direction(float angle) => new(MathF.Cos(angle * Maths.DegreesToRadians), MathF.Sin(angle * Maths.DegreesToRadians));
    }

    /// <summary>
    /// Kept between calls, so that several calls make one continuous turn. It is not reset when
    /// another element is circled.
    /// </summary>
    float fingerAngle;

    /// <summary>The item whose slot object the finger would pick at a point of the stage.</summary>
    public Element? ItemUnder(Vector2 point)
    {
        // Room for 16 hits along one ray; a scene with more colliders in line would need a larger
        // buffer.
        var hits = new RayHit[16];
        int count = Rays.CastAll(camera.RayThrough(point), hits);
        Element? nearest = null;
        float distance = float.PositiveInfinity;
        foreach (var hit in hits.AsSpan(0, count))
        {
            // Hits are compared by distance, so their order in the buffer does not matter. A
            // collider without an ItemReference is passed over and does not hide an item behind
            // it; if none has one, the result is null.
            if (hit.Distance < distance && hit.Collider.Owner.Get<ItemReference>() is { } reference)
                (nearest, distance) = (reference.item, hit.Distance);
        }
        return nearest;
    }

    /// <summary>
    /// A part missing from Build stops the constructor with its path in the message, instead of
    /// leaving a null to fail later in some test.
    /// </summary>
    static Element Register(string path) => LevelBase.registerElement(path) ?? throw new InvalidOperationException(path);

    UiRect Icon(string name)
    {
        var icon = new SceneObject(name, hud) { Active = false };
        icon.Add(new Image());
        return icon.Add(new UiRect { SizeDelta = new(75, 75) });
    }

    /// <summary>
    /// Runs when the scene loads. Names and nesting must match the paths that the constructor
    /// registers and the names it looks up, so a part renamed here has to be renamed there as well.
    /// </summary>
    void Build(Scene scene)
    {
        scene.Add(new SceneObject("controller")).Add(new Game());
        var eye = scene.Add(new SceneObject("camera") { LocalPosition = new(0, 0.5f, -3) });
        eye.Add(new Camera { FieldOfView = 50 });

        cage = scene.Add(new SceneObject("cage"));
        var root = Part("rootObject", cage);
        for (int i = 0; i < ItemCount; i++)
        {
            Part($"pickup{i}", root);
            var slot = Part($"inventorySlot.00{i}", root);
            // The collider sits on the slot rather than on the item, so a ray finds the slot
            // object.
            slot.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(0.05f))));
            Part($"item{i}", slot).Add(new MeshRenderer(new Mesh([], []), new Material(default)));
        }
        Part("itemKey", Part("inventorySlot.009", root)).Add(new MeshRenderer(new Mesh([], []), new Material(default)));
        for (int i = 0; i < 3; i++)
        {
            Part($"gem{i}", root).LocalPosition = new(0.1f * i, 0.5f, 0);
            Part($"gem{i}Area", root);
        }
        Part("note", root);
        Part("noteZoom", root);
        // "door" is only the parent node of the four door parts; the element called door in the
        // fields is its child doorLeaf.
        var doorway = Part("door", root);
        foreach (var name in new[] { "key", "lock", "doorLeaf", "bolt" })
            Part(name, doorway).LocalPosition = new(0, 0.5f, 0);
        var floor = Part("CageBaseEmpty", root);
        foreach (var name in new[] { "baseRotation", "CageRotationBase", "baseCollider" })
            Part(name, floor).LocalPosition = new(0.2f, 0, 0);

        hud = scene.Add(new SceneObject("hud"));
        hud.Add(new Canvas());
        hud.Add(new UiRect { Anchors = new(Vector2.Zero, Vector2.One) });
        for (int i = 0; i < LevelBase.InventorySize; i++)
        {
            var slot = new SceneObject($"slot{i}", hud);
            // Anchored to the middle of the right edge, 80 units in, and 150 apart from the top
            // down: 300, 150, 0, -150 and -300 for the five slots.
            slot.Add(new UiRect { Anchors = new(new(1, 0.5f), new(1, 0.5f)), AnchoredPosition = new(-80, 300 - 150 * i), SizeDelta = new(100, 100) });
            new SceneObject("frame", slot).Add(new UiRect { SizeDelta = new(100, 100) });
        }
        var gem2D = new SceneObject("gem2D", hud);
        gem2D.Add(new UiRect { SizeDelta = new(40, 40) });
        // The gem icon starts switched off, so a test can tell when the game shows it.
        gem2D.Add(new Image { Enabled = false });
        var help = new SceneObject("helpButton", hud);
        help.Add(new UiRect { Anchors = new(new(0, 1), new(0, 1)), AnchoredPosition = new(80, -80), SizeDelta = new(100, 100) });
    }

    // Kept out of the scene, so that it only does what the level's end asks of it.
    static FadeScreen FadeScreenOff()
    {
        var screen = new SceneObject("fade");
        // Puts each graphic on a child object of its own, together with a UiRect, and returns the
        // graphic so that it can be assigned directly.
        T Child<T>(string name, T graphic) where T : Graphic
        {
            var child = new SceneObject(name, screen);
            child.Add(new UiRect());
            return child.Add(graphic);
        }

        return screen.Add(new FadeScreen
        {
            background = Child("background", new Image { Colour = Colour.Black }),
            levelStart = Child("levelStart", new Image()),
            levelStartTxt = Child("levelStartTxt", new Text()),
            levelComplete = Child("levelComplete", new Image()),
            levelCompleteTxt = Child("levelCompleteTxt", new Text()),
            dots = Child("dots", new Text()),
        });
    }

    static SceneObject Part(string name, SceneObject parent)
    {
        var part = new SceneObject(name, parent);
        // The id is the low 16 bits of the name's hash, 0 to 65535. String hashes in .NET differ
        // from one process to the next, so an id holds within a run only and must not be written
        // into a test.
        part.Add(new LevelObjectId { id = name.GetHashCode(StringComparison.Ordinal) & 0xffff });
        return part;
    }

    /// <summary>
    /// Given to the platform at boot in place of a real service. Level starts are dropped, while
    /// completions are kept as the level index with "parameter=value" for tests to compare.
    /// </summary>
    public sealed class Statistics : IUsageStatistics
    {
        public readonly List<(int Level, string Value)> completed = [];

        public void LevelStarted(int levelIndex, string parameter, string value) { }

        public void LevelCompleted(int levelIndex, string parameter, string value) => completed.Add((levelIndex, $"{parameter}={value}"));
    }
}
