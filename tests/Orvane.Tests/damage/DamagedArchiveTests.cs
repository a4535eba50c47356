using Orvane.Tests.hints;
using static Orvane.Core.WalkthroughSystem;
using static Orvane.Tests.damage.Damage;

namespace Orvane.Tests.damage;

/// <summary>A level's hint archive, cut short and overwritten: the hint is refused with a log line, or it fits and plays.</summary>
public sealed class DamagedArchiveTests : HintRig
{
    public static TheoryData<string, int> Damages => Cases();

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedArchiveGivesALogLineOrAHintThatFits(string how, int n)
    {
        Bake(("0", Stream(Fitting())));
        BakeArchive(Apply(File.ReadAllBytes(archivePath(LevelId)), how, n));

        Assert.InRange(Allocated(() =>
        {
            StartLevel();
            loadWalkthrough(0, "0");
        }), 0, MostBytes);

        if (recordingCompressed is not { } kept)
        {
            Assert.Contains("Error loading hint!", Lines);
            return;
        }
        Assert.Null(misfit(kept, playbackObjects.Length, 2));
        play();
        Steps(30);
    }
}
