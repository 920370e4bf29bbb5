namespace Ostral.Content;

/// <summary>A square depth buffer that looks straight along a direction, framed so that some points fill it.</summary>
internal sealed class Rasteriser
{
    private const float MARGIN = 1.12f;

    private readonly int size;
    private readonly float[] depths;
    private readonly Matrix4x4 toPixels;

    public Rasteriser(int size, Quaternion heading, IEnumerable<Vector3> framed)
    {
        this.size = size;
        depths = [.. Enumerable.Repeat(float.MaxValue, size * size)];

        Vector3[] seen = [.. framed.Select(point => heading.inverse * point).DefaultIfEmpty()];
        (Vector3 min, Vector3 max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        float scale = size / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y) * MARGIN, 1e-4f);
        toPixels =
            Matrix4x4.CreateFromQuaternion(heading.inverse)
            * Matrix4x4.CreateTranslation(-(min + max) / 2)
            * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(size / 2f, size / 2f, 0);
    }

    /// <summary>Draws the front of a triangle.</summary>
    /// <param name="shade">Given the pixel's index and the three corners' shares in it, says whether it is covered.</param>
    public void draw(Triangle face, Func<int, Vector3, bool> shade)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (project(face.a.position), project(face.b.position), project(face.c.position));
        float area = edge(a, b, c);
        if (area <= 0)
            return;

        Vector3 min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        Vector3 max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(size - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                Vector3 point = v(x + 0.5f, y + 0.5f, 0);
                Vector3 shares = v(edge(b, c, point), edge(c, a, point), edge(a, b, point)) / area;
                float depth = Vector3.Dot(shares, v(a.Z, b.Z, c.Z));
                int pixel = y * size + x;
                if (Vector3.GreaterThanOrEqualAll(shares, new Vector3(-1e-5f)) && depth < depths[pixel] && shade(pixel, shares))
                    depths[pixel] = depth;
            }
        }
    }

    /// <summary>Whether something drawn lies in front of the point by more than a few pixels.</summary>
    public bool hides(Vector3 point)
    {
        const float TOLERANCE = 6;
        Vector3 at = project(point);
        bool isInside = at.X >= 0 && at.Y >= 0 && at.X < size && at.Y < size;
        return isInside && depths[(int)at.Y * size + (int)at.X] < at.Z - TOLERANCE;
    }

    private Vector3 project(Vector3 point) => Vector3.Transform(point, toPixels);

    private static float edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
