/*
 * Uploads a mesh's vertices and indices when its version has changed, then issues the draw call
 * for one of its sub-meshes. The cache hands out one set of buffers per mesh, and the vertex array
 * in it remembers the attribute layout and the index buffer between draws. That array must
 * therefore be bound before anything is filled or described. Instance transforms go through a
 * single buffer that is shared by the meshes and refilled for each instanced draw. A static helper
 * builds a matching array without a mesh, using the same layout code.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ostral.Desktop;

/// <summary>Keeps meshes in buffers and draws them. The attribute locations are those of common.glsl.</summary>
internal sealed unsafe class GlMeshes(GL gl)
{
    /// <summary>
    /// A vertex takes locations 0 to 3 and the skin 4 and 5; an instance's matrix takes 6 to 9, one
    /// for each group of four floats.
    /// </summary>
    private const uint FIRST_SKIN_LOCATION = 4;
    private const uint FIRST_INSTANCE_LOCATION = 6;

    private readonly uint instanceBuffer = gl.GenBuffer();
    /// <summary>
    /// This list and the next are scratch space, reused by each upload to save allocations; their
    /// contents mean nothing once the upload is done.
    /// </summary>
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public GlCache<Mesh, Buffers> cache { get; } = new(() => new Buffers(gl));

    /// <summary>Returns the number of triangles drawn.</summary>
    public int draw(in DrawCall call)
    {
        Buffers buffers = cache.use(call.mesh);
        gl.BindVertexArray(buffers.array);
        // A new copy has a null version, which differs from any number, so the first draw always
        // uploads.
        if (buffers.version != call.mesh.version)
            upload(call.mesh, buffers);

        (int first, int count) = buffers.subMeshes[call.subMesh];
        // With an index buffer bound, GL takes this pointer as an offset in bytes: a sub-mesh
        // starting at index 6 gives 24.
        void* offset = (void*)(first * sizeof(int));
        if (call.features.instanced)
        {
            fill(BufferTargetARB.ArrayBuffer, instanceBuffer, call.transforms, BufferUsageARB.StreamDraw);
            // Once per vertex array is enough: refilling the shared buffer keeps its name, which
            // is what the array refers to. It must follow the fill, which leaves that buffer
            // bound.
            if (!buffers.hasInstances)
                describeInstances(buffers);
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles,
                (uint)count,
                DrawElementsType.UnsignedInt,
                offset,
                (uint)call.transforms.Length
            );
        }
        else
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, offset);
        // For example, 36 indices drawn with 10 transforms count as 120 triangles.
        return count / 3 * call.transforms.Length;
    }

    private void upload(Mesh mesh, Buffers buffers)
    {
        // A mesh sent a second time is taken to be one that keeps changing, and the driver is told
        // so.
        var usage = buffers.version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        buffers.version = mesh.version;

        fill(BufferTargetARB.ArrayBuffer, buffers.vertices, interleave(mesh), usage);
        // Describing reads whichever array buffer is bound, so it has to come straight after the
        // fill of that buffer.
        describe(0, sizeof(Vertex), [3, 3, 2, 4]);
        if (mesh.skinWeights.Length >= mesh.vertexCount)
        {
            fill(BufferTargetARB.ArrayBuffer, buffers.skin, mesh.skinWeights, usage);
            describe(FIRST_SKIN_LOCATION, sizeof(SkinWeight), [4, 4]);
        }

        indices.Clear();
        buffers.subMeshes.Clear();
        for (int i = 0; i < mesh.subMeshCount; i++)
        {
            // Triangles left over from more vertices must not reach the driver.
            ReadOnlySpan<int> triangles = mesh.getTriangles(i);
            // With 4 vertices the indices may run from 0 to 3, and a single 4 empties the whole
            // sub-mesh. A mesh without vertices is tested apart, as it has no valid range.
            if (triangles.ContainsAnyExceptInRange(0, mesh.vertexCount - 1) || mesh.vertexCount == 0)
                triangles = [];
            // An emptied sub-mesh is added as well, so that positions in this list go on matching
            // the mesh's sub-mesh numbers.
            buffers.subMeshes.Add((indices.Count, triangles.Length));
            indices.AddRange(triangles);
        }
        fill<int>(BufferTargetARB.ElementArrayBuffer, buffers.indices, CollectionsMarshal.AsSpan(indices), usage);
    }

    /// <summary>
    /// Normals, uvs or colors that don't cover every vertex are replaced as a whole by a default.
    /// The span returned looks into the shared list, so it must be used before the next call
    /// refills it.
    /// </summary>
    private ReadOnlySpan<Vertex> interleave(Mesh mesh)
    {
        int count = mesh.vertexCount;
        vertices.Clear();
        for (int i = 0; i < count; i++)
        {
            vertices.Add(
                new Vertex(
                    mesh.positions[i],
                    mesh.normals.Length >= count ? mesh.normals[i] : Vector3.UnitY,
                    mesh.uvs.Length >= count ? mesh.uvs[i] : Vector2.Zero,
                    mesh.colors.Length >= count ? mesh.colors[i] : Color.white
                )
            );
        }
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>
    /// A vertex array laid out as a mesh's would be, over three empty vertices (and one empty instance), for a drawing
    /// that shows nothing. It holds buffers of its own, which live as long as its context does.
    /// </summary>
    public static uint emptyArray(GL gl, bool skinned, bool instanced)
    {
        // Vertex arrays are not shared between contexts, so this one works only in the context
        // behind the given gl. It is left bound on return.
        uint array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        fill<Vertex>(gl, BufferTargetARB.ArrayBuffer, gl.GenBuffer(), new Vertex[3], BufferUsageARB.StaticDraw);
        describe(gl, 0, sizeof(Vertex), [3, 3, 2, 4]);
        if (skinned)
        {
            fill<SkinWeight>(
                gl,
                BufferTargetARB.ArrayBuffer,
                gl.GenBuffer(),
                new SkinWeight[3],
                BufferUsageARB.StaticDraw
            );
            describe(gl, FIRST_SKIN_LOCATION, sizeof(SkinWeight), [4, 4]);
        }
        if (instanced)
        {
            fill<Matrix4x4>(gl, BufferTargetARB.ArrayBuffer, gl.GenBuffer(), [default], BufferUsageARB.StaticDraw);
            describe(gl, FIRST_INSTANCE_LOCATION, sizeof(Matrix4x4), [4, 4, 4, 4], divisor: 1);
        }
        // Three equal indices make a triangle without area, which covers no pixels.
        fill<int>(gl, BufferTargetARB.ElementArrayBuffer, gl.GenBuffer(), [0, 0, 0], BufferUsageARB.StaticDraw);
        return array;
    }

    private void describeInstances(Buffers buffers)
    {
        buffers.hasInstances = true;
        describe(FIRST_INSTANCE_LOCATION, sizeof(Matrix4x4), [4, 4, 4, 4], divisor: 1);
    }

    private void describe(uint location, int stride, ReadOnlySpan<int> sizes, uint divisor = 0) =>
        describe(gl, location, stride, sizes, divisor);

    /// <summary>Points successive locations at successive groups of floats in the bound buffer.</summary>
    private static void describe(GL gl, uint location, int stride, ReadOnlySpan<int> sizes, uint divisor = 0)
    {
        // Offsets add up from the sizes: 3, 3, 2 and 4 floats start at bytes 0, 12, 24 and 32, so
        // the sizes must follow the field order of the struct.
        int offset = 0;
        foreach (int size in sizes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
            // A divisor of 0 moves on with each vertex, 1 with each instance.
            gl.VertexAttribDivisor(location++, divisor);
            offset += size * sizeof(float);
        }
    }

    private void fill<T>(BufferTargetARB target, uint buffer, ReadOnlySpan<T> data, BufferUsageARB usage)
        where T : unmanaged => fill(gl, target, buffer, data, usage);

    private static void fill<T>(GL gl, BufferTargetARB target, uint buffer, ReadOnlySpan<T> data, BufferUsageARB usage)
        where T : unmanaged
    {
        // The buffer stays bound afterwards, which describe relies on; an index buffer is also
        // recorded in the vertex array bound at the time.
        gl.BindBuffer(target, buffer);
        fixed (T* first = data)
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), first, usage);
    }

    private readonly record struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color);

    internal sealed class Buffers(GL gl) : GlCopy
    {
        public uint array { get; } = gl.GenVertexArray();
        public uint vertices { get; } = gl.GenBuffer();
        public uint skin { get; } = gl.GenBuffer();
        public uint indices { get; } = gl.GenBuffer();
        public List<(int first, int count)> subMeshes { get; } = [];
        public bool hasInstances { get; set; }

        /// <summary>
        /// The shared instance buffer is not touched, since other meshes' arrays refer to it.
        /// </summary>
        public override void delete()
        {
            gl.DeleteVertexArray(array);
            gl.DeleteBuffers([vertices, skin, indices]);
        }
    }
}
