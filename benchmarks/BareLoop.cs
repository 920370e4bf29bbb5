/*
 * Compiles one shader program and uploads 300 separate copies of one sphere when constructed, so
 * that a frame only binds and draws. Each draw sets a new model matrix and binds another vertex
 * array, which keeps the cost at one state change per object. The constructor needs a current GL
 * context and a known screen size. The grid and the mesh are shared with the scene that the
 * platform draws for comparison.
 */
using Silk.NET.OpenGL;

namespace Ostral.Benchmarks;

/// <summary>
/// The reference for drawing budgets: 300 draws with 100,000 triangles, lit for each vertex, in plain OpenGL. It leaves
/// the context's state as a solid pass of the platform would, so the two can take turns.
/// </summary>
internal sealed unsafe class BareLoop
{
    public const int DRAWS = 300;

    private const int COLUMNS = 20;
    private const float DISTANCE = 14;

    private const string VERTEX_SOURCE = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        uniform mat4 model, projection;
        out vec3 lit;
        void main() {
          gl_Position = projection * (model * vec4(position, 1.0));
          lit = color.rgb * (0.5 + 0.5 * max(normalize(mat3(model) * normal).y, 0.0));
        }
        """;

    private const string FRAGMENT_SOURCE = """
        #version 330 core
        in vec3 lit;
        out vec4 result;
        void main() { result = vec4(lit, 1.0); }
        """;

    private readonly GL gl;
    private readonly uint program;
    private readonly int modelLocation;
    private readonly uint[] arrays = new uint[DRAWS];
    /// <summary>
    /// Counts indices, not triangles, as DrawElements expects; one number serves every array
    /// because all are filled from the same mesh.
    /// </summary>
    private readonly uint indexCount;

    public BareLoop(GL gl)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        attach(ShaderType.VertexShader, VERTEX_SOURCE);
        attach(ShaderType.FragmentShader, FRAGMENT_SOURCE);
        gl.LinkProgram(program);
        // Uniforms are written to the program in use, so this must come before the projection is
        // set. The value then stays with the program, which is why drawing never sends it again.
        gl.UseProgram(program);
        modelLocation = gl.GetUniformLocation(program, "model");
        Matrix4x4 projection = Lens.perspective(60, (float)Screen.width / Screen.height, 0.3f, 1000);
        // No transpose is asked for: Matrix4x4 stores rows for row vectors, which is the same
        // memory as columns for the column vectors of the shader.
        gl.UniformMatrix4(gl.GetUniformLocation(program, "projection"), 1, false, (float*)&projection);

        Mesh mesh = createMesh();
        indexCount = (uint)mesh.getTriangles().Length;
        for (int i = 0; i < DRAWS; i++)
            arrays[i] = upload(mesh);
    }

    public static Mesh createMesh() => Shapes.sphere(segments: 14, rings: 12);

    /// <summary>A wall of them fills the view of a default camera at the origin.</summary>
    public static Vector3 positionOf(int index) =>
        new(index % COLUMNS - (COLUMNS - 1) / 2f, index / COLUMNS - (DRAWS / COLUMNS - 1) / 2f, DISTANCE);

    /// <summary>Draws one frame into the window and waits for it.</summary>
    public void draw()
    {
        Graphics.device!.setTarget(null, Color.black, clearDepth: true);
        // Whatever drew in between may have left another program in use.
        gl.UseProgram(program);
        for (int i = 0; i < DRAWS; i++)
        {
            Matrix4x4 model = Matrix4x4.CreateTranslation(positionOf(i));
            gl.UniformMatrix4(modelLocation, 1, false, (float*)&model);
            gl.BindVertexArray(arrays[i]);
            gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
        }
        // Blocks until the GPU is done, so a timer around this method covers the drawing and not
        // just the queueing of commands.
        gl.Finish();
    }

    private void attach(ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
    }

    private uint upload(Mesh mesh)
    {
        uint array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        attribute(0, mesh.positions);
        attribute(1, mesh.normals);
        attribute(2, mesh.colors);
        // The vertex array records this binding, so it must be made while the array is bound;
        // DrawElements then reads its indices from offset null, the start of the buffer.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.getTriangles(), BufferUsageARB.StaticDraw);
        return array;
    }

    private void attribute<T>(uint location, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(location);
        // The pointer captures the buffer bound just above. The component count comes from the
        // size of T, 12 bytes giving 3 floats, so T must consist of floats only; stride 0 means
        // tightly packed.
        gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
    }
}
