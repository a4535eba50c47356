/*
 * Shows the local game service's achievements as a scene of its own, laid over whatever is open.
 * Install gives the service a callback that loads the scene, Build lays out its dialog, and the
 * close button unloads it again by the same name. The earned set is read once in Build, so an
 * achievement earned while the dialog is open appears only after it is opened again.
 */
using Orvane.Core;

namespace Orvane.Content;

/// <summary>The achievements of the game service kept on this machine: the eight, each with its name, what earns it and whether it is earned.</summary>
static class AchievementsScreen
{
    public const string Name = "Achievements";

    /// <summary>Lets the local game service open this screen over whatever is shown.</summary>
    public static void Install()
    {
        // With another kind of service no callback is set, and Install does nothing.
        if (Services.gameService is LocalGameService local)
            local.Present = () => Scenes.Load(Name, LoadMode.Additive);
    }

    /// <summary>The text key of an achievement's name: its constant's name in the services, with its first letter kept.</summary>
    public static string Key(string id) => id switch
    {
        Services.achievementFinishFirstCage => "achievementFinishFirstCage",
        Services.achievementFinishAllCages => "achievementFinishAllCages",
        Services.achievementFoeturae => "achievementFoeturae",
        Services.achievementFindAllGemsInOneLevel => "achievementFindAllGemsInOneLevel",
        Services.achievementFindAllGemsInTheGame => "achievementFindAllGemsInTheGame",
        Services.achievementFind3Letters => "achievementFind3Letters",
        Services.achievementAnOldFriend => "achievementAnOldFriend",
        _ => "achievementAncientCipher",
    };

    public static void Build(Scene scene)
    {
        var canvas = MenuScreen.Canvas(scene);
        var dialog = Ui.Dialog(canvas, "Achievements", 860, 1140, out var panel);
        dialog.Active = true;
        Ui.Label(panel, "Heading", "%achievements%", 0.5f, 0.94f, 600, 90, 58);
        Ui.Picture(panel, "Rule", Look.Rule, 0.5f, 0.895f, 420, 26);

        // Another service, or a null set, counts as nothing earned, so the rows still appear, as
        // locked.
        var unlocked = (Services.gameService as LocalGameService)?.Unlocked ?? new HashSet<string>();
        foreach (var (i, id) in Services.achievements.Index())
        {
            bool earned = unlocked.Contains(id);
            // Rows step down by a tenth of the panel: row 0 sits at 0.82 and row 7 at 0.12, so a
            // ninth would sit almost on the lower edge.
            float y = 0.82f - i * 0.1f;
            var row = Ui.At(panel, "Row" + i, 0.5f, y, 760, 104);
            Ui.Picture(row, "Mark", earned ? Look.Check : Look.Socket, 0.06f, 0.5f, 52, 52);
            Ui.Label(row, "Name", "%" + Key(id) + "%", 0.4f, 0.68f, 460, 48, 36, earned ? Look.Ivory : Look.Muted, left: true);
            Ui.Label(row, "Text", "%" + Key(id) + "Text%", 0.52f, 0.26f, 640, 40, 25, Look.Muted, italic: true, left: true);
            Ui.Label(row, "State", earned ? "%achievementUnlocked%" : "%achievementLocked%", 0.86f, 0.68f, 220, 40, 26,
                earned ? Look.Brass : Look.Muted, italic: true);
        }

        var close = Ui.Round(panel, "Close", Ui.CloseFace, 1, 1, () => Scenes.Unload(Name), 92);
        close.Owner.Require<UiRect>().AnchoredPosition = new(-34, -34);
        close.Owner.Add(new AndroidBackButton());
        // Added to the canvas, above the labels in the tree, so that its start can translate the
        // %key% texts that Build has placed.
        canvas.Add(new Translated());
    }

    sealed class Translated : Component
    {
        protected override void OnStart()
        {
            Localization.init();
            Localization.translateObject(Owner);
        }
    }
}
