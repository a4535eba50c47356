using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.kit;

/// <summary>The kit's mechanisms bring their own sound: a cage that also gives a part one would play it twice, or the wrong one.</summary>
public sealed class SoundTagTests
{
    public static TheoryData<int> Levels => [1000, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    static readonly Dictionary<int, Action<CageBuilder>> builds = new()
    {
        [1000] = Level1000Cage.Build,
        [1] = Level1Cage.Build,
        [2] = Level2Cage.Build,
        [3] = Level3Cage.Build,
        [4] = Level4Cage.Build,
        [5] = Level5Cage.Build,
        [6] = Level6Cage.Build,
        [7] = Level7Cage.Build,
        [8] = Level8Cage.Build,
        [9] = Level9Cage.Build,
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoPartOfACageCarriesTwoSounds(int level)
    {
        var cage = new CageBuilder(level);
        builds[level](cage);
        cage.Finish();

        var twice = cage.Cage.Family().Where(body => body.AllInFamily<AudioTag>().Count(tag => tag.Owner == body) > 1).Select(body => body.Name);
        Assert.Empty(twice);
    }
}
