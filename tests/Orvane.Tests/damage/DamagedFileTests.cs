/*
 * Feeds damaged saves, achievement files, animations and language files to their readers. Each
 * test writes a sound file, passes its bytes through Damage.Apply for the given case, and reads
 * the result inside Allocated, which bounds the memory used. It then checks that what was kept is
 * usable, and where the reader had to refuse something, that a line was logged. Damages hands the
 * same list of cuts and seeds to each theory.
 */
using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;
using Orvane.Tests.services;
using static Orvane.Tests.damage.Damage;
using static Orvane.Tests.persistence.SaveLayoutTests;

namespace Orvane.Tests.damage;

/// <summary>
/// Every kind of file the game reads, cut short and overwritten in many ways: each gives a log line where it was refused, never an
/// exception or a huge allocation, and the game goes on with it.
/// </summary>
public sealed class DamagedFileTests
{
    public static TheoryData<string, int> Damages => Cases();

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveIsReadAsFarAsItGoesAndSavingGoesOn(string how, int n)
    {
        using var folder = new SaveFolder();
        // Filled with values other than the defaults, so that the damage has something to hit.
        var save = folder.Load();
        (save.playTime, save.gameMode, save.useGameServices) = (4321.25, GameMode.Normal, GameServicesState.GoolgePlayHasLoggedIn);
        save.levelsFinished.AsSpan(0, 12).Fill(1);
        save.gemsCollected.AsSpan(0, 30).Fill(1);
        PlayerSave.flush();
        File.WriteAllBytes(folder.SavePath, Apply(File.ReadAllBytes(folder.SavePath), how, n));
        // Lines logged while the save was made are dropped, so the check below sees only those of
        // the damaged read.
        folder.Lines.Clear();

        Assert.InRange(Allocated(() => save = folder.Load()), 0, MostBytes);

        // A cut always leaves the file shorter, since the last one keeps 39/40 of it, and must be
        // reported. An overwritten byte may still be a valid value, so no line is demanded there.
        if (how == "cut")
            Assert.Contains(folder.Lines, line => line.Contains(folder.SavePath, StringComparison.Ordinal));
        // What was read is what the next save writes, whole.
        var read = Flushed(save);
        Assert.Equal(PlayerSave.SAVE_FILE_SIZE, read.Length);
        // Writing, loading and writing again must give the same bytes, which shows that nothing
        // half read is left in the save.
        Assert.Equal(read, Flushed(folder.Load()));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedAchievementsFileKeepsItsIdsAndTakesNewOnes(string how, int n)
    {
        using var rig = new ServiceRig();
        string path = Path.Combine(rig.Folder, LocalGameService.FileName);
        File.WriteAllText(path, "achievement_find_3_letters\nachievement_foeturae\nachievement_an_old_friend\n");
        File.WriteAllBytes(path, Apply(File.ReadAllBytes(path), how, n));
        var service = new LocalGameService(rig.Folder, Services.achievements);

        Assert.InRange(Allocated(service.Initialise), 0, MostBytes);

        // An overwritten id may no longer be a known one; those must be dropped, so what is left
        // is a subset of the game's achievements.
        Assert.Subset(Services.achievements.ToHashSet(), service.Unlocked.ToHashSet());
        var before = service.Unlocked.ToHashSet();
        service.SignIn(_ => { });
        service.ReportProgress("achievement_finish_first_cage", 100, _ => { });
        // A second service reads the file anew, so the comparison is with what reached the disk
        // and not with the first one's memory.
        var again = new LocalGameService(rig.Folder, Services.achievements);
        again.Initialise();
        Assert.Equal(before.Append("achievement_finish_first_cage").Order(), again.Unlocked.Order());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedAnimationFileIsRefusedWithAReasonOrPosesWithNumbers(string how, int n)
    {
        var game = new LoggedGame();
        var whole = ClipWriter.Write([
            new ClipTimeline("CombinationBox/lid").Clip(0.5f, Pose.At(Vector3.Zero), Pose.At(new(2, 0, 0), Rotations.About(Vector3.UnitX, 40)))
                .Clip(1.5f, new Pose(new(2, 4, 0), Quaternion.Identity, new(1, 2, 3))),
            new ClipTimeline("still").Key(0.25f, Pose.At(new(0, 1, 0))),
        ]);
        var bytes = Apply(whole, how, n);
        AnimationFile? file = null;

        Assert.InRange(Allocated(() => file = AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(bytes)), "damaged")), 0, MostBytes);

        // Refusal is a null file and needs an error in the log; anything else must survive the
        // sampling below.
        if (file is not { } loaded)
        {
            Assert.NotEmpty(game.Errors);
            return;
        }
        for (int i = 0; i < loaded.timelines.Length; i++)
        {
            // The times lie before the start, within the clip and well past its end, so that the
            // repeat is tried in both directions.
            foreach (float time in (float[])[-1, 0, 0.3f, 0.5f, 1, 2, 5])
            {
                var frame = AnimationSystem.sampleFrameAtTime(loaded, time, i, AnimationClamp.Repeat);
                // One sum stands for all ten numbers of the frame, as a NaN or an infinity in any
                // of them leaves the sum not finite.
                var sum = frame.position + frame.scale + new Vector3(frame.rotation.X + frame.rotation.Y + frame.rotation.Z + frame.rotation.W);
                Assert.True(float.IsFinite(sum.X + sum.Y + sum.Z), $"timeline {i} at {time}: {frame}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedLanguageStillNamesEveryKeyInItOrInEnglish(string how, int n)
    {
        var game = new LoggedGame("de");
        Languages.Install();
        // A cut or an overwritten byte can split a UTF-8 character. GetString puts a replacement
        // character there instead of throwing, so the reader gets damaged text and not an
        // exception from the test.
        var damaged = System.Text.Encoding.UTF8.GetString(Apply(System.Text.Encoding.UTF8.GetBytes(Languages.Read("German")!), how, n));
        Assets.Provide("Languages/", name => name == "German" ? damaged : null);
        Localization.currentLanguage = "";

        Assert.InRange(Allocated(Localization.init), 0, MostBytes);

        if (Localization.loadLanguage("German") is null)
            Assert.NotEmpty(game.Lines);
        // Going through the English keys also covers those the damaged German has lost: each must
        // still give a text and not the "%%" mark.
        Assert.All(Localization.loadLanguage("English")!.Keys, key => Assert.NotEqual("%%", Localization.lookupInDictionary(key)));
    }
}
