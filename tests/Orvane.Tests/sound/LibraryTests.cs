/*
 * Holds the finished sound library to the rules that playing it relies on: no empty entries,
 * everything baked, music that fades and stays below the effects. Entries walks the library's
 * public fields by reflection, so a newly added clip field is checked without touching the tests.
 * Clips does the same job for the tags that the mechanisms build. The library is made once and
 * shared, so tests must only read it.
 */
using System.Reflection;
using Orvane.Content.Sound;
using Orvane.Core;

namespace Orvane.Tests.sound;

public sealed class LibraryTests
{
    static readonly AudioLib Library = Sounds.Library();

    /// <summary>
    /// Single clips and arrays are flattened into one list with the field's name kept for failure
    /// messages; fields of other types, such as the tweet chances, give nothing.
    /// </summary>
    static IEnumerable<(string Field, LoadedAudioClip Clip)> Entries(AudioLib library) =>
        typeof(AudioLib).GetFields(BindingFlags.Public | BindingFlags.Instance).SelectMany(field => field.GetValue(library) switch
        {
            LoadedAudioClip one => [(field.Name, one)],
            LoadedAudioClip[] many => many.Select(clip => (field.Name, clip)),
            _ => [],
        });

    static IEnumerable<AudioTag> Tags() =>
    [
        Mechanisms.Slider(), Mechanisms.Dial(), Mechanisms.Drum(), Mechanisms.Lever(), Mechanisms.Button(), Mechanisms.Door(),
        Mechanisms.Lid(), Mechanisms.Drawer(), Mechanisms.Key(), Mechanisms.Socket(), Mechanisms.Gear(), Mechanisms.Iris(),
        Mechanisms.Rotator(),
    ];

    /// <summary>
    /// Gathers the clips of a tag's sets and lists alike; a set or list added to AudioTag has to be
    /// added here too.
    /// </summary>
    static IEnumerable<LoadedAudioClip> Clips(AudioTag tag) =>
        new[] { tag.activate1, tag.activate2, tag.activateRev1, tag.activateRev2, tag.visible }.SelectMany(set => set.elements)
            .Concat(tag.drag).Concat(tag.dragFast).Concat(tag.hotspot).Concat(tag.loop);

    [Fact]
    public void EveryFieldOfTheLibraryHasAClipOfSomeLength()
    {
        // An empty array yields no entries, so the check over Entries would pass it by; it is
        // looked for separately.
        var empty = typeof(AudioLib).GetFields().Where(field => field.GetValue(Library) is LoadedAudioClip[] { Length: 0 })
            .Select(field => field.Name);
        Assert.Empty(empty);
        Assert.All(Entries(Library), entry => Assert.True(entry.Clip.clip is { Length: > 0 }, entry.Field));
        Assert.InRange(Library.birdTweetChance, 1, 100);
        Assert.InRange(Library.eagleTweetChance, 1, 100);
    }

    /// <summary>A clip the game can play but the bake does not know would be made in play, every time, from scratch.</summary>
    [Fact]
    public void EveryClipTheLibraryAndTheMechanismsPlayIsBaked()
    {
        var baked = Catalog.All.Select(recipe => recipe.Name).ToHashSet();
        var played = Entries(Library).Select(entry => entry.Clip).Concat(Tags().SelectMany(Clips)).Select(clip => clip.clip!.Name);

        Assert.All(played, name => Assert.Contains(name, baked));
        Assert.All(Tags(), tag => Assert.NotEmpty(Clips(tag)));
        // The set has dropped duplicates, so equal counts mean that no two recipes share a name.
        Assert.Equal(Catalog.All.Count, baked.Count);
    }

    [Fact]
    public void TheGamePiecesLastAMinuteAndGiveWayToTheNextByFading()
    {
        Assert.Equal(7, Library.soundtracksGame.Length);
        Assert.All(Library.soundtracksGame, piece =>
        {
            Assert.InRange(piece.clip!.Length, 60, 240);
            // The fade must reach exactly zero and take less than a quarter of the piece: under 15
            // seconds for one of 60.
            Assert.True(piece.fadeOut is { KeyCount: > 1 } fade && fade.At(fade.EndTime) == 0 && fade.EndTime < piece.clip.Length / 4);
        });
        Assert.Equal(7, Library.soundtracksGame.Select(piece => piece.clip!.Name).Distinct().Count());
    }

    /// <summary>
    /// Music is heard for minutes and effects for moments: the music's loudest few seconds, as the mixer plays them, must sit well
    /// below the loudest moment of a typical effect.
    /// </summary>
    [Fact]
    public void TheMusicSitsWellUnderTheEffects()
    {
        var mixer = Sounds.Mixer();
        var effects = Entries(Library).Where(entry => entry.Field is "itemPickup" or "keyInsert" or "buttonClick" or "orvaneOpen" or
                "notePickup" or "birdTweet" or "levelLocked")
            .Select(entry => Heard(entry.Clip, 0.4f) + mixer["SfxVolume"]).Order().ToArray();
        // The list is sorted, so this is the median, which one very loud or quiet effect cannot
        // shift much.
        float typical = effects[effects.Length / 2];
        float music = Heard(Library.soundtrackMenu, 3) + mixer["SoundtrackVolume"];

        // Six decibels is about half the amplitude: with effects at -20 dB the music must stay
        // below -26 dB.
        Assert.True(music < typical - 6, $"music at {music:0.0} dB, effects at {typical:0.0} dB");
    }

    /// <summary>
    /// Adding decibels multiplies gains, so the clip's own volume is simply added to its loudest
    /// stretch.
    /// </summary>
    static float Heard(LoadedAudioClip clip, float seconds) =>
        Meter.Decibels(Meter.LoudestRms(clip.clip!.MakeSamples(), seconds)) + clip.volumeDB;
}
