namespace Ostral.Platform;

/// <summary>A live particle. Position and velocity are in the emitter's own space unless it works in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>Width at birth, before the emitter's sizes over life.</summary>
    public float size;

    /// <summary>Colour at birth, before the emitter's colours over life.</summary>
    public Color color;

    /// <summary>Degrees about the line of sight.</summary>
    public float rotation;

    /// <summary>Degrees a second.</summary>
    public float spin;

    /// <summary>Seconds since birth.</summary>
    public float age;

    /// <summary>Seconds from birth to death.</summary>
    public float lifetime;
}
