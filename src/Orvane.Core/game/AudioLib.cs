namespace Orvane.Core;

/// <summary>The game's named sounds and soundtracks. The content fills one and gives it to <see cref="Audio.init"/>.</summary>
public sealed class AudioLib
{
    public LoadedAudioClip zoomIn = new();
    public LoadedAudioClip zoomOut = new();
    /// <summary>Camera movement.</summary>
    public LoadedAudioClip move = new();
    public LoadedAudioClip[] itemPickup = [];
    public LoadedAudioClip[] diamondPickup = [];
    public LoadedAudioClip notePickup = new();
    public LoadedAudioClip notePickup2 = new();
    public LoadedAudioClip keyInsert = new();
    public LoadedAudioClip orvaneOpen = new();
    public LoadedAudioClip buttonClick = new();
    public LoadedAudioClip noteOpen = new();
    public LoadedAudioClip noteClose = new();
    public LoadedAudioClip[] birdTweet = [];
    public LoadedAudioClip[] eagleTweet = [];
    public LoadedAudioClip[] doveTweet = [];
    /// <summary>In percent.</summary>
    public float birdTweetChance;
    /// <summary>In percent.</summary>
    public float eagleTweetChance;
    public LoadedAudioClip levelLocked = new();
    /// <summary>An item let go where it does nothing, as it goes back to its slot.</summary>
    public LoadedAudioClip itemRefused = new();
    /// <summary>Looped in the soundtrack group.</summary>
    public LoadedAudioClip soundtrackMenu = new();
    /// <summary>Played in turn, each once, in the soundtrack group.</summary>
    public LoadedAudioClip[] soundtracksGame = [];
    public LoadedAudioClip arCageDrag = new();
    public LoadedAudioClip level2OrvaneOpen = new();
    public LoadedAudioClip level3Swap = new();
    public LoadedAudioClip level4DragKey = new();
    public LoadedAudioClip level4OrvaneOpen = new();
    public LoadedAudioClip level5MagnetPull = new();
    public LoadedAudioClip level7DragClockNumber = new();
    public LoadedAudioClip level9Switch = new();
    public LoadedAudioClip level9KeyPickedUp = new();
    public LoadedAudioClip level10DragKnob = new();
    public LoadedAudioClip level11Rotator = new();
    public LoadedAudioClip level11CoversReturn = new();
    /// <summary>Turns the key of level 13 in place of <see cref="keyInsert"/>.</summary>
    public LoadedAudioClip level13keyInsert = new();
    public LoadedAudioClip level14Rotator = new();
    public LoadedAudioClip level15DragFingerSnake = new();
    public LoadedAudioClip level15HiddenSnake = new();
    public LoadedAudioClip level15AutoSnake = new();
    public LoadedAudioClip level15OrvaneOpen = new();
    public LoadedAudioClip level17Swap1 = new();
    public LoadedAudioClip level17Swap2 = new();
    public LoadedAudioClip level17Swap3 = new();
    /// <summary>Opens the cages of levels 16 to 20 in place of <see cref="orvaneOpen"/>.</summary>
    public LoadedAudioClip level16_20OrvaneOpen = new();
}
