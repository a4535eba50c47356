namespace Orvane.Core;

// One hint recording in memory, as it stands in the stream: the member names are the stream's member names.
public static partial class WalkthroughSystem
{
    /// <summary>The root of a recording: one track per playback object, the camera, the inventory and the finger.</summary>
    public sealed class RecordingCompressed
    {
        public ObjectDataCompressed[] data = [];
        public CameraDataCompressed[] camera = [];
        public ItemData[] inventory = [];
        public FingerData[] finger = [];

        /// <summary>Seconds; playback repeats over it.</summary>
        public float duration;

        /// <summary>The scene camera's field of view while the recording was made, to place the finger on screens of other shapes.</summary>
        public float fieldOfView;
    }

    /// <summary>One object's keys. An empty array leaves that property alone.</summary>
    public struct ObjectDataCompressed
    {
        public Vector3Compressed[] position;
        public QuaternionCompressed[] rotation;
        public Vector3Compressed[] scale;
        public MetaCompressed[] meta;
    }

    public struct Vector3Compressed
    {
        public Vector3 data;
        public ushort timestamp;
    }

    public struct QuaternionCompressed
    {
        public Quaternion data;
        public ushort timestamp;
    }

    /// <summary>Visibility and highlight.</summary>
    public struct MetaCompressed
    {
        public short animateMaterialTo;
        public byte current;
        public bool visible;
        public ushort timestamp;
    }

    public struct CameraDataCompressed
    {
        public Vector3 position;
        public Quaternion rotation;
        public ushort timestamp;
    }

    /// <summary>The inventory slots packed a byte each (item id + 1, 0 for empty) and the held item (255 for none).</summary>
    public struct ItemData
    {
        public ulong items;
        public byte selected;
        public float timestamp;
    }

    /// <summary>The finger as fractions of the screen's width and height, and its phase.</summary>
    public struct FingerData
    {
        public Vector3 position;
        public byte state;
        public float timestamp;
    }
}
