using Orvane.Core;

namespace Orvane.Workshop.Wander;

/// <summary>What must hold after every step of a wander: no error in the log, no pose that is not a number, no item gone from the inventory unless it was placed.</summary>
sealed class Watch(LevelSession session)
{
    int logged;
    int steps;

    /// <summary>Runs one step of the game with the frame, and looks.</summary>
    public void Step(InputFrame frame)
    {
        var held = LevelBase.inventory.OfType<Element>().ToArray();
        var selected = LevelBase.selectedItem;
        LevelSession.Step(frame);
        steps++;

        for (; logged < session.Logged.Count; logged++)
        {
            if (session.Logged[logged].StartsWith("Error:", StringComparison.Ordinal))
                throw new WanderFault($"the log has an error: {session.Logged[logged]}");
        }
        // Once the level has gone, its items go with it.
        if (Game.instance is { IsRunning: true })
        {
            foreach (var item in held)
            {
                if (!LevelBase.hasItem(item) && !(frame.First is { Phase: TouchPhase.Ended } && selected == item))
                    throw new WanderFault($"{item.localName} left the inventory without being placed");
            }
        }
        if (steps % 8 == 0)
            Poses();
    }

    /// <summary>Every object of every scene, the cage, the camera, the items hung before it and the bird, stands somewhere that is a number.</summary>
    public static void Poses()
    {
        foreach (var scene in Scenes.All)
        {
            foreach (var root in scene.Roots)
            {
                foreach (var body in root.Family())
                {
                    if (Bad(body))
                        throw new WanderFault($"{body.Name} stands at {body.LocalPosition} turned {body.LocalRotation} scaled {body.LocalScale}");
                }
            }
        }

        static bool Bad(SceneObject body) =>
            !Finite(body.LocalPosition) || !Finite(body.LocalScale) || !float.IsFinite(body.LocalRotation.X + body.LocalRotation.Y + body.LocalRotation.Z + body.LocalRotation.W);

        static bool Finite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);
    }
}

/// <summary>A fault that the wander found; the command names the seed that repeats it.</summary>
sealed class WanderFault(string message) : Exception(message);
