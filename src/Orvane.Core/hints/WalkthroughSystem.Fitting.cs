/*
 * Runs a chain of checks over a freshly read recording and returns text for the first that fails,
 * or null. loadWalkthrough keeps the recording only on null and logs the text otherwise. The
 * checks use the arrays without null tests, which holds for what readRecording returns, since
 * readArray throws rather than give null.
 */
namespace Orvane.Core;

// A recording is checked against the level before it is kept, so that the player can trust every index and number in it.
public static partial class WalkthroughSystem
{
    /// <summary>Why the recording cannot be replayed on this level, or none when it fits.</summary>
    public static string? misfit(RecordingCompressed recording, int playbackObjectCount, int itemCount)
    {
        // Playback indexes data by playback object, so too few tracks would run past the end;
        // surplus tracks pass unchecked and are not played.
        if (recording.data.Length < playbackObjectCount)
            return $"{recording.data.Length} tracks for {playbackObjectCount} objects";
        if (recording.camera.Length == 0)
            return "no camera key";
        // Playback wraps its time over this span.
        if (!float.IsFinite(recording.duration) || recording.duration <= 0)
            return "duration " + recording.duration;
        if (!float.IsFinite(recording.fieldOfView) || recording.fieldOfView is <= 0 or >= 180)
            return "field of view " + recording.fieldOfView;

        for (int j = 0; j < playbackObjectCount; j++)
        {
            var track = recording.data[j];
            if (!track.position.All(key => finite(key.data)) || !track.scale.All(key => finite(key.data))
                || !track.rotation.All(key => finite(key.data)))
                return $"track {j} has a key that is not a number";
        }
        if (!recording.camera.All(key => finite(key.position) && finite(key.rotation)))
            return "a camera key is not a number";
        if (recording.finger.Any(sample => !finite(sample.position) || !float.IsFinite(sample.timestamp)
            || sample.state > (byte)FingerState.None))
            return "a finger sample is out of range";
        foreach (var sample in recording.inventory)
        {
            if (!float.IsFinite(sample.timestamp) || (sample.selected != 255 && sample.selected >= itemCount))
                return "an inventory sample holds an item the level does not have";
            for (int slot = 0; slot < 8; slot++)
            {
                int stored = (int)((sample.items >> (8 * slot)) & 255);
                // Items 0x0300 gives 0 in slot 0, an empty slot, and 3 in slot 1, which is item 2
                // and needs an itemCount of at least 3.
                if (stored != 0 && (slot >= LevelBase.InventorySize || stored - 1 >= itemCount))
                    return $"inventory slot {slot} holds {stored - 1}, which the level cannot show";
            }
        }
        return null;
    }

    static bool finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// A quaternion of almost no length has finite parts yet gives no usable rotation, so it fails
    /// too.
    /// </summary>
    static bool finite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-6f;
}
