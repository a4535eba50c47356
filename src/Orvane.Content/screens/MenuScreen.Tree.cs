/*
 * Builds the choice of cages: a tree of birds, a button for each pack, the dialog with a pack's
 * cages, and the dialogs that mark a finished pack, game or epilogue. A pack button calls the
 * menu's showLevelDialog, which the pager's arrows call too. PackPager keeps no pack of its own to
 * turn from: it works the pack out from the number on the first cage button, and retitles the
 * dialog when that changes. The menu's fields link these objects to its own code.
 */
using System.Globalization;
using Orvane.Core;

namespace Orvane.Content;

static partial class MenuScreen
{
    /// <summary>
    /// Changing this also needs texts for the keys pack1 to pack5 and packFinished1 to
    /// packFinished5, and a new spacing of the pack buttons, which are centred on the third.
    /// </summary>
    const int Packs = 5;

    static SceneObject LevelScreen(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "LevelSelect");
        Heading(screen, "%chooseCage%", 0.93f);

        var tree = Ui.At(screen, "Tree", 0.5f, 0.57f, 840, 840);
        tree.Add(new Image { Sprite = Tree.Picture });
        menu.birds = Ui.Fill(tree, "Birds");
        foreach (var (i, perch) in Tree.Perches.Index())
        {
            // Perches 0 to 4 get blue birds, 5 to 9 yellow and the rest red, so the order of
            // Tree.Perches decides the colours.
            var plumage = i < 5 ? LowPolyBird.LowPolyTextureColor.Blue : i < 10 ? LowPolyBird.LowPolyTextureColor.Yellow
                : LowPolyBird.LowPolyTextureColor.Red;
            var bird = Ui.At(menu.birds, "Bird" + i, perch.X, perch.Y + 0.035f, 62, 62);
            // Birds holds two pictures for each plumage in order of enum value, which must
            // therefore run from 0 without gaps. Value 1 with an odd i gives 1 * 2 + 1 = 3, the
            // second plumage facing left.
            bird.Add(new Image { Sprite = Birds[(int)plumage * 2 + i % 2] });
            bird.Add(new LowPolyBird { offset = i * 0.37f });
        }

        var checks = new SceneObject?[Packs];
        for (int pack = 0; pack < Packs; pack++)
        {
            // A copy for the handler, which would otherwise read the shared loop variable and ask
            // for pack 5, one past the last.
            int chosen = pack;
            float x = 0.5f + (pack - 2) * 0.19f;
            var button = Ui.Button(screen, "Pack" + pack, (pack + 1).ToString(CultureInfo.InvariantCulture), x, 0.2f, () =>
            {
                menu.buttonClick();
                menu.showLevelDialog(chosen);
            }, 160, 160, 64);
            Ui.Label(screen, "PackName" + pack, $"%pack{pack + 1}%", x, 0.13f, 180, 50, 30, Look.Muted, italic: true);
            checks[pack] = Ui.Picture(button.Owner, "Check", Look.Check, 0.85f, 0.85f, 50, 50, active: false).Owner;
        }
        menu.packChecks = checks;

        // Goes straight to its level, as the epilogue belongs to no pack and has no dialog to
        // choose from.
        var epilogue = Ui.Button(screen, "Epilogue", "%secretLevel%", 0.5f, 0.055f, () => menu.levelButtonClick(Game.SecretLevelIndex), 520, 84);
        menu.endLevelPlayText = epilogue.Owner;
        Ui.Picture(screen, "GemIcon", Look.Gem, 0.8f, 0.055f, 44, 44);
        menu.endLevelGemsText = Ui.Label(screen, "Gems", "0/75", 0.89f, 0.055f, 120, 50, 32, Look.Brass);

        Ui.Back(screen, () => menu.FadeToScreen(Menu.startScreenIndex), dialogOpen);
        return screen;
    }

    /// <summary>Each plumage facing right, then left, so that neighbours turn to each other.</summary>
    static readonly Texture[] Birds =
        [.. Enum.GetValues<LowPolyBird.LowPolyTextureColor>().SelectMany(plumage => new[] { Tree.Bird(plumage, false), Tree.Bird(plumage, true) })];

    /// <summary>One button a cage of the pack, with its number, its tick and its three gems; arrows go through the packs.</summary>
    static void PackDialog(SceneObject canvas, Menu menu)
    {
        var dialog = Ui.Dialog(canvas, "PackDialog", 880, 620, out var panel);
        menu.levelDialog = dialog;
        var pager = panel.Add(new PackPager { menu = menu });
        pager.title = Ui.Label(panel, "Title", "", 0.5f, 0.84f, 600, 90, 56);
        Ui.Picture(panel, "Rule", Look.Rule, 0.5f, 0.74f, 420, 26);

        var buttons = new LevelButtonNew[Menu.levelsPerPack];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = Ui.Button(panel, "Level" + i, "", 0.5f + (i - 2) * 0.185f, 0.46f, () => { }, 150, 190, 60);
            var face = button.Owner;
            var title = face.Find("Label")!.Require<Text>();
            // Raises the number to leave room for the gems beneath it.
            face.Find("Label")!.Require<UiRect>().AnchoredPosition = new(0, 18);
            var gems = new SceneObject?[3];
            for (int j = 0; j < 3; j++)
            {
                float x = 0.25f + j * 0.25f;
                // The socket stays visible; the gem, of the same size and place, is added after it
                // and covers it once activated.
                Ui.Picture(face, "Socket" + j, Look.Socket, x, 0.2f, 34, 34);
                gems[j] = Ui.Picture(face, "Gem" + j, Look.Gem, x, 0.2f, 34, 34, active: false).Owner;
            }
            var check = Ui.Picture(face, "Check", Look.Check, 0.82f, 0.86f, 44, 44, active: false).Owner;
            buttons[i] = face.Add(new LevelButtonNew { title = title, gems = gems, check = check });
        }
        // Must be set before the pager first updates or turns, since it reads the first of these
        // buttons.
        menu.levelSelectButtons = buttons;

        Ui.Round(panel, "Previous", Ui.LeftFace, 0.1f, 0.16f, () => pager.Turn(-1), 92);
        Ui.Round(panel, "Next", Ui.RightFace, 0.9f, 0.16f, () => pager.Turn(1), 92);
        Close(panel, () => dialog.Active = false);
    }

    /// <summary>Remembers which pack the dialog shows, names it, and turns to the next or previous one.</summary>
    sealed class PackPager : Component
    {
        public Menu menu = null!;
        public Text? title;
        /// <summary>
        /// No pack has this number, so the first update always writes a title.
        /// </summary>
        int shown = -1;

        /// <summary>
        /// Wraps at both ends. C# keeps the sign of a remainder, hence the added Packs: back from
        /// pack 0 gives -1, then 4; on from pack 4 gives 5, then 0.
        /// </summary>
        public void Turn(int by) => menu.showLevelDialog(((Current + by) % Packs + Packs) % Packs);

        int Current
        {
            get
            {
                // Cage numbers run on from pack to pack, so the first one, less 1 and divided by
                // the pack's size, gives the pack from 0. A missing title counts as cage 1; any
                // other text must be a whole number or the parse throws.
                string first = menu.levelSelectButtons[0].title?.Value ?? "1";
                return (int.Parse(first, CultureInfo.InvariantCulture) - 1) / Menu.levelsPerPack;
            }
        }

        protected override void OnUpdate()
        {
            if (Current == shown || title is null)
                return;
            shown = Current;
            // Looked up here because the title changes long after the screen's own texts are
            // translated; the keys count from 1.
            title.Value = Localization.lookupInDictionary("pack" + (shown + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    static void EndDialogs(SceneObject canvas, Menu menu)
    {
        SceneObject dialog(string name, string heading, string text)
        {
            var shown = Ui.Dialog(canvas, name, 800, 700, out var panel);
            Ui.Label(panel, "Heading", heading, 0.5f, 0.84f, 680, 100, 58);
            Ui.Picture(panel, "Rule", Look.Rule, 0.5f, 0.74f, 420, 26);
            Ui.Label(panel, "Text", text, 0.5f, 0.47f, 660, 300, 38, italic: true);
            // Pack, game and epilogue dialogs share this ending: the dialog is hidden first, then
            // the menu is told, by the same call for each.
            void close()
            {
                shown.Active = false;
                menu.packFinishDialogClosed();
            }
            Ui.Button(panel, "Continue", "%continue%", 0.5f, 0.15f, close, 380).Owner.Add(new AndroidBackButton());
            return shown;
        }

        // Texts count from 1 but the array from 0, so pack 1's dialog is at index 0.
        menu.packFinishDialog = [.. Enumerable.Range(1, Packs).Select(n => dialog("PackFinished" + n, "%packFinished%", $"%packFinished{n}%"))];
        menu.gameFinishDialog = dialog("GameFinished", "%gameFinished%", "%gameFinishedText%");
        menu.epilogueFinishDialog = dialog("EpilogueFinished", "%epilogueFinished%", "%epilogueFinishedText%");
    }
}
