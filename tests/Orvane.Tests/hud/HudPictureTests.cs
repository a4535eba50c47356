using Orvane.Content;
using Orvane.Core;
using Orvane.Desktop.Rendering;
using Orvane.Tests.Rendering;

namespace Orvane.Tests.hud;

/// <summary>
/// The HUD drawn over the stand-in cage in the states a player sees most, on an upright window's stage and on a wide window. The
/// pictures go to ORVANE_PICTURES when it is set, to be looked at; the test checks that the brass of the controls is drawn where
/// the controls are.
/// </summary>
public sealed class HudPictureTests
{
    static readonly string folder = Environment.GetEnvironmentVariable("ORVANE_PICTURES") ?? Path.Combine(Path.GetTempPath(), "orvane-hud");

    public static TheoryData<int, int> Windows => new() { { 960, 720 }, { 1280, 720 } };

    [GlTheory]
    [MemberData(nameof(Windows))]
    public void TheControlsAreDrawnInBrassWhereTheyStand(int width, int height)
    {
        using var level = new HudLevel(room: true, portraits: new Portraits());
        Stage.FitInto(width, height);
        var game = level.Game;
        HudLevel.Steps(60);
        Save("orbit");
        AssertBrass(level.Find("Hud/NormalMode/OptionsButton"));
        AssertBrass(level.Find("Hud/NormalMode/HintButton"));

        Game.switchZoomCamera(HudLevel.zoomCamera);
        game.unzoomButton!.Active = true;
        level.TakeBoth();
        HudLevel.Steps(120);
        Save("zoomed-two-items");
        AssertBrass(level.Find("Hud/NormalMode/UnzoomButton"));
        AssertBrass(game.inventorySlots[4].Owner);

        Game.ShowOptionsScreen();
        HudLevel.Steps(5);
        Save("options");
        AssertBrass(level.Find("Hud/Options/Panel/MainMenu"));

        Game.HideOptionsScreen();
        Game.ShowHintAdScreen();
        HudLevel.Steps(5);
        Save("hint");
        AssertBrass(level.Find("Hud/HintScreen/HintPanel/PlayHint"));

        game.hintAdScreenRefrence!.Active = false;
        Game.showGemsScreen();
        HudLevel.Steps(5);
        Save("gems");
        AssertBrass(level.Find("Hud/Gems/Panel/Continue"));

        Game.hideGemsScreen();
        Game.ShowNotesScreen();
        HudLevel.Steps(5);
        Save("notes");

        game.notesGridRefrence!.Active = false;
        game.notesScreenRefrence!.Owner.Active = false;
        var fade = game.fadeScreenRefrence!;
        (fade.state, fade.timer) = (FadeState.FromBlack, 2);
        HudLevel.Steps(1);
        Save("fade-number");
        AssertBrass(level.Find("FadeCanvas/LevelStart"));

        fade.state = FadeState.Idle;
        HudLevel.Steps(1);
        fade.fadeToBlack(FadeTo.NextLevel);
        fade.timer = 1.95f;
        HudLevel.Steps(1);
        Save("fade-complete");
        AssertBrass(level.Find("FadeCanvas/LevelComplete"));

        void Save(string name) => Snapshot.Save(Path.Combine(folder, $"{name}-{width}x{height}.png"), width, height);
    }

    [GlFact]
    public void TheRendererDrawsEachIconAsTheDrawingWithoutADeviceFramesIt()
    {
        using var level = new HudLevel(room: true, portraits: new Portraits());
        foreach (var item in HudLevel.items)
        {
            var drawn = Assets.Load<Texture>("Items/" + ItemIcons.Name(HudLevel.LevelIndex, item.Name))!.Pixels;
            var sketched = ItemPortrait.Pixels(item, ItemIcons.Size);
            int both = 0, either = 0;
            for (int i = 3; i < drawn.Length; i += 4)
            {
                bool a = drawn[i] > 128, b = sketched[i] > 128;
                (both, either) = (both + (a && b ? 1 : 0), either + (a || b ? 1 : 0));
            }
            Assert.Equal(0, drawn[3]);
            Assert.True(both > 0.6f * either, $"{item.Name}: {both} of {either} pixels shared");
        }
    }

    /// <summary>Somewhere in the control's rectangle is a bright pixel warmer than it is blue: its brass ring or sign.</summary>
    static void AssertBrass(SceneObject control)
    {
        var picture = Picture.Draw((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y);
        var box = control.Require<UiRect>().OnStage;
        bool found = false;
        for (float x = box.Min.X; x < box.Max.X && !found; x += 1)
        {
            for (float y = box.Min.Y; y < box.Max.Y && !found; y += 1)
            {
                var c = picture.AtStage(new(x, y));
                found = Picture.Brightness(c) > 0.55f && c.X > c.Z + 0.2f;
            }
        }
        Assert.True(found, $"no brass in {control}");
    }
}
