/*
 * Changes the settings through the menu's own methods and checks them in the save as read back by
 * rig.Reloaded, and for the quality also in Display.Quality and the label. The quality tests put a
 * chosen level into the save before the menu starts, including numbers that are no level.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class OptionsTests
{
    [Fact]
    public void TheMusicAndSoundSwitchesAreWrittenToTheSave()
    {
        using var rig = new MenuRig();
        rig.Menu.ToggleMusic();
        rig.Menu.ToggleSound();
        // Two presses bring the sound back to on, while the music, pressed once, ends off; a
        // switch wired to the wrong setting would show.
        rig.Menu.ToggleSound();
        var save = rig.Reloaded();
        Assert.False(save.musicEnabled);
        Assert.True(save.soundEnabled);
    }

    /// <summary>
    /// Level 1 goes on to 2 and 2 wraps to 0. The stored 5 and -1 are no levels, and both lead to
    /// 0, so one press always gives a valid level again.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, "High")]
    [InlineData(2, 0, 0, "Low")]
    [InlineData(5, 0, 0, "Low")]
    [InlineData(-1, 0, 0, "Low")]
    public void CyclingTheQualityWrapsAndIsSaved(short stored, short saved, int applied, string label)
    {
        using var rig = new MenuRig(progress: save => save.qualityLevel = (GraphicsQualityLevel)stored);
        rig.Menu.CycleGraphicsQualityLevel();
        rig.Step();
        Assert.Equal((GraphicsQualityLevel)saved, rig.Reloaded().qualityLevel);
        Assert.Equal(applied, Display.Quality);
        Assert.Equal(label, rig.Menu.QualityText!.Value);
    }

    [Fact]
    public void AStoredQualityThatIsNoLevelReadsQualityAndIsAppliedClamped()
    {
        // Without a press the label and the display treat the 5 differently: the text falls back
        // to a general word, the display takes the highest level, 2.
        using var rig = new MenuRig(progress: save => save.qualityLevel = (GraphicsQualityLevel)5);
        rig.Step();
        Assert.Equal("Quality", rig.Menu.QualityText!.Value);
        Assert.Equal(2, Display.Quality);
    }

    [Fact]
    public void TheVibrationSwitchIsWrittenToTheSave()
    {
        using var rig = new MenuRig();
        rig.Menu.toggleHapticFeedback();
        Assert.False(rig.Reloaded().hapticFeedback);
    }
}
