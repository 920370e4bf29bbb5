namespace Ostral.Platform;

/// <summary>Every point within <paramref name="radius"/> of a segment; a sphere when the ends coincide.</summary>
internal readonly record struct Capsule(Vector3 start, Vector3 end, float radius)
{
    public Vector3 center => (start + end) * 0.5f;

    public Extent extent => Extent.around(start, end).grown(radius);

    public bool isFinite => start.isFinite && end.isFinite && float.IsFinite(radius);

    /// <summary>A capsule that is <paramref name="length"/> from tip to tip, or a sphere when that is too short.</summary>
    public static Capsule around(Vector3 center, Vector3 direction, float length, float radius)
    {
        radius = MathF.Abs(radius);
        Vector3 half = direction * MathF.Max(0, length / 2 - radius);
        return new Capsule(center - half, center + half, radius);
    }

    public Capsule moved(Vector3 offset) => new(start + offset, end + offset, radius);
}
