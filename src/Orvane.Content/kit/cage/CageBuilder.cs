using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// Builds a level's cage from its outline, so that a path is written once: every object the level registers stands at its path with
/// its id, and the cage file then gives the objects their shapes, colliders, cameras, clips and sounds. Shapes are placed in the
/// cage's own upright space (y up, the door towards +z, the table at y = 0), whatever the turn of the objects in between.
/// </summary>
public sealed class CageBuilder
{
    readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, ClipTimeline> timelines = new(StringComparer.Ordinal);
    readonly List<SceneObject> items = [];
    readonly Dictionary<SceneObject, MeshBuilder> shapes = [];
    readonly HashSet<SceneObject> shapeColliders = [];

    /// <param name="levelNumber">The number in the level's class names: 1 for level 1, 1000 for the tutorial.</param>
    public CageBuilder(int levelNumber)
    {
        LevelNumber = levelNumber;
        var paths = LevelTables.pathsOf(levelNumber) ?? throw new ArgumentException($"Level {levelNumber} has no outline.", nameof(levelNumber));
        Cage = new SceneObject("Cage_" + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int id = 1;
        foreach (var path in paths)
        {
            var found = Make(path);
            found.Add(new LevelObjectId { id = id++ });
            if (found.Name.StartsWith("item", StringComparison.Ordinal))
                items.Add(found);
        }

        // Inside the cage local z is up, as the level scripts' rotation axes expect.
        this["rootObject"].LocalRotation = Rotations.Euler(-90, 0, 0);
    }

    public int LevelNumber { get; }

    /// <summary>Gives every inventory slot the same small ball for the finger, whatever item lies in it, so that any slot takes a tap.</summary>
    public void TouchSlots()
    {
        foreach (var slot in Cage.Children.Where(child => child.Name.StartsWith("inventorySlot.", StringComparison.Ordinal)))
            slot.Add(new SphereCollider(Vector3.Zero, 0.05f));
    }

    /// <summary>The object the game searches, named for the level it is.</summary>
    public SceneObject Cage { get; }

    /// <summary>The level's item objects, in registration order.</summary>
    public IReadOnlyList<SceneObject> Items => items;

    /// <summary>An object of the outline by its own name, or by its name without its tag ("topSlot" for "topSlot#area").</summary>
    public SceneObject this[string name] =>
        byName.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"Level {LevelNumber}'s outline has no object {name}.");

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>The part, to be shaped and moved.</summary>
    public Part Part(string name) => new(this, this[name]);

    /// <summary>The keyed poses of an object, by which the game moves it; made on first use.</summary>
    public ClipTimeline Timeline(SceneObject body)
    {
        if (!timelines.TryGetValue(body.Name, out var timeline))
            timelines[body.Name] = timeline = new ClipTimeline(body.Name);
        return timeline;
    }

    /// <summary>What is drawn for the object; a part has one renderer, with a section for each of its materials.</summary>
    internal MeshBuilder ShapesOf(SceneObject body)
    {
        if (!shapes.TryGetValue(body, out var mesh))
            shapes[body] = mesh = new MeshBuilder(Finishes.Brass);
        return mesh;
    }

    internal void CollideWithShape(SceneObject body) => shapeColliders.Add(body);

    /// <summary>Gives every shaped object its renderer, and returns the level's animation file.</summary>
    public byte[] Finish()
    {
        Arrival();
        foreach (var (body, mesh) in shapes)
        {
            if (mesh.IsEmpty)
                continue;
            var (built, materials) = mesh.Build();
            body.Add(new MeshRenderer(built, materials));
            if (shapeColliders.Contains(body))
                body.Add(new MeshCollider(built));
        }
        shapes.Clear();
        return ClipWriter.Write([.. timelines.Values]);
    }

    // The cage rises out of the table when it is placed in a room seen through a camera: it is authored sunk, and every other
    // mode holds it at the end of the rise.
    void Arrival()
    {
        if (!Has("CageBaseEmpty") || timelines.ContainsKey("CageBaseEmpty"))
            return;
        var assembly = Part("CageBaseEmpty");
        var standing = assembly.Body.Position;
        assembly.Body.Position = standing - new Vector3(0, 1.4f, 0);
        assembly.MoveTo(assembly.LocalPose(standing, assembly.Body.Rotation), 1.5f);
    }

    SceneObject Make(string path)
    {
        var at = Cage;
        foreach (var step in path.Split('/'))
        {
            var next = at.Find(step);
            if (next is null)
            {
                next = new SceneObject(step, at);
                byName.TryAdd(step, next);
                int tag = step.IndexOfAny(['#', '|']);
                if (tag > 0)
                    byName.TryAdd(step[..tag], next);
            }
            at = next;
        }
        return at;
    }
}
