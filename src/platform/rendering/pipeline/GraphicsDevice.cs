using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>What the host must do to put triangles on a screen. A null target is the screen itself.</summary>
public interface GraphicsDevice
{
    /// <summary>Directs the drawing that follows, first clearing the colour (if one is given) and the depth.</summary>
    void setTarget(RenderTexture? target, Color? clearColor, bool clearDepth);

    void draw(in DrawCall call);

    /// <summary>
    /// Tells of a drawing that is to follow soon into that target, so that the device can get ready for all that it is
    /// told of at once, before the next drawing. A device that has nothing to get ready may ignore it. Says whether the
    /// drawing was new to the device, with something to get ready.
    /// </summary>
    bool prepare(RenderTexture? target, in DrawCall call) => false;

    /// <summary>
    /// Tells of a drawing that is not to follow now, as one of a hidden view: the device may get ready for it when the
    /// game stands still, and must once <see cref="prepare"/> tells of it. Says the same as <see cref="prepare"/>.
    /// </summary>
    bool prepareLater(RenderTexture? target, in DrawCall call) => prepare(target, call);

    /// <summary>Whether being told of a drawing gets the device as ready for it as making it would.</summary>
    bool preparesFully => false;

    /// <summary>
    /// How much, from 0 to 1, of what it was told of for later the device has got ready while the game stands still:
    /// it may take several frames over that. 1 when nothing waits.
    /// </summary>
    float preparedShare => 1;

    /// <summary>Copies the whole of one target into another of the same size and kind.</summary>
    void copy(RenderTexture source, RenderTexture destination);

    /// <summary>
    /// Copies those areas of one target into the same places of another of the same size and kind. A device that
    /// cannot copy part of a target may copy the whole of it.
    /// </summary>
    void copy(RenderTexture source, RenderTexture destination, ReadOnlySpan<PixelArea> areas) =>
        copy(source, destination);

    /// <summary>Reads a whole target in the layout of <see cref="Texture.pixels"/>.</summary>
    void readPixels(RenderTexture? source, Span<byte> pixels);

    void release(RenderTexture texture);

    /// <summary>Frees the meshes and images that the last frame did not draw; they are sent again when needed.</summary>
    void releaseUnused();
}

/// <summary>A rectangle of a target's pixels, counted from its lower left corner.</summary>
public readonly record struct PixelArea(int x, int y, int width, int height)
{
    public bool overlaps(PixelArea other) =>
        x < other.x + other.width && other.x < x + width && y < other.y + other.height && other.y < y + height;

    public PixelArea including(PixelArea other)
    {
        int left = Math.Min(x, other.x);
        int bottom = Math.Min(y, other.y);
        return new PixelArea(
            left,
            bottom,
            Math.Max(x + width, other.x + other.width) - left,
            Math.Max(y + height, other.y + other.height) - bottom
        );
    }
}

/// <summary>What a shader is compiled to do for one drawing, beyond its material's textures.</summary>
/// <param name="influences">Bones for each vertex; 0 for a rigid mesh.</param>
/// <param name="lamps">Point lights.</param>
/// <param name="depthOnly">Draws into the shadow map.</param>
/// <param name="projected">Is cut to a projector's volume.</param>
public readonly record struct ShaderFeatures(
    int influences = 0,
    int lamps = 0,
    bool instanced = false,
    bool shadowed = false,
    bool cookie = false,
    bool depthOnly = false,
    bool projected = false
);

/// <summary>One pass of a material over one sub-mesh, once for each of the transforms.</summary>
public ref struct DrawCall
{
    public Mesh mesh;
    public int subMesh;
    public Material material;
    public int pass;
    public ShaderFeatures features;

    /// <summary>The transforms mirror the mesh, so that its front faces wind the other way.</summary>
    public bool mirrored;
    public ReadOnlySpan<Matrix4x4> transforms;

    /// <summary>The <see cref="ViewConstants"/>.</summary>
    public ReadOnlySpan<Vector4> view;

    /// <summary>Three matrix rows for each bone.</summary>
    public ReadOnlySpan<Vector4> bones;

    /// <summary>For each point light its position and 1 / range squared, then its colour.</summary>
    public ReadOnlySpan<Vector4> lamps;
    public RenderTexture? shadowMap;
    public Texture? cookie;
}

/// <summary>The camera and its surroundings, as the array "viewData" that shaders/include/common.glsl names.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewConstants
{
    public Matrix4x4 viewProjection;

    /// <summary>From the world to the clip space of the shadow map, or of the projector being drawn.</summary>
    public Matrix4x4 projector;

    /// <summary>The eye, and the time in w.</summary>
    public Vector4 eye;

    /// <summary>Its product with a position is the fog there, before clamping.</summary>
    public Vector4 fogPlane;
    public Vector4 fogColor;
    public Vector4 ambient;

    /// <summary>Towards the sun, and the size of a shadow-map texel in w.</summary>
    public Vector4 sunDirection;

    /// <summary>Its light, and the shadow strength in w.</summary>
    public Vector4 sunColor;
    public Vector4 fillDirection;
    public Vector4 fillColor;
    public Vector4 cookieU;
    public Vector4 cookieV;

    /// <summary>For drawing with no camera: evenly lit, and free of fog.</summary>
    public static ViewConstants flat(Matrix4x4 viewProjection) =>
        new()
        {
            viewProjection = viewProjection,
            ambient = Vector4.One,
            eye = new Vector4(0, 0, 0, Time.now),
        };

    public static ReadOnlySpan<Vector4> asVectors(ref ViewConstants constants) =>
        MemoryMarshal.Cast<ViewConstants, Vector4>(new ReadOnlySpan<ViewConstants>(ref constants));
}
