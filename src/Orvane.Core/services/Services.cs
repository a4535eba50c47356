namespace Orvane.Core;

/// <summary>
/// The game's services: the platform game service with its sign-in and achievements, the game's log, the link to our other game and
/// the two promotions. Static, and used from every scene.
/// </summary>
public static partial class Services
{
    public const string achievementFinishFirstCage = GPGSIds.achievement_finish_first_cage;
    public const string achievementFinishAllCages = GPGSIds.achievement_finish_all_cages;
    public const string achievementFoeturae = GPGSIds.achievement_foeturae;
    public const string achievementFindAllGemsInOneLevel = GPGSIds.achievement_find_all_gems_in_one_level;
    public const string achievementFindAllGemsInTheGame = GPGSIds.achievement_find_all_gems_in_the_game;
    public const string achievementFind3Letters = GPGSIds.achievement_find_3_letters;
    public const string achievementAnOldFriend = GPGSIds.achievement_an_old_friend;
    public const string achievementAncientCipher = GPGSIds.achievement_ancient_cipher;

    /// <summary>The eight, in the order in which the achievements screen lists them.</summary>
    public static readonly string[] achievements =
    [
        achievementFinishFirstCage, achievementFind3Letters, achievementFindAllGemsInOneLevel, achievementAnOldFriend,
        achievementFinishAllCages, achievementFindAllGemsInTheGame, achievementAncientCipher, achievementFoeturae,
    ];

    public static bool showLogOnScreen;
    public static bool showLogInConsole = true;
    public static string logData = "";
    public static bool inited;

    /// <summary>A sign-in of this run holds; achievements are reported only while it does.</summary>
    public static bool usingGooglePlayGameServices;

    static IGameService? service;

    /// <summary>The platform's game service, or one kept on this machine where the platform has none.</summary>
    public static IGameService gameService => service ??= Host.Platform.GameService ?? new LocalGameService(Host.Platform.DataFolder, achievements);

    /// <summary>Forgets the process's state, as a new run of the game starts with it.</summary>
    public static void reset()
    {
        (showLogOnScreen, showLogInConsole, logData, inited, usingGooglePlayGameServices) = (false, true, "", false, false);
        service = null;
        resetPromos();
    }

    /// <summary>
    /// Initialises the platform service once a process. A player who was signed in when the game last ran is signed in again, so
    /// that the menu's signed-in buttons never stand over achievements that are being dropped.
    /// </summary>
    public static void init()
    {
        if (inited)
            return;
        inited = true;
        Game.saveAchievement = saveAchievement;
        gameService.Initialise();
        log("Services init!");
        if (PlayerSave.current?.useGameServices == GameServicesState.GoolgePlayHasLoggedIn)
            loginGooglePlay();
    }

    public static void loginGooglePlay()
    {
        init();
        gameService.SignIn(success =>
        {
            PlayerSave.init();
            usingGooglePlayGameServices = success;
            if (success)
            {
                Log.Info("Game service: signed in.");
                PlayerSave.current!.useGameServices = GameServicesState.GoolgePlayHasLoggedIn;
                Game.checkForAllGems();
                Game.checkForAllCages();
            }
            else
            {
                Log.Warning("Game service: the sign-in failed.");
                PlayerSave.current!.useGameServices = GameServicesState.GoolgePlayDeclinedToLogin;
            }
            PlayerSave.flush();
        });
    }

    public static void logout()
    {
        gameService.SignOut();
        Log.Warning("Game service: signed out.");
        PlayerSave.init();
        PlayerSave.current!.useGameServices = GameServicesState.GoolgePlayDeclinedToLogin;
        PlayerSave.flush();
        usingGooglePlayGameServices = false;
    }

    /// <summary>Reports the achievement as complete while signed in; otherwise it is dropped, to be checked again at the next sign-in.</summary>
    public static void saveAchievement(string achievement)
    {
        if (!usingGooglePlayGameServices)
            return;
        gameService.ReportProgress(achievement, 100, success =>
            log(success ? "Achievement " + achievement + " saved successfully!" : "Failed to save achievement " + achievement + "!"));
    }

    public static void showAchievementsUI() => gameService.ShowAchievements();

    public static void resetAllAchievements() { }

    public static void log(string line)
    {
        if (showLogOnScreen)
            logData = logData + line + "\n";
        if (showLogInConsole)
            Log.Info(line);
    }

    /// <summary>Draws the on-screen log over the whole screen, when it is on.</summary>
    public static void onGUI(Text label)
    {
        label.Owner.Active = showLogOnScreen;
        if (showLogOnScreen)
            label.Value = logData;
    }

    /// <summary>Takes the promotions' answers once they are in.</summary>
    public static void update()
    {
        updatePromo(coverPromo);
        updatePromo(moreGamesPromo);
    }
}
