using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>
/// A level scene whose cage is built from the level's outline: every registered object at its path with its id and a small box
/// collider, the clips the script plays, a camera and the tutorial's HUD. After the start it is driven as the frame loop drives a
/// level: the pointer state is set, then the events are sent and the elements stepped in the loop's order.
/// </summary>
sealed class LevelScene : IDisposable
{
    readonly Action<InteractionEvent> processEvent;

    /// <param name="levelNumber">The number in the level's class names: 1 for level 1, 1000 for the tutorial.</param>
    /// <param name="clips">The lengths of the clips of each timeline, in seconds, by the object's own name.</param>
    public LevelScene(int levelNumber, IReadOnlyDictionary<string, float[]> clips, GameMode mode = GameMode.Normal)
    {
        Log = new LoggedGame();
        Languages.Install();
        Localization.currentLanguage = "";
        PlayerSave.current = new() { gameMode = mode };
        // Level n's index is n - 1, which makes the tutorial's table number 1000 the index 999.
        Game.currentSelectedLevel = Index = levelNumber - 1;
        Game.levelAfterTutorial = 3;
        Game.saveAchievement = Achievements.Add;
        string sceneName = $"Scripted{levelNumber}";
        Scenes.Define(sceneName, scene => Build(scene, levelNumber, clips));
        Scenes.Load(sceneName);
        Host.Step();
        Game.cameraInIntroModeTimer = 0;
        Controller = Game.instance!;
        processEvent = Game.getLevelDelegatesWithIndex(Index)!.processEvent;
    }

    public LoggedGame Log { get; }

    public int Index { get; }

    public Game Controller { get; private set; } = null!;

    public List<string> Achievements { get; } = [];

    public void Dispose()
    {
        Game.UnzoomCamera();
        Game.clearCameraRestrictions();
        Game.saveAchievement = null;
        (Game.instance, PlayerSave.current) = (null, null);
        LevelBase.selectedItem = null;
        LevelBase.pointerPressed = false;
    }

    static void Build(Scene scene, int levelNumber, IReadOnlyDictionary<string, float[]> clips)
    {
        var camera = scene.Add("camera");
        camera.Position = new(0, 1, 1.75f);
        camera.Rotation = Rotations.Euler(30, 180, 0);
        var cage = scene.Add("Cage_" + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var items = new List<SceneObject>();
        int id = 0;
        foreach (string path in LevelTables.pathsOf(levelNumber)!)
        {
            var node = cage;
            foreach (string name in path.Split('/'))
                node = node.Children.FirstOrDefault(child => child.Name == name) ?? new SceneObject(name, node);
            node.Add(new LevelObjectId { id = ++id });
            node.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(0.02f))));
            // Zoom cameras stand off the cage, so that a camera flown to one still sees the parts.
            if (node.Name.StartsWith("cam", StringComparison.Ordinal))
                (node.Position, node.Rotation) = (new(0, 0.8f, 1), Rotations.Euler(35, 180, 0));
            if (node.Name.StartsWith("item", StringComparison.Ordinal))
                items.Add(node);
        }

        var hud = scene.Add("hud");
        hud.Add(new Canvas());
        var slot = new SceneObject("slot0", hud).Add(new UiRect { SizeDelta = new(80, 80), AnchoredPosition = new(-200, -400) });
        var controller = scene.Add("controller");
        controller.Add(new Game
        {
            cage = cage,
            sceneCamera = camera.Add(new Camera()),
            cageAnimation = ClipWriter.Write([.. clips.Select(entry => Timeline(entry.Key, entry.Value))]),
            inventoryItems = [.. items],
            inventorySlots = [slot],
            tutorialText = HudPart(hud, "tutorialText").Add(new Text()),
            tutorialTextBackground = HudPart(hud, "tutorialTextBackground").Add(new Image()).Owner,
            tutorialDrag = Hand(hud),
            unzoomButtonHighlight = HudPart(hud, "unzoomButtonHighlight").Add(new Image()).Owner,
        });
    }

    /// <summary>The guide's hand, with the swipe's two arrows and the one that runs ahead of any other gesture.</summary>
    static SceneObject Hand(SceneObject hud)
    {
        var hand = HudPart(hud, "tutorialDrag");
        hand.Add(new Image());
        foreach (string arrow in new[] { "Left", "Right", "Ahead" })
            HudPart(hand, arrow);
        return hand;
    }

    static SceneObject HudPart(SceneObject hud, string name)
    {
        var part = new SceneObject(name, hud);
        part.Add(new UiRect { SizeDelta = new(100, 40) });
        return part;
    }

    // Each clip moves its part a little and back, so that frame 0 is the scene's pose.
    static ClipTimeline Timeline(string name, float[] lengths)
    {
        var timeline = new ClipTimeline(name);
        foreach (float length in lengths)
            timeline.Clip(length, Pose.At(Vector3.Zero), Pose.At(new(0, 0.01f, 0)), Pose.At(Vector3.Zero));
        return timeline;
    }

    public static Element[] Registered => LevelBase.registered.ToArray();

    /// <summary>A whole frame of the game with no finger down: the clock moves on, the elements step, nothing stays focused.</summary>
    public static void Frame() => Host.Step();

    /// <summary>Only the update event, with the clock standing.</summary>
    public void Update() => processEvent(InteractionEvent.Update);

    /// <summary>Frames with no finger down for about the time given.</summary>
    public void Wait(float seconds)
    {
        for (int i = 0; i < seconds * Clock.StepsPerSecond; i++)
            Frame();
    }

    /// <summary>Puts the finger down on an element: it and every element it is the touch area of are touched, as the loop marks them.</summary>
    public void Touch(Element? touched)
    {
        LevelBase.pointerPressed = true;
        LevelBase.pointerStartPositionRelative = LevelBase.pointerPositionRelative;
        foreach (var element in LevelBase.registered)
        {
            if (element.area is not null && !(element.usable && element.visible))
                continue;
            bool isTouched = touched is { usable: true, visible: true } && (element == touched || element.area == touched);
            element.hit = element.focused = isTouched;
        }
        Step();
        processEvent(InteractionEvent.Update);
    }

    /// <summary>One frame of the held finger moving by a share of the screen.</summary>
    public void Move(Vector2 changeRelative)
    {
        LevelBase.changeRelative = changeRelative;
        LevelBase.changeInPixels = changeRelative * Stage.Size;
        processEvent(InteractionEvent.Drag);
        Step();
        processEvent(InteractionEvent.Update);
    }

    /// <summary>Frames of the held finger circling the element's centre on the stage, counter-clockwise positive.</summary>
    public void Circle(Element around, float degreesPerFrame, int frames)
    {
        var centre = Controller.sceneCamera!.Project(around.gameObject.Position).XY();
        float angle = 0;
        for (int i = 0; i < frames; i++)
        {
            var from = centre + 100 * Direction(angle);
            angle += degreesPerFrame;
            LevelBase.pointerPosition = centre + 100 * Direction(angle);
            LevelBase.changeInPixels = LevelBase.pointerPosition - from;
            LevelBase.changeRelative = LevelBase.changeInPixels / Stage.Size;
            processEvent(InteractionEvent.Drag);
            Step();
            processEvent(InteractionEvent.Update);
        }

        static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * Maths.DegreesToRadians), MathF.Sin(degrees * Maths.DegreesToRadians));
    }

    /// <summary>Lifts the finger: DragEnd, Up, the takes of the touched element, then the update.</summary>
    public void Release()
    {
        Step();
        processEvent(InteractionEvent.DragEnd);
        processEvent(InteractionEvent.Up);
        foreach (var element in LevelBase.registered)
        {
            if (element.focused && element.take is { } item)
                LevelBase.takeItem(element, item, emptyHanded: true, playSound: true);
        }
        LevelBase.selectedItem = null;
        processEvent(InteractionEvent.Update);
        LevelBase.pointerPressed = false;
    }

    public void Tap(Element element)
    {
        Touch(element);
        Release();
    }

    /// <summary>Drags a held item from the inventory and lets it go over the target.</summary>
    public void Use(Element item, Element target)
    {
        LevelBase.pointerPressed = true;
        LevelBase.selectedItem = item;
        foreach (var element in LevelBase.registered)
            element.hit = element.focused = false;
        Move(Vector2.Zero);
        // Only what can be touched is hit, as the frame loop's ray finds it.
        target.hit = target.usable && target.visible;
        Release();
        target.hit = false;
    }

    /// <summary>Drags the element by a share of the screen in each frame, then lets go.</summary>
    public void Drag(Element element, Vector2 changeRelative, int frames)
    {
        Touch(element);
        for (int i = 0; i < frames; i++)
            Move(changeRelative);
        Release();
    }

    void Step() => Game.stepElements(processEvent, Clock.Delta, 10);
}
