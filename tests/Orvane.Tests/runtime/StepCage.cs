using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.runtime;

/// <summary>A cage made in code, with elements registered under it, and the frame's element stepping run by hand.</summary>
sealed class StepCage
{
    readonly SceneObject root = new("cage");
    readonly Action<InteractionEvent> answer;
    int nextId = 1;

    public StepCage(params ClipTimeline[] timelines)
    {
        answer = Answer;
        Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"), Haptics = Haptics });
        (PlayerSave.current ??= new()).gameMode = GameMode.Normal;
        Game.levelAnimationShared = timelines.Length == 0 ? null
            : AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(ClipWriter.Write(timelines))), "asset");
        LevelBase.cageObject = root;
        LevelBase.initBase();
        PlayerSave.current = new PlayerSave { hapticFeedback = true };
    }

    /// <summary>The elements named by the Animation events so far, with their values as each event was sent.</summary>
    public List<(string Name, float Current)> Ended { get; } = [];

    public TickCounter Haptics { get; } = new();

    /// <summary>How long ago the scene started; hotspot ticks are silent in its first second.</summary>
    public float SceneAge { get; set; } = 10;

    /// <summary>What a script does on each Animation event, after it was noted.</summary>
    public Action? OnAnimation { get; set; }

    public Element Add(string name)
    {
        var sceneObject = new SceneObject(name, root);
        sceneObject.Add(new LevelObjectId { id = nextId++ });
        return LevelBase.registerElement(name) ?? throw new InvalidOperationException(name);
    }

    /// <summary>Gives the element's object a sound set of its own in every slot, each clip named after its element and slot.</summary>
    public void GiveSounds(Element element)
    {
        Audio.init(new AudioLib(), new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        var tag = element.gameObject.Add(new AudioTag());
        foreach (var (slot, set) in (ReadOnlySpan<(string, ActivateClips)>)[("activate1", tag.activate1), ("activate2", tag.activate2),
            ("activateRev1", tag.activateRev1), ("activateRev2", tag.activateRev2)])
            set.elements = [Clip(element, slot)];
        tag.hotspot = [Clip(element, "hotspot")];

        // Long clips keep every sound going, so that each holds a source of its own and none is handed on.
        static LoadedAudioClip Clip(Element element, string slot) =>
            new() { clip = new AudioClip($"{element.localName} {slot}", 100, () => new short[2]) };
    }

    /// <summary>The clips started so far, in order.</summary>
    public IReadOnlyList<string> Heard =>
        [.. Scenes.Lasting.Roots.Where(o => o.Name == "Audio").SelectMany(o => o.AllInFamily<SoundSource>()).Select(s => s.Clip!.Name)];

    /// <summary>Game time passes, enough for the same clip to be allowed to start again.</summary>
    public static void Wait()
    {
        for (int i = 0; i < 7; i++)
            Assert.True(Host.Step());
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Game.stepElements(answer, Clock.Delta, SceneAge);
    }

    /// <summary>Steps until an Animation event comes or the limit is reached; the number of frames it took.</summary>
    public int StepUntilEnded(int limit = 1000)
    {
        int before = Ended.Count;
        for (int frame = 1; frame <= limit; frame++)
        {
            Step();
            if (Ended.Count > before)
                return frame;
        }
        return -1;
    }

    void Answer(InteractionEvent type)
    {
        Assert.Equal(InteractionEvent.Animation, type);
        var ended = LevelBase.animationEnded ?? throw new InvalidOperationException("No element was named as ended.");
        Ended.Add((ended.localName, ended.current));
        OnAnimation?.Invoke();
    }

    public sealed class TickCounter : IHaptics
    {
        public int Ticks { get; private set; }

        public void Tick(Impact impact) => Ticks += impact == Impact.Light ? 1 : 100;
    }
}
