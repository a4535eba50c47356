using Orvane.Core;

namespace Orvane.Tests.runtime;

/// <summary>Elements on a cage made in code, with the clock and the element stepping run one frame at a time.</summary>
sealed class PuzzleRig
{
    readonly SceneObject root = new("cage");
    int nextId = 1;

    public PuzzleRig(GameMode mode = GameMode.Normal)
    {
        Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests") });
        PlayerSave.current = new PlayerSave { gameMode = mode };
        Game.levelAnimationShared = null;
        LevelBase.cageObject = root;
        LevelBase.initBase();
    }

    /// <summary>What the level script does with each event, the Animation events of the stepping included.</summary>
    public Action<InteractionEvent> Script { get; set; } = _ => { };

    /// <summary>An element at a path of new objects, each made under the one before.</summary>
    public Element Add(string path, Vector3 position = default)
    {
        var parent = root;
        foreach (string name in path.Split('/'))
            parent = parent.Find(name) ?? new SceneObject(name, parent);
        parent.Add(new LevelObjectId { id = nextId++ });
        parent.Position = position;
        return LevelBase.registerElement(path) ?? throw new InvalidOperationException(path);
    }

    /// <summary>A tap released on the element: its Up event, with the element hit and focused.</summary>
    public void Tap(Element element)
    {
        (element.hit, element.focused) = (true, true);
        Send(InteractionEvent.Up);
        (element.hit, element.focused) = (false, false);
    }

    public void Send(InteractionEvent type)
    {
        LevelBase.currentEventType = type;
        Script(type);
    }

    /// <summary>Frames of the game: the clock, then the element stepping, then the Update event.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step();
            Game.stepElements(Send, Clock.Delta, 10);
            Send(InteractionEvent.Update);
        }
    }

    /// <summary>Frames until the condition holds; the number it took, or -1 past the limit.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            Frames();
            if (condition())
                return frame;
        }
        return -1;
    }
}
