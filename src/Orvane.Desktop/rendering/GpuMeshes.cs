using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>A mesh on the device: its vertices, its blend shape if it has one, and its indices.</summary>
sealed class GpuMesh(Mesh mesh, uint vertexArray, uint[] buffers, long bytes) : DeviceCopy<Mesh>(mesh)
{
    public long Bytes => bytes;
    public uint VertexArray => vertexArray;
    public uint[] Buffers => buffers;
}

/// <summary>
/// Keeps each mesh on the device while it is drawn, and gives its memory back once it has not been drawn for a while, or as soon
/// as the mesh itself is garbage, so that loading level after level does not grow: a level's vertices, the largest thing it keeps
/// in memory, go with its scene, not a wait later.
/// </summary>
sealed unsafe class GpuMeshes(GL gl) : DeviceCopies<Mesh, GpuMesh>
{
    /// <summary>The bytes of every buffer held on the device.</summary>
    public long Bytes { get; private set; }

    public GpuMesh Bind(Mesh mesh, long frame)
    {
        if (!TryGet(mesh, out var gpu))
        {
            // Every mesh drawn is a scene part's.
            gpu = Upload(mesh);
            gpu.ForScene = true;
            Add(mesh, gpu);
            Bytes += gpu.Bytes;
        }
        gpu.LastDrawn = frame;
        gl.BindVertexArray(gpu.VertexArray);
        return gpu;
    }

    protected override void Release(GpuMesh gpu, Mesh? mesh)
    {
        Bytes -= gpu.Bytes;
        gl.DeleteVertexArray(gpu.VertexArray);
        gl.DeleteBuffers(gpu.Buffers);
    }

    GpuMesh Upload(Mesh mesh)
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        uint vertices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        fixed (Vertex* data = mesh.Vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(mesh.Vertices.Length * sizeof(Vertex)), data, BufferUsageARB.StaticDraw);

        uint stride = (uint)sizeof(Vertex);
        ReadOnlySpan<(int Size, int Offset)> attributes = [(3, 0), (3, 12), (2, 24), (3, 32)];
        for (uint i = 0; i < attributes.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, attributes[(int)i].Size, VertexAttribPointerType.Float, false, stride, (void*)attributes[(int)i].Offset);
        }

        uint blend = 0;
        if (mesh.BlendShape is { } shape && shape.Length == mesh.Vertices.Length)
        {
            blend = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, blend);
            fixed (Vector3* data = shape)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(shape.Length * sizeof(Vector3)), data, BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(BlendAttribute);
            gl.VertexAttribPointer(BlendAttribute, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), null);
        }
        else
        {
            // A mesh that never changes shape reads a constant zero offset.
            gl.DisableVertexAttribArray(BlendAttribute);
        }

        uint indices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (int* data = mesh.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.Indices.Length * sizeof(int)), data, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        long bytes = mesh.Vertices.Length * (long)(sizeof(Vertex) + (blend == 0 ? 0 : sizeof(Vector3))) + mesh.Indices.Length * (long)sizeof(int);
        return new(mesh, vertexArray, blend == 0 ? [vertices, indices] : [vertices, blend, indices], bytes);
    }

    public const uint BlendAttribute = 4;
}
