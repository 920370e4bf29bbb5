namespace Ostral.Platform;

/// <summary>
/// A band along a path, which turns its face to each camera. The texture's u runs along it and its v across.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>World units.</summary>
    public float startWidth = 0.1f;

    /// <summary>World units.</summary>
    public float endWidth = 0.1f;

    public Color startColor = Color.white;
    public Color endColor = Color.white;

    private readonly Mesh band = new();

    private protected RibbonRenderer() => castsShadows = false;

    public override Matrix4x4 drawMatrix => Matrix4x4.Identity;

    private protected abstract int pathLength { get; }

    /// <summary>A point of the path in world space, and how far it is from start (0) to end (1).</summary>
    private protected abstract (Vector3 position, float progress) pathAt(int index);

    protected override Bounds calculateBounds()
    {
        var box = new Bounds(pathLength > 0 ? pathAt(0).position : transform.position, Vector3.Zero);
        for (int i = 1; i < pathLength; i++)
            box = box.including(pathAt(i).position);
        return box with { size = box.size + new Vector3(Math.Max(startWidth, endWidth)) };
    }

    public override Mesh? geometryFor(Camera camera)
    {
        int last = pathLength - 1;
        if (last < 1)
            return null;

        band.clear();
        for (int i = 0; i <= last; i++)
        {
            var (position, progress) = pathAt(i);
            Vector3 heading = pathAt(Math.Min(i + 1, last)).position - pathAt(Math.Max(i - 1, 0)).position;
            Vector3 sight = camera.orthographic ? camera.transform.forward : position - camera.transform.position;

            // A bowstring thinner than a pixel would break up into dots.
            float pixel = 2 * camera.halfSizeAt(sight.Length()).Y / camera.pixelHeight;
            float width = Math.Max(float.Lerp(startWidth, endWidth, progress), pixel);
            Vector3 side = Vector3.Cross(sight, heading).normalized * width / 2;
            Color color = startColor.lerp(endColor, progress);
            band.addVertex(position - side, new Vector2(progress, 0), color);
            band.addVertex(position + side, new Vector2(progress, 1), color);
            band.joinStrip();
        }
        return band;
    }
}
