using Orvane.Core;

namespace Orvane.Content.Sound;

/// <summary>The game's sounds: its library of named clips, its mixer, and the bake that makes them ahead of play.</summary>
public static class Sounds
{
    /// <summary>The folder, within the baked data, that holds the sounds.</summary>
    public const string Folder = "sounds";

    /// <summary>Effects at full level; the music well beneath them.</summary>
    public static Mixer Mixer() => new(("Sfx", 0), ("Soundtrack", -4));

    /// <summary>Seconds over which a game piece gives way to the next one, or to a stop.</summary>
    const float PieceFade = 4;

    /// <summary>Every clip of the game, made when first played, or read from the platform's baked sounds when they are fresh.</summary>
    public static AudioLib Library()
    {
        if (Host.Platform.BakedFolder is { Length: > 0 } baked)
            Bank.Folder = Path.Combine(baked, Folder);

        return new()
        {
            zoomIn = Clip(InterfaceClips.ZoomIn, -16),
            zoomOut = Clip(InterfaceClips.ZoomOut, -16),
            move = Loop(InterfaceClips.Move, -24),
            itemPickup = Mechanisms.Clips(InterfaceClips.ItemPickup, -6),
            diamondPickup = Mechanisms.Clips(InterfaceClips.DiamondPickup, -5),
            notePickup = Clip(InterfaceClips.NotePickup, -6),
            notePickup2 = Clip(InterfaceClips.NotePickup2, -6),
            keyInsert = Clip(MechanismClips.KeyInsert[0], -5),
            orvaneOpen = Clip(Catalog.OrvaneOpen, -3),
            buttonClick = Clip(InterfaceClips.ButtonClick, -8),
            noteOpen = Clip(InterfaceClips.NoteOpen, -7),
            noteClose = Clip(InterfaceClips.NoteClose, -8),
            birdTweet = Mechanisms.Clips(Birdsong.Tweet, -8),
            eagleTweet = Mechanisms.Clips(Birdsong.Eagle, -10),
            doveTweet = Mechanisms.Clips(Birdsong.Dove, -9),
            birdTweetChance = 40,
            eagleTweetChance = 25,
            levelLocked = Clip(InterfaceClips.LevelLocked, -6),
            itemRefused = Clip(InterfaceClips.ItemRefused, -9),
            soundtrackMenu = new()
            {
                clip = Bank.Clip(MusicClips.Menu),
                volumeDB = -8,
                fadeIn = new Curve((0, 0), (1.5f, 1)),
                fadeOut = new Curve((0, 1), (2, 0)),
            },
            soundtracksGame = MusicClips.Game.Select(piece => new LoadedAudioClip
            {
                clip = Bank.Clip(piece),
                volumeDB = -8,
                fadeOut = new Curve((0, 1), (PieceFade, 0)),
            }).ToArray(),
            arCageDrag = Loop(MechanismClips.SliderDrag[0], -12),
            level2OrvaneOpen = Clip(Catalog.Level2OrvaneOpen, -3),
            level3Swap = Clip(MechanismClips.SocketPlace[1], -5),
            level4DragKey = Loop(MechanismClips.SliderDrag[2], -12),
            level4OrvaneOpen = Clip(Catalog.Level4OrvaneOpen, -3),
            level5MagnetPull = Clip(MechanismClips.MagnetPull, -5),
            level7DragClockNumber = Loop(MechanismClips.SliderDrag[1], -12),
            level9Switch = Clip(MechanismClips.Lever[0], -5),
            level9KeyPickedUp = Clip(InterfaceClips.ItemPickup[2], -6),
            level10DragKnob = Loop(MechanismClips.GearWhirr[1], -14),
            level11Rotator = Clip(MechanismClips.Rotator[0], -6),
            level11CoversReturn = Clip(MechanismClips.DrawerSlide[2], -6),
            level13keyInsert = Clip(MechanismClips.KeyTurn[0], -5),
            level14Rotator = Clip(MechanismClips.Rotator[1], -6),
            level15DragFingerSnake = Loop(MechanismClips.SliderDrag[0], -12),
            level15HiddenSnake = Clip(MechanismClips.Iris[0], -7),
            level15AutoSnake = Loop(MechanismClips.GearWhirr[0], -14),
            level15OrvaneOpen = Clip(Catalog.Level15OrvaneOpen, -3),
            level17Swap1 = Clip(MechanismClips.SocketPlace[0], -5),
            level17Swap2 = Clip(MechanismClips.SocketPlace[1], -5),
            level17Swap3 = Clip(MechanismClips.SocketPlace[2], -5),
            level16_20OrvaneOpen = Clip(Catalog.Level16To20OrvaneOpen, -3),
        };
    }

    /// <summary>
    /// Renders every clip that is not already baked by the same code into the sounds folder of <paramref name="bakedFolder"/>,
    /// and removes the stale ones; gives the number rendered.
    /// </summary>
    public static int Bake(string bakedFolder) => Bank.Bake(Path.Combine(bakedFolder, Folder), Catalog.All);

    static LoadedAudioClip Clip(Recipe recipe, float decibels) => Mechanisms.Clip(recipe, decibels);

    static LoadedAudioClip Loop(Recipe recipe, float decibels) => Mechanisms.Loops([recipe], decibels)[0];
}
