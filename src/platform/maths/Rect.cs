namespace Ostral.Platform;

/// <summary>A rectangle that starts at its corner of least x and y.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public readonly Vector2 min => new(x, y);

    public readonly Vector2 max => new(x + width, y + height);

    public readonly Vector2 size => new(width, height);

    public readonly Vector2 center => min + size / 2;

    public readonly bool contains(Vector2 point) =>
        point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;
}
