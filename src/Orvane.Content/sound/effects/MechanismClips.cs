using static Orvane.Content.Sound.Forge;

namespace Orvane.Content.Sound;

/// <summary>The takes of every mechanism: brass and steel parts struck and rubbed, wooden ones knocked and creaking.</summary>
public static class MechanismClips
{
    /// <summary>Brass sliding along brass, as long as the hand keeps it moving.</summary>
    public static readonly Recipe[] SliderDrag = Takes("sliderDrag", 3, 1.6f, (s, r, n) =>
        Parts.Rub(s, 0, s.Length, r, 1100 + 150 * n, 1.3f, 0.5f, 26, 3400), loop: true, peak: 0.5f);

    /// <summary>The slider meeting its stop.</summary>
    public static readonly Recipe[] SliderKnock = Takes("sliderKnock", 3, 0.35f, (s, r, n) =>
    {
        Parts.Knock(s, 0, r, 300 + 25 * n, 1);
        Parts.Tick(s, At(0.002f), r, 2300, 0.35f);
    });

    public static readonly Recipe[] DialTick = Takes("dialTick", 5, 0.14f, (s, r, n) =>
    {
        Parts.Tick(s, 0, r, 3000 + 220 * n, 1, 0.035f);
        Parts.Knock(s, At(0.001f), r, 900, 0.4f, 0.04f);
    });

    /// <summary>The detent of a numbered drum, a wooden click.</summary>
    public static readonly Recipe[] DrumTick = Takes("drumTick", 4, 0.16f, (s, r, n) =>
    {
        Parts.Knock(s, 0, r, 640 + 40 * n, 1, 0.06f);
        Parts.Tick(s, At(0.0015f), r, 2500, 0.5f, 0.025f);
    });

    /// <summary>A lever's pawl running over its ratchet, then the lever coming to rest.</summary>
    public static readonly Recipe[] Lever = Takes("lever", 4, 0.75f, (s, r, n) =>
    {
        for (int i = 0; i < 5; i++)
            Parts.Tick(s, At(0.02f + 0.075f * i - 0.004f * i * i), r, 2600 + 120 * n, 0.45f + 0.05f * i, 0.03f);
        Parts.Clank(s, At(0.38f), r, 480 + 30 * n, 1, 0.3f);
    });

    public static readonly Recipe[] ButtonPress = Takes("buttonPress", 3, 0.22f, (s, r, n) =>
    {
        Parts.Knock(s, 0, r, 850 + 60 * n, 0.8f, 0.05f);
        Parts.Tick(s, At(0.008f), r, 2100, 0.6f, 0.03f);
    });

    public static readonly Recipe[] ButtonRelease = Takes("buttonRelease", 3, 0.18f, (s, r, n) =>
        Parts.Tick(s, 0, r, 2700 + 150 * n, 0.7f, 0.025f));

    /// <summary>A brass hinge turning: stick and slip rung through the door's plate.</summary>
    public static readonly Recipe[] DoorCreak = Takes("doorCreak", 3, 1.2f, (s, r, n) =>
    {
        Parts.Creak(s, 0, s.Length, r, t => 35 + 70 * MathF.Sin(MathF.PI * t) + 8 * n, [420 + 30 * n, 910, 1650, 2700], 0.8f);
        Parts.Fade(s, 0, s.Length, 0.12f, 0.3f);
    });

    public static readonly Recipe[] DoorLatch = Takes("doorLatch", 3, 0.4f, (s, r, n) =>
    {
        Parts.Tick(s, 0, r, 2300 + 100 * n, 0.7f, 0.04f);
        Parts.Clank(s, At(0.022f), r, 820 + 40 * n, 1, 0.25f);
    });

    /// <summary>A wooden lid on its pins, lower and drier than a door.</summary>
    public static readonly Recipe[] LidCreak = Takes("lidCreak", 3, 0.9f, (s, r, n) =>
    {
        Parts.Creak(s, 0, s.Length, r, t => 25 + 45 * t + 5 * n, [250 + 20 * n, 600, 1150], 0.8f);
        Parts.Fade(s, 0, s.Length, 0.1f, 0.25f);
    });

    public static readonly Recipe[] LidShut = Takes("lidShut", 3, 0.4f, (s, r, n) =>
    {
        Parts.Knock(s, 0, r, 220 + 15 * n, 1, 0.14f);
        Parts.Knock(s, At(0.03f), r, 300, 0.3f, 0.08f);
    });

    /// <summary>Wood running in wooden runners, then the drawer's stop.</summary>
    public static readonly Recipe[] DrawerSlide = Takes("drawerSlide", 3, 0.8f, (s, r, n) =>
    {
        int run = At(0.62f);
        Parts.Rub(s, 0, run, r, 480 + 40 * n, 0.9f, 0.6f, 14, 1200);
        Parts.Fade(s, 0, run, 0.08f, 0.12f);
        Parts.Knock(s, At(0.6f), r, 190 + 10 * n, 0.8f, 0.12f);
    });

    /// <summary>The key's wards passing the pins, one after another, along a thin scrape.</summary>
    public static readonly Recipe[] KeyInsert = Takes("keyInsert", 3, 0.6f, (s, r, n) =>
    {
        int run = At(0.42f);
        Parts.Rub(s, 0, run, r, 2600, 2.5f, 0.25f, 4, 4000);
        Parts.Fade(s, 0, run, 0.03f, 0.08f);
        for (int i = 0; i < 5; i++)
            Parts.Tick(s, At(0.05f + 0.07f * i + 0.006f * n), r, 3300 + 150 * i, 0.55f, 0.03f);
        Parts.Tick(s, At(0.44f), r, 1800, 0.9f, 0.06f);
    });

    public static readonly Recipe[] KeyTurn = Takes("keyTurn", 3, 0.55f, (s, r, n) =>
    {
        int run = At(0.25f);
        Parts.Rub(s, 0, run, r, 1700 + 100 * n, 2, 0.3f, 10, 3000);
        Parts.Fade(s, 0, run, 0.04f, 0.06f);
        Parts.Tick(s, At(0.24f), r, 2400, 0.7f, 0.04f);
        Parts.Clank(s, At(0.27f), r, 640 + 40 * n, 1, 0.22f);
    });

    /// <summary>The cage's lock giving way: a bolt thrown, its spring ringing, and a rising chime for the freed bird.</summary>
    public static Recipe Release(string name, float boltHertz, int[] chime) => One(name, 2.8f, (s, r) =>
    {
        Parts.Tick(s, At(0.01f), r, 2200, 0.6f, 0.05f);
        Parts.Clank(s, At(0.04f), r, boltHertz, 1, 0.45f);
        Modal.Strike(s, At(0.05f), Modal.Body(Modal.Bar, boltHertz * 0.43f, 1.1f, r, 0.5f), 0.25f);
        for (int i = 0; i < chime.Length; i++)
            MusicBox.Note(s, At(0.35f + 0.13f * i), Pitch.Hertz(chime[i]), 0.35f, 1.8f);
    });

    /// <summary>
    /// A piece of porcelain shell breaking free, and a music-box note that climbs with each stage as the egg opens; the last take
    /// opens on the whole chord.
    /// </summary>
    public static readonly Recipe[] ShellOpen = Takes("shellOpen", 6, 3.2f, (s, r, n) =>
    {
        int[] chord = [72, 76, 79, 84, 88, 91];
        Parts.Tick(s, 0, r, 3600 + 180 * n, 0.45f, 0.02f);
        Parts.Knock(s, At(0.004f), r, 1700 + 90 * n, 0.25f, 0.05f);
        // The takes are numbered from 1.
        MusicBox.Note(s, At(0.06f), Pitch.Hertz(chord[n - 1]), 0.38f, 2.2f);
        if (n < chord.Length)
            return;
        for (int i = 0; i < chord.Length; i++)
            MusicBox.Note(s, At(0.4f + 0.16f * i), Pitch.Hertz(chord[i] + 12), 0.22f, 2.4f);
    });

    public static readonly Recipe[] SocketPlace = Takes("socketPlace", 3, 0.4f, (s, r, n) =>
    {
        Parts.Knock(s, 0, r, 400 + 30 * n, 1, 0.1f);
        Parts.Clank(s, At(0.004f), r, 1100 + 60 * n, 0.45f, 0.15f);
    });

    /// <summary>Gear teeth meshing, two wheels of different pitch, over a low hum.</summary>
    public static readonly Recipe[] GearWhirr = Takes("gearWhirr", 2, 2, (s, r, n) =>
    {
        Parts.Rub(s, 0, s.Length, r, 320 + 40 * n, 0.8f, 0.35f, 2, 900);
        float teeth = 24 + 4 * n;
        for (int i = 0; i < (int)(teeth * (2 + Recipe.Overlap)); i++)
            Parts.Tick(s, At(i / teeth), r, i % 2 == 0 ? 2600 : 3150, 0.35f, 0.02f);
    }, loop: true, peak: 0.5f);

    /// <summary>An iris's leaves sliding over each other as it turns, ending in a soft stop.</summary>
    public static readonly Recipe[] Iris = Takes("iris", 2, 0.95f, (s, r, n) =>
    {
        int run = At(0.75f);
        Parts.Rub(s, 0, run, r, 2900 + 200 * n, 3, 0.35f, 55, 4500);
        Parts.Fade(s, 0, run, 0.15f, 0.2f);
        Parts.Tick(s, At(0.74f), r, 2000, 0.7f, 0.05f);
    });

    /// <summary>A magnet drawing a part across: a swell of air that ends in a snap.</summary>
    public static readonly Recipe MagnetPull = One("magnetPull", 0.7f, (s, r) =>
    {
        Parts.Whoosh(s, r, 300, 1200, 0.6f);
        Parts.Fade(s, 0, At(0.5f), 0.3f, 0.05f);
        Array.Clear(s, At(0.5f), s.Length - At(0.5f));
        Parts.Clank(s, At(0.5f), r, 950, 1, 0.25f);
    });

    /// <summary>A rotating part turning over, heavier than a dial.</summary>
    public static readonly Recipe[] Rotator = Takes("rotator", 2, 0.7f, (s, r, n) =>
    {
        int run = At(0.5f);
        Parts.Rub(s, 0, run, r, 700 + 80 * n, 1.2f, 0.4f, 20, 2600);
        Parts.Fade(s, 0, run, 0.08f, 0.1f);
        Parts.Clank(s, At(0.48f), r, 560 + 50 * n, 0.8f, 0.2f);
    });
}
