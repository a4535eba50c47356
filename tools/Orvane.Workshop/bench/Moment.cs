using System.Globalization;
using Orvane.Core;

namespace Orvane.Workshop.Bench;

/// <summary>
/// What the game's input can change, as one step left it: the camera, the view in use and where the camera is heading, the
/// opening flight, the parts' values, the hint step and the inventory. The window's replay compares its own with the recorded play's, step by step,
/// so that where the two part is found at once.
/// </summary>
sealed record Moment(int Step, Vector3 Camera, Quaternion Facing, string View, Vector3 Heading, float Intro, int Puzzle, string Inventory, float[] Values)
{
    /// <summary>Far enough apart that the float sums of two processes are not taken for a parting.</summary>
    const float Near = 1e-3f;

    /// <summary>
    /// The game as it stands, its step counted from <paramref name="firstStep"/>. What is the same as in the moment before is
    /// shared with it, so that a whole solution's moments stay small beside the window's own memory, which the bench weighs.
    /// </summary>
    public static Moment Now(int firstStep, Moment? before = null)
    {
        var camera = Engine.Camera.Main?.Owner;
        var values = new float[LevelBase.elementCount];
        for (int i = 0; i < values.Length; i++)
            values[i] = LevelBase.elements[i].current;
        string held = LevelBase.selectedItem is { } item ? $" holding {item.localName}" : "";
        string inventory = string.Join(" ", LevelBase.inventory.Select(e => e?.localName ?? "-")) + held;
        string view = Game.currentZoomCamera?.localName ?? (Game.cameraZoomed ? "a close view" : "the orbit");
        var heading = new Vector3(Game.normalCameraAngleTarget, Game.normalCameraHeightTarget, Game.normalCameraDistanceTarget);
        if (before is not null)
        {
            values = values.AsSpan().SequenceEqual(before.Values) ? before.Values : values;
            inventory = inventory == before.Inventory ? before.Inventory : inventory;
        }
        return new(Clock.Frame - firstStep, camera?.Position ?? default, camera?.Rotation ?? Quaternion.Identity, view, heading, Game.cameraInIntroModeTimer,
            Game.currentPuzzle, inventory, values);
    }

    /// <summary>What differs between the recorded moment and this one, in a sentence; none when they are the same.</summary>
    public string? Unlike(Moment recorded)
    {
        if (Step != recorded.Step)
            return $"the step is {Step}, recorded {recorded.Step}";
        if (View != recorded.View)
            return $"the view is {View}, recorded {recorded.View}";
        if (Vector3.Distance(Camera, recorded.Camera) > Near || MathF.Abs(Quaternion.Dot(Facing, recorded.Facing)) < 1 - Near * Near)
            return $"the camera stands at {Say(Camera)} facing {Facing}, recorded {Say(recorded.Camera)} facing {recorded.Facing}";
        if (Vector3.Distance(Heading, recorded.Heading) > Near)
            return $"the orbit heads for {Say(Heading)}, recorded {Say(recorded.Heading)}";
        if (MathF.Abs(Intro - recorded.Intro) > Near)
            return $"the opening flight has {Say(Intro)} s to go, recorded {Say(recorded.Intro)} s";
        if (Puzzle != recorded.Puzzle)
            return $"the hint step is {Puzzle}, recorded {recorded.Puzzle}";
        if (Inventory != recorded.Inventory)
            return $"the inventory is [{Inventory}], recorded [{recorded.Inventory}]";
        if (Values.Length != recorded.Values.Length)
            return $"{Values.Length} elements are registered, recorded {recorded.Values.Length}";
        for (int i = 0; i < Values.Length; i++)
        {
            if (MathF.Abs(Values[i] - recorded.Values[i]) > Near)
                return $"{LevelBase.elements[i].localName} stands at {Say(Values[i])}, recorded {Say(recorded.Values[i])}";
        }
        return null;
    }

    static string Say(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    static string Say(Vector3 v) => $"({Say(v.X)} {Say(v.Y)} {Say(v.Z)})";
}
