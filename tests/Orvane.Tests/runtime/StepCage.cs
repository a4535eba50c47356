using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests;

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
        Game.gameMode = GameMode.Normal;
        Game.levelAnimationShared = timelines.Length == 0 ? null
            : AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(ClipWriter.Write(timelines))), "asset");
        LevelBase.cageObject = root;
        LevelBase.initBase();
        LevelBase.activationSoundsRequested = LevelBase.hotspotSoundsRequested = 0;
        LevelBase.lastActivationSound = default;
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
