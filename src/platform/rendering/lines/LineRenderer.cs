namespace Ostral.Platform;

/// <summary>A line through points in its object's own space: a bowstring, a fishing line.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private Vector3[] path = [];

    /// <summary>In local space. Change a single one through <see cref="setPoint"/>.</summary>
    [Authored]
    public Vector3[] points
    {
        get => path;
        set
        {
            path = [.. value];
            invalidateBounds();
        }
    }

    /// <summary>Changing it keeps the points that remain and puts new ones at the origin.</summary>
    public int pointCount
    {
        get => path.Length;
        set
        {
            Array.Resize(ref path, value);
            invalidateBounds();
        }
    }

    private protected override int pathLength => path.Length;

    public void setPoint(int index, Vector3 localPosition)
    {
        path[index] = localPosition;
        invalidateBounds();
    }

    public void setWidth(float start, float end)
    {
        (startWidth, endWidth) = (start, end);
        invalidateBounds();
    }

    private protected override (Vector3, float) pathAt(int index) =>
        (transform.pointToWorld(path[index]), (float)index / Math.Max(path.Length - 1, 1));
}
