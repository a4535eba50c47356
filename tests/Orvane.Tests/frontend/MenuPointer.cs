using Orvane.Core;
using Orvane.Workshop;

namespace Orvane.Tests.frontend;

/// <summary>A player's pointer on a game with no window: it waits until a part can be pressed, and presses its centre.</summary>
static class MenuPointer
{
    const int Patience = 60 * Clock.StepsPerSecond;

    public static SceneObject? Part(string path) =>
        Scenes.All.SelectMany(scene => scene.Roots).Select(root => root.Find(path)).FirstOrDefault(found => found is { IsLive: true });

    /// <summary>Whether the part can be seen and pressed: live, and with no fade or dialog over it.</summary>
    public static bool Ready(string path) =>
        Part(path) is { } part && Part("FadeOverlay") is null && Canvas.GraphicAt(part.Require<UiRect>().Centre)?.Owner.IsWithin(part) == true;

    public static void StepUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (done())
                return;
            LevelSession.Step(new InputFrame { Mouse = Vector2.Zero });
        }
        Assert.Fail($"Waited in vain for {what}: in {string.Join(", ", Scenes.All.Select(scene => scene.Name))}, "
            + $"the fade {(Part("FadeOverlay") is null ? "clear" : "over")}, "
            + $"{(Part(what) is { } part ? "under " + Canvas.GraphicAt(part.Require<UiRect>().Centre)?.Owner : "no such part")}.");
    }

    /// <summary>Presses and releases on the part once it is ready; returns where, in stage pixels.</summary>
    public static Vector2 Click(string path)
    {
        StepUntil(() => Ready(path), path);
        var at = Part(path)!.Require<UiRect>().Centre;
        LevelSession.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Began, at) });
        LevelSession.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Ended, at) });
        return at;
    }
}
