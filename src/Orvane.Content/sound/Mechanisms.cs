using Orvane.Core;

namespace Orvane.Content.Sound;

/// <summary>
/// The sound sets the kit gives its mechanisms, as tags to add to a part's object. Forward is opening, pressing or pulling; back
/// is closing, releasing or returning; a hotspot is a notch, a detent or a stop.
/// </summary>
public static class Mechanisms
{
    /// <summary>Rubbed while dragged, a knock at each stop.</summary>
    public static AudioTag Slider() => new() { drag = Loops(MechanismClips.SliderDrag, -10), hotspot = Clips(MechanismClips.SliderKnock, -6) };

    /// <summary>A tick at every number.</summary>
    public static AudioTag Dial() => new() { hotspot = Clips(MechanismClips.DialTick, -6) };

    /// <summary>A wooden click at every face of a drum.</summary>
    public static AudioTag Drum() => new() { hotspot = Clips(MechanismClips.DrumTick, -6) };

    public static AudioTag Lever() => new()
    {
        activate1 = Any(Clips(MechanismClips.Lever[..2], -5)),
        activateRev1 = Any(Clips(MechanismClips.Lever[2..], -6)),
        drag = Loops(MechanismClips.SliderDrag[..1], -14),
    };

    public static AudioTag Button() => new()
    {
        activate1 = Any(Clips(MechanismClips.ButtonPress, -6)),
        activateRev1 = Any(Clips(MechanismClips.ButtonRelease, -8)),
    };

    /// <summary>The hinge creaks either way; closing ends on the latch.</summary>
    public static AudioTag Door() => new()
    {
        activate1 = Any(Clips(MechanismClips.DoorCreak, -9)),
        activateRev1 = new() { activateAll = true, elements = [Clip(MechanismClips.DoorCreak[1], -10), Clip(MechanismClips.DoorLatch[0], -5, 950)] },
    };

    public static AudioTag Lid() => new()
    {
        activate1 = Any(Clips(MechanismClips.LidCreak, -9)),
        activateRev1 = new() { activateAll = true, elements = [Clip(MechanismClips.LidCreak[2], -11), Clip(MechanismClips.LidShut[0], -5, 700)] },
    };

    public static AudioTag Drawer() => new()
    {
        activate1 = Any(Clips(MechanismClips.DrawerSlide, -6)),
        activateRev1 = Any(Clips(MechanismClips.DrawerSlide, -6)),
    };

    /// <summary>The key going in, then turning.</summary>
    public static AudioTag Key() => new()
    {
        activate1 = Any(Clips(MechanismClips.KeyInsert, -6)),
        activate2 = Any(Clips(MechanismClips.KeyTurn, -5)),
    };

    /// <summary>A piece set into its place, or taken from it.</summary>
    public static AudioTag Socket() => new()
    {
        activate1 = Any(Clips(MechanismClips.SocketPlace, -5)),
        activateRev1 = Any(Clips(MechanismClips.SocketPlace, -8)),
    };

    /// <summary>Whirring while it turns, by hand or by itself.</summary>
    public static AudioTag Gear() => new() { drag = Loops(MechanismClips.GearWhirr, -12), loop = Loops(MechanismClips.GearWhirr, -16) };

    public static AudioTag Iris() => new()
    {
        activate1 = Any(Clips(MechanismClips.Iris, -7)),
        activateRev1 = Any(Clips(MechanismClips.Iris, -8)),
    };

    /// <summary>A part of the egg's shell opening, on the note of its stage: 0 for the first, 5 for the last.</summary>
    public static AudioTag Shell(int stage) => new() { activate1 = Any(Clips(MechanismClips.ShellOpen[stage..(stage + 1)], -6)) };

    public static AudioTag Rotator() => new() { activate1 = Any(Clips(MechanismClips.Rotator, -6)), hotspot = Clips(MechanismClips.DrumTick, -8) };

    public static LoadedAudioClip Clip(Recipe recipe, float decibels, int delay = 0) =>
        new() { clip = Bank.Clip(recipe), volumeDB = decibels, delayMS = delay };

    public static LoadedAudioClip[] Clips(IEnumerable<Recipe> recipes, float decibels) => recipes.Select(r => Clip(r, decibels)).ToArray();

    /// <summary>Loops that a stop lets down over a moment rather than cutting.</summary>
    public static LoadedAudioClip[] Loops(IEnumerable<Recipe> recipes, float decibels) =>
        recipes.Select(r => new LoadedAudioClip { clip = Bank.Clip(r), volumeDB = decibels, fadeOut = new Curve((0, 1), (0.15f, 0)) }).ToArray();

    static ActivateClips Any(LoadedAudioClip[] clips) => new() { elements = clips };
}
