/*
 * Keeps one mesh's vertices and indices in OpenGL buffers and uploads them when they are out of
 * date. The constructor records the attribute layout once, and Bind selects it and compares
 * versions before a draw. The instance buffer belongs to the caller and is not deleted here.
 */
using Silk.NET.OpenGL;

namespace Wendrel.Desktop.OpenGL;

/// <summary>A mesh's buffers, laid out as the shaders' vertex.inc expects them.</summary>
internal sealed unsafe class MeshCopy : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint weights;
    private readonly Action<MeshCopy> deleted;
    /// <summary>
    /// The mesh version last uploaded; 0 until the first upload.
    /// </summary>
    private int version;

    /// <param name="deleted">Called once its OpenGL objects are deleted.</param>
    public MeshCopy(GL gl, Mesh mesh, uint instances, Action<MeshCopy> deleted)
    {
        (this.gl, this.mesh, this.deleted) = (gl, mesh, deleted);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        // The vertex array remembers this binding, so it must be bound first; Bind can then fill
        // the index buffer without naming it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Attribute<Vertex>(0, 3, offset: 0);
        Attribute<Vertex>(1, 4, offset: 12, VertexAttribPointerType.UnsignedByte);
        Attribute<Vertex>(2, 2, offset: 16);
        Attribute<Vertex>(3, 3, offset: 24);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        for (var row = 0u; row < 3; row++)
            Attribute<Instance>(4 + row, 4, offset: 16 * row);
        Attribute<Instance>(7, 4, offset: 48, VertexAttribPointerType.UnsignedByte);

        // Without weights, the buffer's name stays 0, which OpenGL ignores on deletion.
        if (mesh.Weights.Length == 0)
            return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, weights = gl.GenBuffer());
        // Uploaded only here: Bind does not refresh weights when the version changes.
        gl.BufferData<BoneWeights>(BufferTargetARB.ArrayBuffer, mesh.Weights, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(8);
        // The integer form hands the shader whole numbers, where Attribute would scale bytes to
        // fractions.
        gl.VertexAttribIPointer(8, 4, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeights), null);
        Attribute<BoneWeights>(9, 4, offset: 4);
    }

    public void Bind()
    {
        gl.BindVertexArray(layout);
        if (version == mesh.Version)
            return;
        var usage = version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        version = mesh.Version;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices, weights]);
        deleted(this);
    }

    /// <summary>Deletes it, so that the mesh is uploaded again when it is next drawn.</summary>
    public void LetGo()
    {
        // A mesh that already points to another copy keeps it.
        if (mesh.DeviceCopy == this)
            mesh.DeviceCopy = null;
        Dispose();
    }

    /// <summary>
    /// Describes the buffer now bound to ArrayBuffer, so callers bind theirs first. Types other
    /// than float are normalized: a byte of 255 reads as 1.0.
    /// </summary>
    private void Attribute<T>(
        uint location,
        int size,
        uint offset,
        VertexAttribPointerType type = VertexAttribPointerType.Float
    )
        where T : unmanaged
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location,
            size,
            type,
            type != VertexAttribPointerType.Float,
            (uint)sizeof(T),
            (void*)offset
        );
        // Instance data advances once per instance, the rest once per vertex.
        gl.VertexAttribDivisor(location, typeof(T) == typeof(Instance) ? 1u : 0u);
    }
}
