/*
 * Stores a mutable pixel rectangle as one corner plus a size, and derives the other edges and
 * corners on each read. Corner, merge and expand changes go through Set, which writes the four
 * stored values together. An element refills its one instance through setCorners, and hit tests
 * then read it through Contains.
 */
namespace Ostral.Gui;

/// <summary>A screen rectangle in pixels, with its origin at the lower left.</summary>
public sealed class RectLL(float left = 0, float bottom = 0, float width = 0, float height = 0)
{
    /// <summary>
    /// Changing this alone shifts the right edge too, because the width stays.
    /// </summary>
    public float left { get; set; } = left;
    public float bottom { get; set; } = bottom;
    public float width { get; set; } = width;
    public float height { get; set; } = height;
    public float right => left + width;
    public float top => bottom + height;

    public void Set(float left, float bottom, float width, float height) =>
        (this.left, this.bottom, this.width, this.height) = (left, bottom, width, height);

    /// <summary>
    /// The corners are not sorted: a swapped pair gives a negative size, and Contains then matches
    /// no point.
    /// </summary>
    public void setCorners(Vector2 lowerLeft, Vector2 upperRight) =>
        Set(lowerLeft.X, lowerLeft.Y, upperRight.X - lowerLeft.X, upperRight.Y - lowerLeft.Y);

    public bool Contains(Vector2 pos) => Contains(pos.X, pos.Y);

    /// <summary>The edges count as inside.</summary>
    public bool Contains(float x, float y) => left <= x && x <= right && bottom <= y && y <= top;

    public Vector2 getCenter() => getLowerLeft() + getHalfSize();

    public Vector2 getLowerLeft() => new(left, bottom);

    public Vector2 getUpperLeft() => new(left, top);

    public Vector2 getLowerRight() => new(right, bottom);

    public Vector2 getUpperRight() => new(right, top);

    public Vector2 getLowerRightOffsetY(float offset) => new(right, bottom + offset);

    public Vector2 getUpperRightWithOffset(Vector2 offset) => getUpperRight() + offset;

    public Vector2 getSize() => new(width, height);

    public Vector2 getHalfSize() => getSize() / 2;

    public float getWidth() => width;

    public float getHeight() => height;

    /// <summary>Grows to cover <paramref name="r"/> too.</summary>
    public void merge(RectLL r) =>
        setCorners(Vector2.Min(getLowerLeft(), r.getLowerLeft()), Vector2.Max(getUpperRight(), r.getUpperRight()));

    /// <summary>
    /// With bottom 10 and height 20, a size of 5 gives bottom 5 and height 25, so top stays 30.
    /// </summary>
    public void expand(float size) => expand(size, size);

    /// <summary>Grows to the right and downwards; the upper-left corner stays.</summary>
    public void expand(float sizeX, float sizeY) => Set(left, bottom - sizeY, width + sizeX, height + sizeY);

    /// <summary>
    /// The casts cut fractions towards zero, so 9.9 prints as 9.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"RectLL: {(int)left}, {(int)bottom}, {(int)width},{(int)height}");
}
