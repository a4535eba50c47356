using Orvane.Core;

namespace Orvane.Content.Birds;

/// <summary>
/// The scene "Eagle" of levels 16 to 20: the eagle standing on the cage's perch, "EagleStanding", and its flying twin "EagleFly",
/// which takes its place once the cage opens and the standing one has ducked. The game stands both on the cage's turning base.
/// </summary>
public static class Eagles
{
    public const string SceneName = "Eagle";

    /// <summary>How far above the turning base's origin the game stands the eagle's feet, in metres.</summary>
    public const float FromTurningBase = 0.85f;

    public static void Define() => Scenes.Define(SceneName, scene =>
    {
        scene.Add(Standing());
        scene.Add(Flying());
    });

    /// <summary>The standing eagle, with its idle life and its call, and the game's component that hands over to the flight.</summary>
    public static SceneObject Standing()
    {
        var root = new SceneObject("EagleStanding");
        var look = EagleLook.Make();
        var body = Part(root, "EagleBody", EagleShape.Body(look, out var bodyMaterials), bodyMaterials);
        var head = Part(root, "EagleHead", EagleShape.Head(look, out var headMaterials), headMaterials);
        var wings = Part(root, "EagleWingsFolded", EagleShape.FoldedWings(look), look.Wing, look.Covert);
        root.Add(new Animator(EagleMotion.Idle()) { Joints = [body, head, wings] });
        root.Add(new Eagle
        {
            breatheMeshRenderer = body.Require<MeshRenderer>(),
            breathePeriod = 2.2f,
            // Long enough for the door to swing open and the camera to set off for the whole cage before the eagle ducks.
            flyAwayDelay = 1.4f,
        });
        return root;
    }

    /// <summary>The flying eagle, hidden until the standing one hands over: it spreads its wings on the perch and flies out.</summary>
    public static SceneObject Flying()
    {
        var root = new SceneObject("EagleFly");
        var look = EagleLook.Make();
        var body = Part(root, "EagleBody", EagleShape.Body(look, out var bodyMaterials), bodyMaterials);
        var head = Part(root, "EagleHead", EagleShape.Head(look, out var headMaterials), headMaterials);
        var left = Part(root, "EagleWingLeft", EagleShape.SpreadWing(look, -1), look.Wing, look.Covert);
        var right = Part(root, "EagleWingRight", EagleShape.SpreadWing(look, 1), look.Wing, look.Covert);
        var flight = EagleMotion.Flight();
        var animator = root.Add(new Animator(flight) { Joints = [body, head, left, right] });
        root.Add(new EagleFly());
        // Posed as its flight begins, so that the step which shows it in place of the standing eagle does not show its parts unposed.
        flight.Pose(animator, 0);
        return root;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, params Material[] materials)
    {
        var part = new SceneObject(name, parent);
        part.Add(new MeshRenderer(mesh, materials));
        return part;
    }
}
