/*
 * Plays small handmade recordings through WalkthroughSystem and checks what they pose in the
 * hidden copy, the camera and the HUD. Play bakes a recording, binds the level, then loads and
 * starts the hint; Frame and FramesUntil move the clock and the replay on from there. The replay's
 * state is static, so the rig's Dispose clears it after a test. Times are seconds since the hint
 * began, and they run on when it repeats.
 */
using Orvane.Core;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Tests.hints;

public sealed class HintPlaybackTests : HintRig
{
    readonly Game game = new();
    /// <summary>
    /// An icon's index is its item id; there are two, to match the rig's itemIdCounter.
    /// </summary>
    readonly SceneObject[] icons = [new("icon0"), new("icon1")];

    public HintPlaybackTests()
    {
        var canvas = new SceneObject("canvas");
        canvas.Add(new UiRect());
        game.inventorySlots = [.. Enumerable.Range(0, 5).Select(i => Slot(canvas, i))];
        var pointer = new SceneObject("pointer", canvas);
        pointer.Add(new UiRect());
        game.pointer = pointer.Add(new Image { Colour = Colour.White with { A = 0 } });
        foreach (var icon in icons)
        {
            icon.SetParent(canvas);
            icon.Add(new UiRect());
            icon.Active = false;
        }
        Game.items2d = [.. icons.Select(icon => icon.Require<UiRect>())];
    }

    static UiRect Slot(SceneObject canvas, int index) =>
        new SceneObject("slot" + index, canvas).Add(new UiRect { AnchoredPosition = new(300, 100 * index) });

    void Frame()
    {
        // The clock moves first, so that update poses the copy for the new time.
        Host.Step();
        update(game, Camera, LevelBase.inventory, -1, FingerState.None, Vector2.Zero, true);
    }

    void Play(RecordingCompressed recording)
    {
        // Baked as step "1" because the load below asks for the quest name of puzzle 1, and before
        // StartLevel so that the archive is in place when the level is bound.
        Bake(("1", Stream(recording)));
        StartLevel();
        Game.currentPuzzle = 1;
        loadWalkthrough(0, LevelBase.questNames[Game.currentPuzzle]);
        play();
    }

    float SecondsPlayed => Clock.Now - preview;

    void FramesUntil(float seconds)
    {
        // The millisecond of slack keeps float rounding from adding a frame past the wanted time.
        while (SecondsPlayed < seconds - 0.001f)
            Frame();
    }

    [Fact]
    public void The_hidden_copy_holds_each_key_and_moves_in_the_last_sample_before_the_next()
    {
        var recording = Fitting();
        recording.data[2].position = [At(1, Vector3.Zero), At(1.5f, new(0, 0, 3))];
        recording.data[0].scale = [At(0.5f, Vector3.One), At(1, new(2, 2, 2))];
        recording.duration = 2;
        Play(recording);
        var drawer = Track(2);

        Frame();
        Assert.False(Cage.Active);
        Assert.True(Clone.Active);
        FramesUntil(1.2f);
        Assert.Equal(0, drawer.Position.Z, 4);
        // Standing half way one frame (1/60 s) before the key means that the move from 0 to 3
        // takes the last 1/30 s.
        FramesUntil(1.5f - 1f / 60);
        Assert.Equal(1.5f, drawer.Position.Z, 1);
        FramesUntil(1.5f);
        Assert.Equal(3, drawer.Position.Z, 4);
        // The recording lasts 2 s, so 2.95 is 0.95 s into the second pass: the scale is back at
        // its first key and grows again by 1 s.
        FramesUntil(0.95f + 2);
        Assert.Equal(Vector3.One, Track(0).LocalScale);
        FramesUntil(1 + 2);
        Assert.Equal(new Vector3(2), Track(0).LocalScale);
    }

    [Fact]
    public void The_camera_blends_between_near_keys_and_cuts_between_far_ones()
    {
        var recording = Fitting();
        // The step of 4 units is blended, giving x = 2 at 0.5 s; the step of 4.5 is cut, so the
        // camera still stands at 4 at 1.95 s.
        recording.camera = [CameraAt(0, Vector3.Zero), CameraAt(1, new(4, 0, 0)), CameraAt(2, new(8.5f, 0, 0)), CameraAt(3, new(8.5f, 0, 0))];
        recording.duration = 3.5f;
        Play(recording);

        FramesUntil(0.5f);
        Assert.Equal(2, Camera.Position.X, 3);
        FramesUntil(1.95f);
        Assert.Equal(4, Camera.Position.X, 3);
        FramesUntil(2.5f);
        Assert.Equal(8.5f, Camera.Position.X, 3);
    }

    [Fact]
    public void The_recorded_finger_and_inventory_reach_the_hud_through_the_games_hooks()
    {
        var recording = Fitting();
        recording.finger = [new() { position = new(0.25f, 0.75f, 0), state = (byte)FingerState.Moving, timestamp = 0.5f }];
        // Each byte of items is a slot, lowest first, and holds the item id plus one: 0x0201 puts
        // item 0 in slot 0 and item 1 in slot 1. A selected of 255 means that no item is held.
        recording.inventory = [new() { items = 0x0201, selected = 255, timestamp = 0.5f }, new() { items = 0x0201, selected = 1, timestamp = 1 }];
        // Shown before the hint starts, so the stop has a state to bring back. The first frame
        // hides it, since no inventory sample is due before 0.5 s.
        icons[1].Active = true;
        Play(recording);

        Frame();
        Assert.False(icons[1].Active);
        FramesUntil(0.75f);
        var pointer = game.pointer!;
        Assert.True(pointer.Owner.Active);
        Assert.Equal(new Vector2(0.25f * Stage.Width, 0.75f * Stage.Height), pointer.Rect.Position);
        Assert.All(icons, icon => Assert.True(icon.Active));
        Assert.Same(game.inventorySlots[1].Owner, icons[1].Parent);
        FramesUntil(1.25f);
        // Held from 1 s on, the icon is at the finger and no longer at its slot's place.
        Assert.Equal(pointer.Rect.Position, icons[1].Get<UiRect>()!.Position);

        stop();
        Frame();
        Assert.True(Cage.Active);
        Assert.False(Clone.Active);
        Assert.True(icons[1].Active);
        Assert.False(icons[0].Active);
    }

    [Fact]
    public void Input_is_ignored_while_a_hint_plays_and_a_stop_poses_nothing_more()
    {
        var recording = Fitting();
        recording.data[0].position = [At(0, Vector3.Zero), At(1, Vector3.UnitX)];
        Play(recording);
        Assert.True(isPlaying());

        FramesUntil(0.5f);
        stop();
        var held = Track(0).Position;
        // Half a second passes without an update, then one frame comes: the clock is now past the
        // key at 1 s, where a replay still running would put the lid at x = 1.
        Steps(30);
        Frame();

        Assert.False(isPlaying());
        Assert.Equal(held, Track(0).Position);
    }

    [Fact]
    public void A_hint_that_failed_to_load_plays_nothing_and_leaves_the_cage()
    {
        Bake(("0", Stream(Fitting())));
        StartLevel();
        // This load succeeds, so the failed one after it must also drop a recording already held,
        // or play would show the wrong step.
        loadWalkthrough(0, "0");
        loadWalkthrough(0, "1");

        play();
        Frame();

        Assert.False(isPlaying());
        Assert.True(Cage.Active);
        Assert.Contains("Error loading hint!", Lines);
    }

    [Fact]
    public void A_level_start_ends_a_hint_left_playing_and_drops_its_recording()
    {
        Play(Fitting());
        Frame();
        Assert.True(isPlaying());

        reset();
        Assert.False(isPlaying());
        // Starting again after the reset shows that the recording is gone and not merely stopped.
        play();
        Assert.False(isPlaying());

        Play(Fitting());
        // Here the level start alone, through init, must end the hint and drop its recording.
        StartLevel();
        Assert.False(isPlaying());
        Assert.Null(recordingCompressed);
    }
}
