namespace Orvane.Core;

// The replay: the real cage gives way to its hidden copy, whose marked objects, the camera, the finger and the inventory icons
// follow the recorded keys. No recorded input reaches the level script, so the level's own state never changes.
public static partial class WalkthroughSystem
{
    public static bool isPlaying() => preview > 0;

    /// <summary>Starts, or restarts, the replay of the loaded recording. With none loaded, nothing plays and the cage stays.</summary>
    public static void play()
    {
        if (recordingCompressed is null || levelContainer is null || hiddenClone is null)
            return;

        signal = Signal.Play;
        showUntrackedAsInCage(recordingCompressed);
        levelContainer.Owner.Active = false;
        hiddenClone.Active = true;

        // The game clock is 0 only before the first step; the start must still count as playing.
        preview = MathF.Max(Clock.Now, float.Epsilon);
    }

    /// <summary>
    /// What the recording leaves alone, such as the gems, looks as it does in the player's cage: the copy was made at the start.
    /// </summary>
    static void showUntrackedAsInCage(RecordingCompressed recording)
    {
        for (int j = 0; j < playbackObjects.Length && j < cageObjects.Length; j++)
        {
            var track = recording.data[j];
            if ((track.position?.Length ?? 0) + (track.rotation?.Length ?? 0) + (track.scale?.Length ?? 0) + (track.meta?.Length ?? 0) > 0)
                continue;
            var (copy, real) = (playbackObjects[j].Owner, cageObjects[j]);
            (copy.Position, copy.Rotation, copy.LocalScale, copy.Active) = (real.Position, real.Rotation, real.LocalScale, real.Active);
        }
    }

    public static void stop()
    {
        signal = Signal.Stop;
        stopInternal();
    }

    static void stopInternal()
    {
        preview = -1;
        if (levelContainer.Exists())
            levelContainer.Owner.Active = true;
        if (hiddenClone.Exists())
            hiddenClone.Active = false;
    }

    /// <summary>Does nothing; nothing calls it.</summary>
    public static void gui(float fieldOfView) { }

    /// <summary>
    /// The frame's step, last in the controller's frame: the pending notice first, then the pose of the replay time. Only
    /// <paramref name="game"/> and <paramref name="cameraTransform"/> are read.
    /// </summary>
    public static void update(Game? game, SceneObject? cameraTransform, Element?[] inventory, int selectedItemId,
        FingerState fingerState, Vector2 fingerScreenSpace, bool guiConsumesEvents)
    {
        if (signal == Signal.Play)
            game?.walkthroughStartEvent();
        else if (signal == Signal.Stop)
            game?.walkthroughEndEvent();
        signal = Signal.None;

        if (preview <= 0 || recordingCompressed is not { } recording)
            return;

        float t = Maths.Repeat(replaySpeed * (Clock.Now - preview), recording.duration);
        for (int j = 0; j < playbackObjects.Length; j++)
            poseObject(playbackObjects[j].Owner, recording.data[j], t);
        if (cameraTransform is not null)
            poseCamera(cameraTransform, recording.camera, t);
        if (game is not null)
            showFingerAndItems(game, recording, t);
    }

    static void poseObject(SceneObject target, ObjectDataCompressed track, float t)
    {
        if (track.position is { Length: > 0 } positions)
        {
            var (p, k, f) = window(positions.Length, i => positions[i].timestamp, t, firstAtOrAfter: true);
            target.Position = positions[p].data + (positions[k].data - positions[p].data) * f;
        }
        if (track.rotation is { Length: > 0 } rotations)
        {
            var (p, k, f) = window(rotations.Length, i => rotations[i].timestamp, t, firstAtOrAfter: true);
            target.Rotation = Rotations.Slerp(rotations[p].data, rotations[k].data, f);
        }
        if (track.scale is { Length: > 0 } scales)
        {
            var (p, k, f) = window(scales.Length, i => scales[i].timestamp, t, firstAtOrAfter: false);
            target.LocalScale = scales[p].data + (scales[k].data - scales[p].data) * f;
        }
        if (track.meta is { Length: > 0 } metas)
        {
            var key = metas[lastAtOrBefore(metas.Length, i => metas[i].timestamp, t)];
            target.Active = key.visible;
            if (key.animateMaterialTo != 0 && target.Get<MeshRenderer>() is { Materials.Count: > 0 } renderer)
                renderer.OwnMaterial().Highlight = animateToFromShort(key.animateMaterialTo) * currentFromByte(key.current);
        }
    }

    /// <summary>
    /// The two keys around t and the blend between them: the earlier value holds until one sample before the later key (or
    /// from the earlier key's time, when they are closer than that) and then moves straight to the later value.
    /// </summary>
    static (int p, int k, float f) window(int count, Func<int, ushort> stamp, float t, bool firstAtOrAfter)
    {
        int k = firstAtOrAfter ? firstAtOrAfterIndex(count, stamp, t) : lastAtOrBefore(count, stamp, t);
        int p = Math.Max(0, k - 1);
        float tk = timestampFromUShort(stamp(k)), tp = timestampFromUShort(stamp(p));
        float w = MathF.Max(MathF.Max(0, tk - SAMPLE_RATE), tp);
        float f = tk == w ? 0 : Maths.Clamp01((t - w) / (tk - w));
        return (p, k, f);
    }

    static int firstAtOrAfterIndex(int count, Func<int, ushort> stamp, float t)
    {
        for (int i = 0; i < count; i++)
        {
            if (t <= timestampFromUShort(stamp(i)))
                return i;
        }
        return count - 1;
    }

    static int lastAtOrBefore(int count, Func<int, ushort> stamp, float t)
    {
        int found = 0;
        for (int i = 0; i < count; i++)
        {
            if (timestampFromUShort(stamp(i)) <= t)
                found = i;
        }
        return found;
    }

    // The camera moves over the whole span between its keys, and cuts where two keys lie far apart.
    static void poseCamera(SceneObject cameraTransform, CameraDataCompressed[] keys, float t)
    {
        int k = firstAtOrAfterIndex(keys.Length, i => keys[i].timestamp, t);
        int p = Math.Max(0, k - 1);
        if (Vector3.Distance(keys[p].position, keys[k].position) > 4)
        {
            cameraTransform.Position = keys[p].position;
            cameraTransform.Rotation = keys[p].rotation;
            return;
        }

        float tp = timestampFromUShort(keys[p].timestamp), tk = timestampFromUShort(keys[k].timestamp);
        float f = tk == tp ? 0 : (t - tp) / (tk - tp);
        cameraTransform.Position = Vectors.Lerp(keys[p].position, keys[k].position, f);
        cameraTransform.Rotation = Rotations.Slerp(keys[p].rotation, keys[k].rotation, f);
    }

    static void showFingerAndItems(Game game, RecordingCompressed recording, float t)
    {
        int i = 0;
        while (i < recording.finger.Length && recording.finger[i].timestamp < t)
            i++;
        int n = 0;
        while (n < recording.inventory.Length && recording.inventory[n].timestamp <= t)
            n++;

        var (position, state) = i > 0
            ? (recording.finger[i - 1].position.XY(), (FingerState)recording.finger[i - 1].state)
            : (Vector2.Zero, FingerState.None);
        if (i > 0)
            game.syncWalkthroughPointer(position, recording.fieldOfView, state);
        if (n > 0)
        {
            var sample = recording.inventory[n - 1];
            game.syncWalkthroughItems(ulongToItemArray(sample.items), sample.selected == 255 ? -1 : sample.selected, position,
                i > 0 ? recording.fieldOfView : 0, state);
        }
    }
}
