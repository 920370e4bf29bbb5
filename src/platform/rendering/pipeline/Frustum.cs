using System.Runtime.CompilerServices;

namespace Ostral.Platform;

/// <summary>The six planes around what a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = columns.GetRow(3) + columns.GetRow(axis);
            planes[2 * axis + 1] = columns.GetRow(3) - columns.GetRow(axis);
        }
    }

    /// <summary>False only if the box is certainly outside.</summary>
    public bool touches(in Bounds box)
    {
        var center = new Vector4(box.center, 1);
        var extents = new Vector4(box.extents, 0);
        foreach (ref readonly Vector4 plane in planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }

    /// <summary>False only if the box is certainly outside wherever it is put along the way from here to the offset.</summary>
    public bool touchesSwept(in Bounds box, Vector3 offset)
    {
        var center = new Vector4(box.center, 1);
        var extents = new Vector4(box.extents, 0);
        var moved = new Vector4(offset, 0);
        foreach (ref readonly Vector4 plane in planes)
        {
            float nearest = Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents);
            if (nearest < 0 && nearest + Vector4.Dot(plane, moved) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
