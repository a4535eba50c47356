using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.workshop;

namespace Orvane.Tests;

/// <summary>
/// What every stand-in level scene has round its own parts: a camera, a cage and its root, one inventory slot holding a gear, and
/// the real controller, so that a test drives the game as a cage of the content would.
/// </summary>
static class StandInLevel
{
    public static void Build(Scene scene, string cageName, Action<SceneObject> parts)
    {
        var camera = scene.Add("camera");
        var cage = scene.Add(cageName);
        parts(new SceneObject("rootObject", cage));
        var slot = new SceneObject("inventorySlot.000", cage);
        slot.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(0.1f))));
        new SceneObject("itemGear", slot).Add(new LevelObjectId());

        scene.Add("controller").Add(new Game
        {
            cage = cage,
            sceneCamera = camera.Add(new Camera()),
            cageAnimation = ClipWriter.Write([]),
            inventoryItems = [slot.Children[0]],
        });
    }

    /// <summary>Registers the parts every stand-in has, the knob at its own path, with the pickup handing over the gear and the zoom area opening its view.</summary>
    public static (Element Knob, Element ZoomArea, Element ZoomCamera, Element Pickup, Element Item) Register(string knobPath)
    {
        LevelBase.initBase();
        var knob = LevelBase.registerElement(knobPath)!;
        var zoomArea = LevelBase.registerElement("rootObject/zoom#area")!;
        var zoomCamera = LevelBase.registerElement("rootObject/camZoom")!;
        var pickup = LevelBase.registerElement("rootObject/pickup")!;
        var item = LevelBase.registerElement("inventorySlot.000/itemGear")!;
        pickup.take = item;
        LevelBase.registerZoomArea(zoomArea, zoomCamera);
        return (knob, zoomArea, zoomCamera, pickup, item);
    }

    /// <summary>A box the finger meets; drawn, it also shows, for tests that pick by what is seen.</summary>
    public static SceneObject Part(SceneObject parent, string name, Vector3 at, float size, bool drawn = false)
    {
        var part = new SceneObject(name, parent) { Position = at };
        part.Add(new LevelObjectId());
        part.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(size))));
        if (drawn)
            part.Add(new MeshRenderer(BrokenCage.Cube(size / 2), new Material(Shading.Plain)));
        return part;
    }

    /// <summary>The close view's camera, looking back at the cage from in front of it.</summary>
    public static void ZoomCamera(SceneObject root, Vector3 at) =>
        new SceneObject("camZoom", root) { Position = at, Rotation = Rotations.Euler(0, 180, 0) }.Add(new LevelObjectId());
}
