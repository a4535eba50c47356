namespace Orvane.Core;

/// <summary>
/// A dragged part sounds while it really moves. Drags report the part's value or position every frame they hold it; once a frame
/// the controller starts, keeps or stops each part's loop from the last 30 reports, and forgets a part that went unreported.
/// </summary>
public sealed partial class Game
{
    public const int MAX_SAMPLE_COUNT = 30;

    public static readonly List<SoundElement> draggedSoundElements = new(64);

    /// <summary>A dragged element whose drag sound may be playing.</summary>
    public sealed class SoundElement
    {
        public int elementId;
        public LoadedAudioClip[] clips = [];
        public SoundId soundId = Audio.INVALID_SOUND_ID;
        public int lastFrameActive;
        public FloatHistory? floatHistory;
        public Vec3History? vec3History;
    }

    public sealed class FloatHistory(float requiredDiff)
    {
        public readonly float[] values = new float[MAX_SAMPLE_COUNT];
        public readonly float requiredDiff = requiredDiff;
        public int samples;
        public int pointer;
    }

    public sealed class Vec3History(float requiredDiff)
    {
        public readonly Vector3[] values = new Vector3[MAX_SAMPLE_COUNT];
        public readonly float requiredDiff = requiredDiff;
        public int samples;
        public int pointer;
    }

    /// <summary>Reports the element's value this frame; it sounds while the value moves by more than <paramref name="diff"/>.</summary>
    public static void syncToDraggedSoundElements(Element element, float current, float diff)
    {
        if (getOrCreateSoundElement(element) is not { } entry)
            return;
        entry.floatHistory ??= new FloatHistory(diff);
        entry.lastFrameActive = Clock.Frame;
        addCurrentSample(entry.floatHistory, current);
    }

    /// <summary>Reports the element's world position this frame.</summary>
    public static void syncToDraggedSoundElements(Element element, Vector3 current, float diff)
    {
        if (getOrCreateSoundElement(element) is not { } entry)
            return;
        entry.vec3History ??= new Vec3History(diff);
        entry.lastFrameActive = Clock.Frame;
        addCurrentSample(entry.vec3History, current);
    }

    /// <summary>Once a frame, after the level's Update.</summary>
    public static void updateDraggedSoundElements()
    {
        for (int i = draggedSoundElements.Count - 1; i >= 0; i--)
        {
            var entry = draggedSoundElements[i];
            if (Clock.Frame - entry.lastFrameActive > 0)
            {
                Audio.stopSound(entry.soundId);
                draggedSoundElements.RemoveAt(i);
            }
            else if (hasCurrentChanged(entry))
            {
                if (entry.soundId == Audio.INVALID_SOUND_ID)
                    entry.soundId = Audio.playRandomSound(entry.clips, loop: true, mixerGroup: MixerGroup.SFX);
            }
            else if (entry.soundId != Audio.INVALID_SOUND_ID)
            {
                Audio.stopSound(entry.soundId);
                entry.soundId = Audio.INVALID_SOUND_ID;
            }
        }
    }

    /// <summary>None for an element without drag clips, which never sounds.</summary>
    static SoundElement? getOrCreateSoundElement(Element element)
    {
        if (element.gameObject.Get<AudioTag>() is not { drag: { Length: > 0 } clips })
            return null;
        foreach (var entry in draggedSoundElements)
        {
            if (entry.elementId == element.id)
                return entry;
        }
        var created = new SoundElement { elementId = element.id, clips = clips, soundId = Audio.INVALID_SOUND_ID };
        draggedSoundElements.Add(created);
        return created;
    }

    static void addCurrentSample(FloatHistory history, float sample)
    {
        history.values[history.pointer] = sample;
        history.samples = Math.Min(history.samples + 1, MAX_SAMPLE_COUNT);
        history.pointer = incrementPointer(history.pointer);
    }

    static void addCurrentSample(Vec3History history, Vector3 sample)
    {
        history.values[history.pointer] = sample;
        history.samples = Math.Min(history.samples + 1, MAX_SAMPLE_COUNT);
        history.pointer = incrementPointer(history.pointer);
    }

    static int incrementPointer(int p) => p == MAX_SAMPLE_COUNT - 1 ? 0 : p + 1;

    static int decrementPointer(int p) => p - 1 < 0 ? MAX_SAMPLE_COUNT - 1 : p - 1;

    /// <summary>
    /// Whether the element moved enough over its recent reports. A value resting at either end of its travel never counts, so a
    /// slider pushed against its stop falls silent.
    /// </summary>
    static bool hasCurrentChanged(SoundElement entry)
    {
        bool changed = false;
        if (entry.floatHistory is { } values)
        {
            float newest = values.values[decrementPointer(values.pointer)];
            if (newest > 0.01f && newest < 0.99f)
            {
                float sum = 0;
                int oldest = oldestIndex(values.pointer, values.samples);
                for (int i = 1; i < values.samples; i++)
                    sum += MathF.Abs(values.values[(oldest + i) % MAX_SAMPLE_COUNT] - values.values[(oldest + i - 1) % MAX_SAMPLE_COUNT]);
                changed = sum > values.requiredDiff;
            }
        }
        if (entry.vec3History is { } positions)
        {
            float sum = 0;
            int oldest = oldestIndex(positions.pointer, positions.samples);
            for (int i = 1; i < positions.samples; i++)
            {
                var step = positions.values[(oldest + i) % MAX_SAMPLE_COUNT] - positions.values[(oldest + i - 1) % MAX_SAMPLE_COUNT];
                sum += 100 * step.LengthSquared();
            }
            changed = sum > positions.requiredDiff;
        }
        return changed;
    }

    static int oldestIndex(int pointer, int samples) => ((pointer - samples) % MAX_SAMPLE_COUNT + MAX_SAMPLE_COUNT) % MAX_SAMPLE_COUNT;
}
