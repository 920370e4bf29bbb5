namespace Ostral.Platform;

/// <summary>The point of a block of text that lies at its object's position.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Where shorter lines go within the width of the longest.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
