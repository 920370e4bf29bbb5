namespace Ostral.World;

/// <summary>An object that is active only near the player.</summary>
[Authored]
public sealed class WorldObjectInfo
{
    /// <summary>The object.</summary>
    public Transform? t;

    /// <summary>The distance within which it is activated.</summary>
    public float radiusActive;
}
