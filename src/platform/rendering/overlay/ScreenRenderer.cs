namespace Ostral.Platform;

/// <summary>
/// Draws in screen pixels (from the lower left), wherever its object is. Like any renderer it is drawn by the cameras
/// that see its layer, in the order of its material's queue.
/// </summary>
public abstract class ScreenRenderer : Renderer
{
    /// <summary>Large enough that no camera culls it.</summary>
    private const float REACH = 1e6f;

    private readonly Mesh shape = new();
    private Matrix4x4 pixelsToWorld = Matrix4x4.Identity;

    private protected ScreenRenderer() => castsShadows = false;

    public sealed override Matrix4x4 drawMatrix => pixelsToWorld;

    public sealed override Mesh? geometryFor(Camera camera)
    {
        pixelsToWorld = planeBefore(camera);
        shape.clear();
        build(shape);
        return shape.vertexCount > 0 ? shape : null;
    }

    protected sealed override Bounds calculateBounds() => new(Vector3.Zero, new Vector3(REACH));

    /// <summary>Fills the empty mesh, in pixels.</summary>
    private protected abstract void build(Mesh mesh);

    private static Matrix4x4 planeBefore(Camera camera)
    {
        float distance = Math.Min(camera.nearPlane + 1, (camera.nearPlane + camera.farPlane) / 2);
        Vector2 pixel = 2 * camera.halfSizeAt(distance) / new Vector2(Screen.width, Screen.height);
        return Matrix4x4.CreateTranslation(-Screen.width / 2f, -Screen.height / 2f, 0)
            * Matrix4x4.CreateScale(new Vector3(pixel, 1))
            * Matrix4x4.CreateTranslation(0, 0, distance)
            * Matrix4x4.CreateFromQuaternion(camera.transform.rotation)
            * Matrix4x4.CreateTranslation(camera.transform.position);
    }
}
