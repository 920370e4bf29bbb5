namespace Ostral.Platform;

/// <summary>The walker that a navigation mesh is baked for. Lengths are in world units.</summary>
[Authored]
public sealed class NavSettings
{
    internal const float FINEST_CELL = 0.01f;
    internal const float COARSEST_CELL = 10;

    /// <summary>How far the surface keeps from walls and drops, to within about a cell.</summary>
    public float radius = 0.3f;

    /// <summary>The headroom needed.</summary>
    public float height = 1.8f;

    /// <summary>The highest step that is walked up or down; less than half the headroom.</summary>
    public float step = 0.4f;

    /// <summary>The steepest ground that is walked on, in degrees.</summary>
    public float slope = 45;

    /// <summary>The grain of the bake. An opening is sure to be found if it is four cells wider than the walker.</summary>
    public float cellSize = 0.15f;

    /// <summary>Ground below this height is not walked on, which keeps walkers off the sea bed.</summary>
    public float lowestFloor = float.MinValue;

    /// <summary>The deepest water that is waded through: a bed further below a water surface is not walked on.</summary>
    public float deepestWading = float.MaxValue;

    /// <summary>The most that walkable ground rises from one cell to the next.</summary>
    internal float risePerCell => cellSize * MathF.Tan(float.DegreesToRadians(slope));

    /// <summary>The step, or more where a cell of the steepest ground spans more from corner to corner.</summary>
    internal float climb => MathF.Max(step, risePerCell * 1.5f);

    /// <summary>The radius in cells. At least one, so that the two sides of a drop never touch.</summary>
    internal int margin => Math.Max(1, (int)MathF.Ceiling(radius / cellSize - 0.01f));

    internal bool isValid =>
        cellSize is >= FINEST_CELL and <= COARSEST_CELL
        && radius is >= 0 and <= 10
        && slope is >= 0 and < 90
        && step >= 0
        && climb * 2 < height;
}
