/*
 * Lays out the HUD of a real HudLevel and measures the resulting boxes. One test goes through the
 * texts in each language; the other fits the stage to several window shapes, zooms in, takes both
 * items and compares rectangles group by group. Inside, Overlap and TakeTurns decide what counts
 * as leaving, covering or an allowed overlap.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.hud;

/// <summary>Every text is found in every language and fits its box; no control leaves the window or lies on another.</summary>
public sealed class HudLayoutTests
{
    public static TheoryData<string> Languages => ["en", "de", "fr", "es"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextIsTranslatedAndFitsAtALegibleSize(string language)
    {
        using var level = new HudLevel(language);
        foreach (var text in Texts(level))
        {
            Assert.DoesNotContain("%", text.Value);
            // Empty texts and icon names are not held to the size rule. For the others, a text of
            // size 30 may shrink to 18 but no further.
            if (text.Value != "" && !Text.Icons.ContainsKey(text.Value))
                Assert.True(text.FittedSize >= 0.6f * text.Size, $"{text.Owner} \"{text.Value}\" shrinks to {text.FittedSize} of {text.Size}");
        }
    }

    public static TheoryData<int, int> Windows => new() { { 960, 720 }, { 1280, 720 }, { 720, 960 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoControlLeavesTheWindowOrCoversAnother(int width, int height)
    {
        using var level = new HudLevel();
        Stage.FitInto(width, height);
        Game.switchZoomCamera(HudLevel.zoomCamera);
        level.TakeBoth();
        // Gives the zoom and the items' flight to their slots time to finish before anything is
        // measured.
        HudLevel.Steps(120);
        var window = new Rect(Stage.WindowOrigin, Stage.WindowOrigin + Stage.WindowSize);
        foreach (var group in Scenes.Find("Hud")!.Children)
        {
            var controls = group.AllInFamily<Button>().Select(b => b.Owner).ToList();
            foreach (var control in controls)
            {
                var box = control.Require<UiRect>().OnStage;
                Assert.True(Inside(box, window), $"{control} at {box} leaves the window {window}");
                // Only a parent that has a pointer-taking image and "Panel" in its name must
                // enclose its controls; other parents may be smaller than what they hold.
                if (control.Parent?.Get<UiRect>() is { } panel && panel.Owner.Get<Image>() is { TakesPointer: true } && panel.Owner.Name.Contains("Panel"))
                    Assert.True(Inside(box, panel.OnStage), $"{control} leaves its panel");
                foreach (var label in control.Children.Where(c => c.Get<Text>() is not null))
                    Assert.True(Inside(label.Require<UiRect>().OnStage, box), $"{label} leaves its button");
            }
            // Texts and titles outside the buttons; a button's own label has been checked against
            // its button above.
            var words = group.Family().Where(o => (o.Get<Text>() is not null || o.Name == "Title") && !controls.Any(c => o.IsWithin(c)));
            foreach (var word in words)
            {
                // A control that is a descendant of the word's object is left out, since it may
                // lie on its own parent.
                foreach (var control in controls.Where(c => !c.IsWithin(word)))
                    Assert.False(Overlap(word.Require<UiRect>().OnStage, control.Require<UiRect>().OnStage), $"{word} lies on {control}");
            }
            // Skip(i + 1) takes each pair once and never pairs a control with itself. Pairs come
            // from one group, so controls of different HUD groups are not compared.
            foreach (var (a, b) in controls.SelectMany((a, i) => controls.Skip(i + 1).Select(b => (a, b))))
            {
                if (!TakeTurns(a, b))
                    Assert.False(Overlap(a.Require<UiRect>().OnStage, b.Require<UiRect>().OnStage), $"{a} covers {b}");
            }
        }
        var stage = new Rect(Vector2.Zero, Stage.Size);
        Assert.All(level.Game.inventorySlots, slot => Assert.True(Inside(slot.OnStage, stage), $"{slot.Owner} leaves the stage"));
    }

    static IEnumerable<Text> Texts(HudLevel level) =>
        ((string[])["Hud", "FadeCanvas"]).SelectMany(root => Scenes.Find(root)!.AllInFamily<Text>());

    // The way back stands in the menu's corner while the camera is zoomed; the two are never shown together.
    static bool TakeTurns(SceneObject a, SceneObject b) => a.Parent?.Get<StandIn>() is { } turns
        && ((turns.shown == a && turns.hidden == b) || (turns.shown == b && turns.hidden == a));

    /// <summary>
    /// Allows half a unit on each side, so that rounding in the layout does not fail a box that
    /// sits on the edge.
    /// </summary>
    static bool Inside(Rect box, Rect within) =>
        box.Min.X >= within.Min.X - 0.5f && box.Min.Y >= within.Min.Y - 0.5f && box.Max.X <= within.Max.X + 0.5f && box.Max.Y <= within.Max.Y + 0.5f;

    /// <summary>
    /// Strict comparisons let boxes touch: spans 0 to 10 and 10 to 20 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
