/*
 * Boots the engine with a built test level and gives tests ways to step, click and look things up
 * in it. The constructor installs the level's delegates, defines and loads the scene, and steps
 * once before it reads Game.instance; Build makes the objects and init registers them as elements.
 * Elements, items, the script and much of the game's state are static, so only one level can be in
 * use at a time, and each must be disposed before the next is made.
 */
using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.hud;

/// <summary>
/// A level scene with the whole HUD over a stand-in cage: a brass drum with a zoom area, and a key and a gear to take, in their
/// inventory slots. It runs through the engine, input frame by input frame, as the window drives it.
/// </summary>
sealed class HudLevel : IDisposable
{
    public const int LevelIndex = 19;

    /// <summary>
    /// Static, because init is a static delegate and fills them. Each new level replaces them, so a
    /// reference kept from an earlier level is stale.
    /// </summary>
    public static Element key = null!, gear = null!, zoomArea = null!, zoomCamera = null!, keyPickup = null!, gearPickup = null!;
    public static SceneObject[] items = [];

    /// <summary>What the level does with an event; a test that needs a rule sets it, and the next level clears it.</summary>
    public static Action<InteractionEvent>? script;

    /// <summary>
    /// The field initialiser runs before the constructor's body, so this holds the delegates that
    /// were there before the level put in its own.
    /// </summary>
    readonly Game.LevelDelegates? before = Game.levelDelegates[LevelIndex];

    public Game Game { get; }

    public LoggedGame Log { get; }

    public Shows Service { get; } = new();

    public HudLevel(string language = "en", bool room = false, IPortraitPainter? portraits = null)
    {
        Log = new LoggedGame(language);
        // Keeps the platform in force after LoggedGame is made, and replaces only its game service
        // and portrait painter.
        Host.Boot(Host.Platform with { GameService = Service, Portraits = portraits });
        Services.reset();
        Languages.Install();
        Localization.currentLanguage = "";
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        Audio.soundtrackOn = Audio.sfxsOn = true;
        Game.currentSelectedLevel = LevelIndex;
        Game.cameraInIntroModeTimer = 0;
        // The lambda reads script at each event, so a test can set or change its rule while the
        // level runs.
        Game.levelDelegates[LevelIndex] = new(init, type => script?.Invoke(type));
        Scenes.Define("Level20", scene => Build(scene, room));
        Scenes.Load("Level20");
        Host.Step();
        Game = Game.instance!;
        // The intro timer is cleared again after the first frame and the fade is set idle, so that
        // the settling steps below run without either.
        Game.cameraInIntroModeTimer = 0;
        Game.fadeScreenRefrence!.state = FadeState.Idle;
        Steps(30);
    }

    public void Dispose()
    {
        Game.levelDelegates[LevelIndex] = before;
        (Game.instance, PlayerSave.current) = (null, null);
        Game.cameraZoomed = false;
    }

    public static void Steps(int count, InputFrame input = default)
    {
        for (int i = 0; i < count; i++)
            Host.Step(input);
    }

    /// <summary>A click where the object stands on the stage.</summary>
    public static void Click(SceneObject target)
    {
        // Press and release go in separate frames, as a real click would; the last, empty frame
        // lets the game act on the result.
        var at = target.Require<UiRect>().Centre;
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, at, Vector2.Zero) });
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Ended, at, Vector2.Zero) });
        Host.Step();
    }

    /// <summary>
    /// The part before the first slash names a root object and the rest is looked up beneath it, as
    /// in "Hud/NormalMode/HintButton". A path that is not found under its root throws with its
    /// name.
    /// </summary>
    public SceneObject Find(string path) => Scenes.Find(path.Split('/')[0])!.Find(path.AsSpan(path.IndexOf('/') + 1))
        ?? throw new InvalidOperationException("No " + path);

    public void TakeBoth()
    {
        LevelBase.takeItem(keyPickup, key, emptyHanded: true, playSound: false);
        LevelBase.takeItem(gearPickup, gear, emptyHanded: true, playSound: false);
    }

    /// <summary>
    /// The paths must match the names and parents given in Build and Item. Clearing the script here
    /// means that a test must set its rule after the level is constructed.
    /// </summary>
    static void init()
    {
        script = null;
        LevelBase.initBase();
        zoomArea = LevelBase.registerElement("rootObject/zoom#area")!;
        zoomCamera = LevelBase.registerElement("rootObject/camZoom")!;
        keyPickup = LevelBase.registerElement("rootObject/keyPickup")!;
        gearPickup = LevelBase.registerElement("rootObject/gearPickup")!;
        key = LevelBase.registerElement("inventorySlot.000/itemKey")!;
        gear = LevelBase.registerElement("inventorySlot.001/itemGear")!;
        (keyPickup.take, gearPickup.take) = (key, gear);
        LevelBase.registerZoomArea(zoomArea, zoomCamera);
    }

    static void Build(Scene scene, bool room)
    {
        var camera = scene.Add("Camera");
        camera.Add(new PostProcessLayer());
        // The table, backdrop and lighting matter only to tests that draw pictures; the others
        // leave them out.
        if (room)
        {
            var space = scene.Add("Room");
            space.Add(Orvane.Tests.rendering.DemoScene.Library());
            space.Add(new Backdrop { Wall = Orvane.Tests.rendering.DemoPictures.Wall(), Floor = Orvane.Tests.rendering.DemoPictures.Floor() });
            space.Add(new PostProcessVolume());
            Solid(scene.Add("Table"), Finishes.Rosewood, mesh => mesh.Lathe("M0 -40H1300V0H0Z", 96));
        }

        var cage = scene.Add("Cage_20");
        var root = new SceneObject("rootObject", cage);
        Solid(new SceneObject("Drum", root), Finishes.Brass, mesh =>
        {
            mesh.Use(Finishes.Rosewood).Lathe("M0 0H440L452 30L432 70H0Z");
            mesh.Use(Finishes.Teal).Lathe("M0 70H400V400H0Z");
            mesh.Use(Finishes.Brass).Lathe("M0 395H418L424 425L412 450H0Z");
            // Eighteen bars, 20 degrees apart, stand on the drum's top at 450 and end at 1020, ten
            // above the roof's lower face, so that no gap shows between them.
            for (int i = 0; i < 18; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 18);
                mesh.Tube([new(380 * sin, 450, 380 * cos), new(380 * sin, 1020, 380 * cos)], 6);
            }
            mesh.Lathe("M0 1010H396L404 1030Q300 1200 30 1240L40 1270L0 1280Z");
        });
        Collidable(new SceneObject("zoom#area", root) { Position = new(0, 0.25f, 0.4f) }, 0.2f);
        // Stands at the zoom area's height, 0.65 further out, and is turned half round to face the
        // drum.
        new SceneObject("camZoom", root) { Position = new(0, 0.25f, 1.05f), Rotation = Rotations.Euler(0, 180, 0) }.Add(new LevelObjectId());
        Collidable(new SceneObject("keyPickup", root) { Position = new(0.2f, 0.1f, 0.42f) }, 0.05f);
        Collidable(new SceneObject("gearPickup", root) { Position = new(-0.2f, 0.1f, 0.42f) }, 0.05f);

        // The items come before the Game that receives them. Their slot numbers 0 and 1 become the
        // holder names that init looks up.
        items =
        [
            Item(cage, 0, "itemKey", Finishes.Brass, mesh =>
            {
                mesh.Disc(new(-22, 0, 0), "M16 -3A3 3 0 1 1 16 3A3 3 0 1 1 16 -3Z", 32);
                mesh.Tube([new(-6, 0, 0), new(48, 0, 0)], 3.2f, 10);
                mesh.Plate([new(34, 0), new(46, 0), new(46, -14), new(42, -14), new(42, -9), new(38, -9), new(38, -14), new(34, -14)], -2.5f, 2.5f, 0.8f);
            }),
            Item(cage, 1, "itemGear", Finishes.Copper, mesh =>
            {
                // The sine changes sign 24 times a turn, which makes twelve teeth; with 144
                // segments each tooth and each gap takes six. Only points beyond radius 20 are
                // moved, so the hole at radius 4 stays round.
                mesh.Disc(Vector3.Zero, "M4 -4H24V4H4Z", 144, flutes: (a, p) => p.X > 20 ? 3.5f * MathF.Sign(MathF.Sin(a * 12)) : 0);
                mesh.Disc(new(0, 0, -1), "M2 -6H9L10 -5V5L9 6H2Z", 32);
            }),
        ];

        var game = scene.Add("Controller").Add(new Game
        {
            cage = cage,
            sceneCamera = camera.Add(new Camera()),
            cageAnimation = ClipWriter.Write([]),
            masterMixer = new Mixer(("Sfx", 0), ("Soundtrack", 0)),
            inventoryItems = items,
        });
        // The HUD, the fade and the intro flight are all set up on the Game, so it must exist
        // first; the icons need the finished items.
        Hud.Build(scene, game);
        FadeCanvas.Build(scene, game);
        IntroFlight.Apply(game);
        ItemIcons.Provide(LevelIndex, items);
    }

    /// <summary>
    /// Makes a holder with a collider and puts the item's mesh beneath it. Slot 0 stands at x =
    /// -0.15 and slot 1 at 0.15. The name adds one digit after "00", so slots must be below 10 to
    /// keep three digits.
    /// </summary>
    static SceneObject Item(SceneObject cage, int slot, string name, Material material, Action<MeshBuilder> shape)
    {
        var holder = new SceneObject($"inventorySlot.00{slot}", cage) { Position = new(0.3f * slot - 0.15f, 0.05f, 0.42f) };
        Collidable(holder, 0.08f, registered: false);
        var item = new SceneObject(name, holder);
        item.Add(new LevelObjectId());
        Solid(item, material, shape);
        return item;
    }

    /// <summary>
    /// The material is the one the builder starts with; a shape can change it part way through with
    /// Use, as the drum does.
    /// </summary>
    static void Solid(SceneObject owner, Material material, Action<MeshBuilder> shape)
    {
        var mesh = new MeshBuilder(material);
        shape(mesh);
        var (built, materials) = mesh.Build();
        owner.Add(new MeshRenderer(built, materials));
    }

    /// <summary>
    /// With registered false the part gets a collider but no LevelObjectId; the inventory holders
    /// are made so, while the item inside carries the id.
    /// </summary>
    static void Collidable(SceneObject part, float size, bool registered = true)
    {
        if (registered)
            part.Add(new LevelObjectId());
        part.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(size))));
    }

    /// <summary>Counts the times the achievements are asked to be shown.</summary>
    public sealed class Shows : IGameService
    {
        public int Achievements { get; private set; }

        public void Initialise() { }

        /// <summary>
        /// Answers within the call that sign-in failed, so nothing has to be waited for.
        /// </summary>
        public void SignIn(Action<bool> answered) => answered(false);

        public void SignOut() { }

        public void ReportProgress(string achievementId, double percent, Action<bool> answered) => answered(true);

        public void ShowAchievements() => Achievements++;
    }
}
