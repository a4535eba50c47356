using Orvane.Content;
using Orvane.Core;
using Orvane.Desktop.Rendering;
using Orvane.Tests.rendering;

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

    /// <summary>
    /// A metal item's icon shows the metal's own colour with its shading: not washed out to cream or white by a reflected light, and
    /// not one flat tint. Drawn by the renderer, as the game's window draws it, and without a device, as it is drawn elsewhere.
    /// </summary>
    [GlTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMetalIconKeepsItsColourAndItsShading(bool byRenderer)
    {
        using var level = new HudLevel(room: true, portraits: byRenderer ? new Portraits() : null);
        foreach (var item in HudLevel.items)
        {
            var material = item.Require<MeshRenderer>().Materials[0];
            var icon = Assets.Load<Texture>("Items/" + ItemIcons.Name(HudLevel.LevelIndex, item.Name))!.Pixels;
            var seen = new List<Vector3>();
            for (int i = 0; i < icon.Length; i += 4)
            {
                if (icon[i + 3] == 255)
                    seen.Add(new Vector3(icon[i], icon[i + 1], icon[i + 2]) / 255);
            }
            var mean = seen.Aggregate(Vector3.Zero, (sum, c) => sum + c) / seen.Count;
            float pale = seen.Count(c => MathF.Min(c.X, MathF.Min(c.Y, c.Z)) > 0.8f) / (float)seen.Count;
            float lightness = seen.Average(c => (c.X + c.Y + c.Z) / 3);
            float spread = MathF.Sqrt(seen.Average(c => MathF.Pow((c.X + c.Y + c.Z) / 3 - lightness, 2)));
            // The metal's colour is linear light, as the picture's pixels are not.
            var own = new Vector3(MathF.Pow(material.Colour.R, 1 / 2.2f), MathF.Pow(material.Colour.G, 1 / 2.2f), MathF.Pow(material.Colour.B, 1 / 2.2f));

            Assert.True(pale < 0.05f, $"{item.Name}: {pale:P0} of it is near white");
            Assert.True(Saturation(mean) > 0.6f * Saturation(own), $"{item.Name}: its mean {mean} is paler than its metal {own}");
            Assert.True(mean.X >= mean.Y && mean.Y >= mean.Z, $"{item.Name}: its mean {mean} is not of the warm metal {own}");
            Assert.True(spread > 0.06f, $"{item.Name}: one flat tint, spread {spread:0.000}");
        }

        static float Saturation(Vector3 c) => (MathF.Max(c.X, MathF.Max(c.Y, c.Z)) - MathF.Min(c.X, MathF.Min(c.Y, c.Z))) / MathF.Max(1e-3f, MathF.Max(c.X, MathF.Max(c.Y, c.Z)));
    }

    /// <summary>Somewhere in the control's rectangle is a bright pixel warmer than it is blue: its brass ring or sign.</summary>
    /// <summary>
    /// An item in hand hangs beside the finger, and the finger's own point stays in view: drawn with the item held there, the cage
    /// round the finger looks as it does with nothing in hand, inside a light ring that marks the point.
    /// </summary>
    [GlFact]
    public void WhatTheItemInHandWouldBeDroppedOnIsSeenInsideARingAtTheFinger()
    {
        using var level = new HudLevel(room: true, portraits: new Portraits());
        Stage.FitInto(960, 720);
        level.TakeBoth();
        HudLevel.Steps(120);
        var slot = level.Game.inventorySlots[0].Centre;
        var at = new Vector2(Stage.Width * 0.45f, Stage.Height * 0.45f);
        var bare = Picture.Draw(960, 720);

        Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, slot, Vector2.Zero) });
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Moved, at, at - slot) });
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Moved, at, Vector2.Zero) });
        var held = Picture.Draw(960, 720);
        Snapshot.Save(Path.Combine(folder, "item-in-hand.png"), 960, 720);

        // In canvas units: the clear middle of the ring, between its point and its rim, and the rim itself, of a ring 56 across.
        float unit = Canvas.ScaleFactor;
        var round = Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 8), MathF.Sin(i * MathF.Tau / 8))).ToArray();
        var covered = round.Select(d => at + d * 9 * unit).Where(p => Vector3.Distance(bare.AtStage(p), held.AtStage(p)) > 0.08f).ToList();
        Assert.True(covered.Count == 0, $"the finger's point is covered at {string.Join(", ", covered)}");
        var rimUnseen = round.Select(d => at + d * 19.25f * unit).Where(p => Picture.Brightness(held.AtStage(p)) < 0.75f).ToList();
        Assert.True(rimUnseen.Count == 0, $"no light ring at {string.Join(", ", rimUnseen)}");
        Assert.Same(HudLevel.key, LevelBase.selectedItem);
    }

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
