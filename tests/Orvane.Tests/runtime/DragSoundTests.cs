/*
 * Checks how long a dragged part keeps its scraping sound. Each simulated frame steps the host,
 * reports the part's value through syncToDraggedSoundElements and then runs
 * updateDraggedSoundElements, which starts, stops or forgets the sound. The tests read the outcome
 * from the static list Game.draggedSoundElements and from Audio, so the constructor initialises
 * the save and the audio before any report is made.
 */
using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.runtime;

public sealed class DragSoundTests : IDisposable
{
    readonly SaveFolder folder = new();
    readonly DragCage cage;
    readonly Element slider;

    public DragSoundTests()
    {
        cage = new DragCage(boot: false);
        PlayerSave.init();
        Audio.init(new AudioLib(), new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        slider = WithDragSound(cage.Add("slider", Vector3.Zero), "scrape");
    }

    public void Dispose() => folder.Dispose();

    static Element WithDragSound(Element element, string clipName)
    {
        var clip = new AudioClip(clipName, 1, () => new short[2 * 48000]);
        element.gameObject.Add(new AudioTag { drag = [new LoadedAudioClip { clip = clip }] });
        return element;
    }

    /// <summary>Frames in which the value is reported, each followed by the controller's update.</summary>
    void Report(int frames, Func<int, float> valueInFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            // The report has to come between the step and the update, because an update without a
            // report in its frame drops the part from the list.
            Assert.True(Host.Step());
            Game.syncToDraggedSoundElements(slider, valueInFrame(i), 0.01f);
            Game.updateDraggedSoundElements();
        }
    }

    /// <summary>
    /// The list pattern matches exactly one tracked part, so an empty list and a list of two both
    /// count as silent.
    /// </summary>
    bool Sounding => Game.draggedSoundElements is [{ soundId: var id }] && Audio.isSoundPlaying(id);

    // 29 differences of 0.0005 add up to 0.0145, above 0.01; of 0.0003 to 0.0087, below.
    [Theory]
    [InlineData(0.0005f, true)]
    [InlineData(0.0003f, false)]
    public void APartSoundsOnlyWhileItMovesEnough(float perFrame, bool sounds)
    {
        Report(30, i => 0.5f + i * perFrame);
        Assert.Equal(sounds, Sounding);
    }

    [Fact]
    public void APartFallsSilentAtTheEndOfItsTravel()
    {
        Report(30, i => 0.5f + i * 0.01f);
        Assert.True(Sounding);
        // The jump from 0.79 to 0.99 is far more than enough movement, so the silence comes from
        // the position near the end. The part stays tracked.
        Report(1, _ => 0.99f);
        Assert.False(Sounding);
        Assert.Single(Game.draggedSoundElements);
    }

    [Fact]
    public void APartHeldStillFallsSilent()
    {
        Report(10, i => 0.5f + i * 0.01f);
        Assert.True(Sounding);
        // Ten frames end at 0.5 + 9 * 0.01 = 0.59, so holding 0.59 adds no movement at all.
        Report(30, _ => 0.59f);
        Assert.False(Sounding);
    }

    [Fact]
    public void APartNoLongerReportedIsForgotten()
    {
        Report(10, i => 0.5f + i * 0.01f);
        // The id is read now because the next update empties the list.
        var id = Game.draggedSoundElements[0].soundId;
        Assert.True(Host.Step());
        Game.updateDraggedSoundElements();
        Assert.Empty(Game.draggedSoundElements);
        Assert.False(Audio.isSoundPlaying(id));
    }

    [Fact]
    public void APartWithoutDragSoundsIsIgnored()
    {
        var quiet = cage.Add("quiet", Vector3.One);
        Game.syncToDraggedSoundElements(quiet, 0.5f, 0.01f);
        Assert.Empty(Game.draggedSoundElements);
    }

    // Positions count 100 times their squared steps: steps of 0.002 add up to 29 * 0.0004 = 0.0116.
    [Theory]
    [InlineData(0.002f, true)]
    [InlineData(0.0015f, false)]
    public void AMoverSoundsByTheDistanceItTravels(float perFrame, bool sounds)
    {
        for (int i = 0; i < 30; i++)
        {
            Assert.True(Host.Step());
            // At 0.0015 a step counts 100 * 0.00000225 = 0.000225, and 29 of them give about
            // 0.0065, below 0.01.
            Game.syncToDraggedSoundElements(slider, new Vector3(i * perFrame, 0, 0), 0.01f);
            Game.updateDraggedSoundElements();
        }
        Assert.Equal(sounds, Sounding);
    }

    [Fact]
    public void ADragOperationReportsItsPart()
    {
        LevelBase.changeRelative = new(0.01f, 0);
        for (int i = 0; i < 30; i++)
        {
            Assert.True(Host.Step());
            LevelBase.dragRelative(slider, LevelBase.changeRelative.X, InteractionEvent.Drag);
            Game.updateDraggedSoundElements();
        }
        Assert.True(Sounding);
    }
}
