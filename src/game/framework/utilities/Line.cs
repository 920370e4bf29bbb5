namespace Ostral.Framework;

/// <summary>A line segment placed in a scene.</summary>
public sealed class Line : Component
{
    /// <summary>The point where the line starts.</summary>
    public Vector3 p0;

    /// <summary>The point where the line ends.</summary>
    public Vector3 p1;
}
