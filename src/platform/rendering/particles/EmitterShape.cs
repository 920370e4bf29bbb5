namespace Ostral.Platform;

/// <summary>Where particles are born and which way they leave. The axis of every shape is the object's up.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball, outwards.</summary>
    Sphere,

    /// <summary>On the surface of a ball, outwards; a negative speed gathers them to the centre.</summary>
    Shell,

    /// <summary>Inside the upper half of a ball, outwards.</summary>
    Hemisphere,

    /// <summary>On a disc, along the axis give or take the cone's angle.</summary>
    Cone,

    /// <summary>On the rim of a disc, outwards in its plane.</summary>
    Ring,

    /// <summary>Inside a box, along the axis give or take the cone's angle.</summary>
    Box,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Parallel to the screen.</summary>
    Camera,

    /// <summary>Drawn out along its motion: sparks, rain.</summary>
    Stretched,

    /// <summary>Lying level: ripples, marks on the ground.</summary>
    Flat,

    /// <summary>Standing, turned to the camera about the vertical only: flames, shafts of light.</summary>
    Upright,
}
