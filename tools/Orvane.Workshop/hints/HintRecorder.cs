using System.IO.Compression;
using Orvane.Core;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Workshop.Hints;

/// <summary>
/// Records a running level for its hints: the poses of the cage's marked objects in hierarchy order (the order in which the
/// game matches tracks to the hidden copy's objects), the camera, the inventory and held item, and the finger. Call
/// <see cref="Sample"/> every game step (or <see cref="Skip"/> for one aside) and <see cref="Cut"/> where the level's step changes; the
/// archive holds one recording a step, without tracks for what is left out.
/// </summary>
public sealed class HintRecorder
{
    const int StepsPerSample = Clock.StepsPerSecond / SAMPLES_PER_SECOND;

    /// <summary>How long a recording holds its step's end before it starts over.</summary>
    public const float EndHoldSeconds = 1;

    /// <summary>A recording that begins in a close view first rests on the cage from round it, then flies in for this long.</summary>
    const float ApproachRestSeconds = 0.6f, ApproachFlightSeconds = 1;

    readonly int levelId;
    readonly SceneObject cage;
    readonly SceneObject camera;
    readonly Func<float> fieldOfView;
    readonly List<RecordingCompressed> finished = [];
    readonly Dictionary<SceneObject, Element> elementsByObject = [];
    SceneObject[] objects = [];
    (Vector3, Quaternion)? orbitView;
    readonly HashSet<int> leftOut = [];
    Take? take;

    /// <param name="fieldOfView">The scene camera's field of view, read at each cut.</param>
    public HintRecorder(int levelId, SceneObject cage, SceneObject camera, Func<float> fieldOfView) =>
        (this.levelId, this.cage, this.camera, this.fieldOfView) = (levelId, cage, camera, fieldOfView);

    /// <summary>The recordings cut so far, step 0 first.</summary>
    public IReadOnlyList<RecordingCompressed> Recordings => finished;

    /// <summary>Begins the first step's recording with the cage and the registry as they are now.</summary>
    public void Start()
    {
        objects = [.. cage.AllInFamily<LevelObjectId>().Select(marker => marker.Owner)];
        elementsByObject.Clear();
        foreach (var element in LevelBase.registered)
            elementsByObject.TryAdd(element.gameObject, element);
        finished.Clear();
        leftOut.Clear();
        orbitView = null;
        take = new Take(Clock.Frame, objects.Length);
    }

    /// <summary>Takes this step's finger and inventory, and every other step the poses.</summary>
    public void Sample(FingerState finger, Vector2 fingerRelative)
    {
        var current = take ?? throw new InvalidOperationException("The recorder has not been started.");
        int steps = Clock.Frame - current.StartFrame;
        float time = steps * Clock.Delta + current.Lead;
        if (!Game.cameraZoomed)
            orbitView = (camera.Position, camera.Rotation);

        current.Finger.Sample(time, (finger, fingerRelative));
        byte held = LevelBase.selectedItem is { } item ? (byte)item.itemId : (byte)255;
        current.Inventory.Sample(time, (itemArrayToUlong(LevelBase.inventory), held));
        if (steps % StepsPerSample != 0 && current.Posed)
            return;

        Pose(current, time);
    }

    void Pose(Take current, float time)
    {
        current.Posed = true;
        for (int j = 0; j < objects.Length; j++)
        {
            var target = objects[j];
            var track = current.Objects[j];
            track.Position.Sample(time, target.Position);
            track.Rotation.Sample(time, target.Rotation);
            track.Scale.Sample(time, target.LocalScale);
            track.Meta.Sample(time, meta(target));
        }
        current.Camera.Sample(time, (camera.Position, camera.Rotation));
    }

    /// <summary>Leaves this game step out of the recording, as if it had not been: for gestures off the way, such as finding gems.</summary>
    public void Skip()
    {
        var current = take ?? throw new InvalidOperationException("The recorder has not been started.");
        current.StartFrame++;
        if (!Game.cameraZoomed)
            orbitView = (camera.Position, camera.Rotation);
    }

    /// <summary>
    /// Leaves an object and what lies under it out of every recording, such as a gem or the letter: they are the player's own
    /// business, so a hint neither takes one nor brings back one already taken.
    /// </summary>
    public void LeaveOut(SceneObject part)
    {
        for (int j = 0; j < objects.Length; j++)
        {
            if (part.Family().Contains(objects[j]))
                leftOut.Add(j);
        }
    }

    /// <summary>Ends the current step's recording here and begins the next one's; returns the number of the step just cut.</summary>
    public int Cut()
    {
        var current = take ?? throw new InvalidOperationException("The recorder has not been started.");
        // The step's last pose is taken whatever the frame, and held a while, so that the result is seen before the replay starts over.
        float end = (Clock.Frame - current.StartFrame) * Clock.Delta + current.Lead;
        Pose(current, end);
        finished.Add(current.Finish(end + EndHoldSeconds, fieldOfView()));
        take = new Take(Clock.Frame, objects.Length);
        if (Game.cameraZoomed && orbitView is { } view)
            ApproachFrom(take, view);
        return finished.Count - 1;
    }

    /// <summary>
    /// A step that begins in a close view is asked for from round the cage: its recording first looks at the close view's side of
    /// the cage from where the player walks round it, and then flies in, before the step's own gestures.
    /// </summary>
    void ApproachFrom(Take next, (Vector3 Position, Quaternion Rotation) view)
    {
        float turn = Azimuth(camera.Position) - Azimuth(view.Position);
        var round = Rotations.About(Vector3.UnitY, turn);
        if (MathF.Abs(Maths.Repeat(Azimuth(round.Turn(view.Position)) - Azimuth(camera.Position) + 180, 360) - 180) > 1)
            round = Rotations.About(Vector3.UnitY, -turn);
        var from = (round.Turn(view.Position), Quaternion.Normalize(round * view.Rotation));
        next.Camera.Sample(0, from);
        next.Camera.Sample(ApproachRestSeconds, from);
        next.Lead = ApproachRestSeconds + ApproachFlightSeconds;
    }

    static float Azimuth(Vector3 position) => MathF.Atan2(position.X, position.Z) * Maths.RadiansToDegrees;

    /// <summary>The level's hint archive: one asset a cut step.</summary>
    public byte[] ArchiveBytes()
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (int step = 0; step < finished.Count; step++)
            {
                var entry = archive.CreateEntry(assetName(levelId, LevelBase.questNames[step]), CompressionLevel.Optimal);
                using var stream = entry.Open();
                stream.Write(RecordingWriter.Write(WithoutLeftOut(finished[step])));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Writes the archive where the game looks for it, under the baked folder.</summary>
    public string WriteArchive(string bakedFolder)
    {
        string path = Path.Combine(bakedFolder, "Walkthroughs", archiveName(levelId));
        SafeFile.Write(path, ArchiveBytes());
        return path;
    }

    RecordingCompressed WithoutLeftOut(RecordingCompressed recording)
    {
        var data = recording.data.ToArray();
        foreach (int j in leftOut)
            data[j] = new() { position = [], rotation = [], scale = [], meta = [] };
        return new()
        {
            data = data,
            camera = recording.camera,
            inventory = recording.inventory,
            finger = recording.finger,
            duration = recording.duration,
            fieldOfView = recording.fieldOfView,
        };
    }

    (short, byte, bool) meta(SceneObject target) =>
        elementsByObject.TryGetValue(target, out var element) && element.animateMaterialTo != -1
            ? (animateToToShort(element.animateMaterialTo), currentToByte(element.current), target.Active)
            : ((short)0, (byte)0, target.Active);

    /// <summary>The recording of one step while it is being made.</summary>
    sealed class Take(int startFrame, int objectCount)
    {
        public int StartFrame { get; set; } = startFrame;

        /// <summary>Seconds that come before the step's own samples, such as the flight in from round the cage.</summary>
        public float Lead { get; set; }

        /// <summary>Whether the poses have been taken once: a step's first sample holds them all, whatever the frame.</summary>
        public bool Posed { get; set; }
        public ObjectTracks[] Objects { get; } = [.. Enumerable.Range(0, objectCount).Select(_ => new ObjectTracks())];
        public KeyTrack<(Vector3, Quaternion)> Camera { get; } = new((a, b) => a == b);
        public KeyTrack<(FingerState, Vector2)> Finger { get; } = new((a, b) => a == b);
        public KeyTrack<(ulong, byte)> Inventory { get; } = new((a, b) => a == b);

        public RecordingCompressed Finish(float duration, float fieldOfView) => new()
        {
            data = [.. Objects.Select(track => track.Compressed())],
            camera = [.. Camera.Keys.Select(key => new CameraDataCompressed
            {
                position = key.Value.Item1,
                rotation = key.Value.Item2,
                timestamp = timestampToUShort(key.Time),
            })],
            inventory = [.. Inventory.Keys.Select(key => new ItemData { items = key.Value.Item1, selected = key.Value.Item2, timestamp = key.Time })],
            finger = [.. Finger.Keys.Select(key => new FingerData
            {
                position = new(key.Value.Item2, 0),
                state = (byte)key.Value.Item1,
                timestamp = key.Time,
            })],
            duration = duration,
            fieldOfView = fieldOfView,
        };
    }

    sealed class ObjectTracks
    {
        public KeyTrack<Vector3> Position { get; } = new((a, b) => a == b);
        public KeyTrack<Quaternion> Rotation { get; } = new((a, b) => a == b);
        public KeyTrack<Vector3> Scale { get; } = new((a, b) => a == b);
        public KeyTrack<(short, byte, bool)> Meta { get; } = new((a, b) => a == b);

        public ObjectDataCompressed Compressed() => new()
        {
            position = [.. Position.Keys.Select(key => new Vector3Compressed { data = key.Value, timestamp = timestampToUShort(key.Time) })],
            rotation = [.. Rotation.Keys.Select(key => new QuaternionCompressed { data = key.Value, timestamp = timestampToUShort(key.Time) })],
            scale = [.. Scale.Keys.Select(key => new Vector3Compressed { data = key.Value, timestamp = timestampToUShort(key.Time) })],
            meta = [.. Meta.Keys.Select(key => new MetaCompressed
            {
                animateMaterialTo = key.Value.Item1,
                current = key.Value.Item2,
                visible = key.Value.Item3,
                timestamp = timestampToUShort(key.Time),
            })],
        };
    }
}
