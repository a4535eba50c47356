using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Workshop.Check;

/// <summary>
/// What the rules look at: the level as it runs (registered elements, its clips, the parts its play moved and the clips they moved
/// on) and its cage as authored, built afresh outside any scene so that nothing has posed it yet.
/// </summary>
public sealed class CheckedLevel
{
    readonly Dictionary<Element, int> played = [];
    readonly Dictionary<Element, float> lastCurrent = [];
    readonly Dictionary<Element, Vector3> lastPosition = [];
    readonly HashSet<Element> placedByLevel = [];

    public CheckedLevel(string level, int index)
    {
        (Name, Index) = (level, index);
        var game = Game.instance ?? throw new InvalidOperationException($"{level} has no running game to check.");
        Cage = game.cage!;
        Clips = game.levelAnimation ?? throw new InvalidOperationException($"{level} has no clips to check.");
        Items = game.inventoryItems ?? [];
        if (LevelScene.Cages.TryGetValue(index + 1, out var build))
        {
            var builder = new CageBuilder(index + 1);
            build(builder);
            builder.Finish();
            Authored = builder;
        }
        Watch();
    }

    public string Name { get; }
    public int Index { get; }
    public SceneObject Cage { get; }
    public AnimationFile Clips { get; }
    public IReadOnlyList<SceneObject> Items { get; }

    /// <summary>The cage as its file builds it, or none when the level's builder is not known here.</summary>
    public CageBuilder? Authored { get; }

    /// <summary>What the close views the play rested in showed under the inventory bar.</summary>
    public CloseViews Views { get; } = new();

    /// <summary>The elements that moved along a clip so far, each with the highest clip number it moved on.</summary>
    public IReadOnlyDictionary<Element, int> Played => played;

    /// <summary>Notes what moves along a clip in this game step: called after every step of the play being checked.</summary>
    public void Watch()
    {
        Views.Watch();
        foreach (var element in LevelBase.registered)
        {
            // A part turned about an axis of its own is posed by the game directly, not from a clip.
            if (element.rotationAxis != Vector3.Zero)
                continue;
            bool moved = lastCurrent.TryGetValue(element, out float before) && before != element.current;
            lastCurrent[element] = element.current;
            // A part that the level drags along a line by its world position carries its value with it, and wants no clip.
            var at = element.gameObject.Position;
            if (moved && lastPosition.TryGetValue(element, out var was) && was != at && element.animationState != AnimationState.Playing
                && !element.animating)
            {
                placedByLevel.Add(element);
                played.Remove(element);
            }
            lastPosition[element] = at;
            if (placedByLevel.Contains(element))
                continue;
            if (moved || element.animating || element.animationState == AnimationState.Playing)
                played[element] = Math.Max(played.GetValueOrDefault(element, -1), element.animationClip);
        }
    }

    /// <summary>The number of clips of the element's timeline, or 0 when the level's clips have none for it.</summary>
    public int ClipCount(Element element)
    {
        int index = AnimationSystem.timelineIndexForName(Clips, element.gameObject.Name);
        return index < 0 ? 0 : Clips.timelines[index].splits.Length;
    }
}
