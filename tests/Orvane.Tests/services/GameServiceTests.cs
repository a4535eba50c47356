/*
 * Follows achievements and sign-in from the static Services down to the file that LocalGameService
 * keeps. Each test builds a ServiceRig, which boots the engine over its own folder, resets the
 * static state and collects the log lines. Restart stands for a new run: it flushes the save and
 * replaces the service, so what is found afterwards came from disk.
 */
using Orvane.Core;

namespace Orvane.Tests.services;

public sealed class GameServiceTests
{
    [Fact]
    public void TheServiceIsInitialisedOnceHoweverOftenItIsCalled()
    {
        using var rig = new ServiceRig();
        Services.init();
        Services.init();
        Assert.Single(rig.Lines, "Services init!");
        Assert.True(rig.Service.IsInitialised);
    }

    [Fact]
    public void AchievementsAreDroppedUntilTheFirstSignInAndReportedAfterIt()
    {
        // The rig starts signed out, so the first save reaches neither the service nor the log.
        using var rig = new ServiceRig();
        Services.saveAchievement(Services.achievementFind3Letters);
        Assert.Empty(rig.Service.Unlocked);
        Assert.Empty(rig.Lines);

        Services.loginGooglePlay();
        Services.saveAchievement(Services.achievementFind3Letters);
        Assert.Equal([Services.achievementFind3Letters], rig.Service.Unlocked);
        // The sign-in state is read back through a fresh load of the save, not from the record in
        // memory.
        Assert.Equal(GameServicesState.GoolgePlayHasLoggedIn, new SaveFolderReader(rig.Folder).Read().useGameServices);
    }

    [Fact]
    public void SigningInReportsTheGemsAndCagesEarnedWhileSignedOut()
    {
        using var rig = new ServiceRig();
        // The record is filled while signed out and the test never calls saveAchievement, so both
        // unlocks can only come from the sign-in itself.
        PlayerSave.current!.gemsCollected.AsSpan(0, 75).Fill(1);
        PlayerSave.current.levelsFinished.AsSpan(0, 25).Fill(1);
        Services.loginGooglePlay();
        Assert.Contains(Services.achievementFindAllGemsInTheGame, rig.Service.Unlocked);
        Assert.Contains(Services.achievementFinishAllCages, rig.Service.Unlocked);
    }

    [Fact]
    public void AfterARestartAPlayerWhoWasSignedInIsSignedInAgainAndKeepsWhatWasEarned()
    {
        using var rig = new ServiceRig();
        Services.loginGooglePlay();
        Services.saveAchievement(Services.achievementFinishFirstCage);

        rig.Restart();
        // Restart leaves the player signed out in memory; it is init that reads the saved state
        // and signs in again.
        Assert.False(Services.usingGooglePlayGameServices);
        Services.init();
        Assert.True(Services.usingGooglePlayGameServices);
        // This goes through the delegate that Game holds, so it also checks that the delegate is
        // connected after a restart. One id comes from the file and one is new; sorting them keeps
        // the order of unlocking out of the comparison.
        Game.saveAchievement!(Services.achievementAncientCipher);
        Assert.Equal([Services.achievementAncientCipher, Services.achievementFinishFirstCage], rig.Service.Unlocked.Order());
    }

    [Fact]
    public void SigningOutIsSavedAndLaterAchievementsAreDropped()
    {
        using var rig = new ServiceRig();
        Services.loginGooglePlay();
        Services.logout();
        Services.saveAchievement(Services.achievementAnOldFriend);
        Assert.Empty(rig.Service.Unlocked);

        rig.Restart();
        // The refusal is stored in the save, which is why init does not sign the player in again.
        Assert.Equal(GameServicesState.GoolgePlayDeclinedToLogin, PlayerSave.current!.useGameServices);
        Services.init();
        Assert.False(Services.usingGooglePlayGameServices);
    }

    /// <summary>
    /// A line counts only when it is exactly a known id: one wrong letter or a bare prefix is
    /// skipped without losing the lines around it. Windows line ends and a missing final line break
    /// are accepted, and the ids do not come back in file order.
    /// </summary>
    [Theory]
    [InlineData("achievement_find_3_letters\nachievement_foeturae\n", "achievement_find_3_letters achievement_foeturae")]
    [InlineData("achievement_foeturae\r\n\0\u00ff garbage line ;rm -rf\nachievement_an_old_friend", "achievement_an_old_friend achievement_foeturae")]
    [InlineData("", "")]
    [InlineData("achievement_foeturaf\nachievement_an_old_friend\nachievement_find_3_lettars\nachievement\n", "achievement_an_old_friend")]
    public void TheAchievementsFileKeepsEveryLineThatNamesOneOfTheGamesAchievements(string contents, string kept)
    {
        using var rig = new ServiceRig();
        File.WriteAllText(Path.Combine(rig.Folder, LocalGameService.FileName), contents);
        var service = new LocalGameService(rig.Folder, Services.achievements);
        service.Initialise();
        Assert.Equal(kept, string.Join(' ', service.Unlocked));
    }

    /// <summary>The service takes only the game's own ids, as a platform's service takes only those it issued.</summary>
    [Fact]
    public void AnIdThatIsNotOneOfTheGamesIsNotRecorded()
    {
        using var rig = new ServiceRig();
        // The service is signed in first, so that being signed out cannot be the reason for the
        // refusal.
        rig.Service.SignIn(_ => { });
        // Starting from null tells a refusal from a callback that never ran, since Assert.False
        // fails on null.
        bool? stored = null;
        rig.Service.ReportProgress("achievement_foeturaf", 100, done => stored = done);

        Assert.False(stored);
        Assert.Empty(rig.Service.Unlocked);
        Assert.False(File.Exists(rig.Service.Path));
    }

    [Fact]
    public void AnOversizedAchievementsFileIsSetAsideAndANewOneWritten()
    {
        using var rig = new ServiceRig();
        string path = Path.Combine(rig.Folder, LocalGameService.FileName);
        // The oversized file must not stop play: it is kept under a longer name, and a second
        // service then reads the new achievement from the file written in its place.
        File.WriteAllBytes(path, new byte[100_000]);
        Services.loginGooglePlay();
        Services.saveAchievement(Services.achievementFoeturae);

        Assert.Single(Directory.GetFiles(rig.Folder, LocalGameService.FileName + ".unreadable*"));
        var again = new LocalGameService(rig.Folder, Services.achievements);
        again.Initialise();
        Assert.Equal([Services.achievementFoeturae], again.Unlocked);
    }

    [Fact]
    public void TheLogGoesToTheEngineOnlyUntilTheOnScreenLogIsSwitchedOn()
    {
        using var rig = new ServiceRig();
        Services.log("one");
        Assert.Equal("", Services.logData);
        Services.showLogOnScreen = true;
        Services.log("two");
        // Only "two" is on screen: lines logged before the switch are not added afterwards, though
        // the engine's log has both.
        Assert.Equal("two\n", Services.logData);
        Assert.Equal(["one", "two"], rig.Lines);
    }
}

/// <summary>Reads the save as a new run of the game would, leaving the current record alone.</summary>
sealed class SaveFolderReader(string folder)
{
    /// <summary>
    /// PlayerSave.init loads into the static current, so that is emptied to force a load and then
    /// put back for the calling test.
    /// </summary>
    public PlayerSave Read()
    {
        var kept = PlayerSave.current;
        PlayerSave.current = null;
        PlayerSave.init();
        var read = PlayerSave.current!;
        PlayerSave.current = kept;
        // Guards against reading another folder's save, as the load goes by the booted platform
        // and not by the folder passed in.
        Assert.StartsWith(folder, Host.Platform.DataFolder);
        return read;
    }
}
