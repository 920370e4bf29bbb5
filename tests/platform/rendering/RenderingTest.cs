/*
 * Takes the place of the graphics device and records the draw and copy calls it receives, so that
 * tests can compare them. The constructor writes two shaders, makes the camera and registers the
 * object with Graphics; tests then place cubes with show and read draws after drawFrame. The draw
 * method is not given a target, so the one last passed to setTarget is remembered and put into
 * each record.
 */
namespace Ostral.Platform.Tests;

/// <summary>A camera at the origin, and a device that only notes what it is asked to draw.</summary>
public abstract class RenderingTest : PlatformTest, GraphicsDevice
{
    private readonly Mesh cube = Shapes.cube();
    private RenderTexture? target;

    protected RenderingTest()
    {
        // The solid shader is lit and casts shadows; glass has neither mark, is blended and sits
        // in queue 3000.
        writeResource("shaders/solid.shader", "@lit\n@castsShadows\n@vector _Color 1 1 1 1\n@texture _MainTex\n@pass");
        writeResource("shaders/glass.shader", "@queue 3000\n@float _Arc 1\n@pass blend=Alpha");
        camera = new SceneObject("Camera").addComponent<Camera>();
        Graphics.device = this;
    }

    protected sealed record Draw(
        string material,
        int subMesh,
        int instances,
        ShaderFeatures features,
        RenderTexture? target
    );

    protected Camera camera { get; }

    protected List<Draw> draws { get; } = [];

    /// <summary>What was copied where, and whether all of it or only some areas.</summary>
    protected List<(RenderTexture source, RenderTexture destination, bool isWhole)> copies { get; } = [];

    void GraphicsDevice.setTarget(RenderTexture? newTarget, Color? clearColor, bool clearDepth) => target = newTarget;

    void GraphicsDevice.draw(in DrawCall call) =>
        draws.Add(new Draw(call.material.name, call.subMesh, call.transforms.Length, call.features, target));

    void GraphicsDevice.copy(RenderTexture source, RenderTexture destination) =>
        copies.Add((source, destination, true));

    /// <summary>
    /// Only the fact that areas were given is kept, not which ones.
    /// </summary>
    void GraphicsDevice.copy(RenderTexture source, RenderTexture destination, ReadOnlySpan<PixelArea> areas) =>
        copies.Add((source, destination, false));

    void GraphicsDevice.readPixels(RenderTexture? source, Span<byte> pixels) { }

    void GraphicsDevice.release(RenderTexture texture) { }

    void GraphicsDevice.releaseUnused() { }

    protected static Material material(string name, string shader = "solid") =>
        new(Shader.find(shader)) { name = name };

    protected MeshRenderer show(Material? look, float x, float z, int layer = 0)
    {
        var renderer = new SceneObject("Cube") { layer = layer }.addComponent<MeshRenderer>();
        renderer.transform.position = new Vector3(x, 0, z);
        (renderer.sharedMesh, renderer.sharedMaterial) = (cube, look);
        return renderer;
    }

    /// <summary>Runs a frame and returns the names of the materials drawn, in order.</summary>
    protected string drawFrame()
    {
        // Earlier frames are dropped, so draws afterwards holds this frame alone; copies is not
        // cleared and grows throughout a test.
        draws.Clear();
        runFrames(1);
        return string.Join(' ', draws.Select(draw => draw.material));
    }
}
