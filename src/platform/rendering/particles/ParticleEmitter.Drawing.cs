/*
 * Turns the live particles into one mesh of quads whose corners are already in world space, which
 * is why the draw matrix is the identity. Positions go through toWorld and widths through
 * sizeScale, so particles kept in world space and in the emitter's own share one path. Size and
 * colour over life are worked out from age on demand and not stored. The bounds read the same
 * sizes, stretch and aspect as the quads, so a change to one calls for a change to the other.
 */
namespace Ostral.Platform;

public sealed partial class ParticleEmitter
{
    private readonly Mesh quads = new();

    public override Matrix4x4 drawMatrix => Matrix4x4.Identity;

    private Matrix4x4 toWorld => worldSpace ? Matrix4x4.Identity : transform.localToWorld;

    /// <summary>
    /// Only the X scale counts, and a mirrored object's negative scale still gives a positive
    /// width.
    /// </summary>
    private float sizeScale => worldSpace ? 1 : Math.Abs(transform.worldScale.X);

    /// <summary>A particle's width at its present age.</summary>
    public float sizeOf(in Particle particle)
    {
        // keysAround needs at least one key, so an empty list must leave here.
        if (sizeOverLife.Length == 0)
            return particle.size;

        var (from, to, blend) = keysAround(particle, sizeOverLife.Length);
        return particle.size * float.Lerp(sizeOverLife[from], sizeOverLife[to], blend);
    }

    /// <summary>A particle's colour at its present age.</summary>
    public Color colorOf(in Particle particle)
    {
        if (colorOverLife.Length == 0)
            return particle.color;

        var (from, to, blend) = keysAround(particle, colorOverLife.Length);
        return particle.color * colorOverLife[from].lerp(colorOverLife[to], blend);
    }

    protected override Bounds calculateBounds()
    {
        if (count == 0)
            return new Bounds(transform.position, Vector3.Zero);

        Matrix4x4 matrix = toWorld;
        // A full width, not half, covers any rotation: the corner of a square quad lies about 0.71
        // widths from its centre.
        float widthToReach = sizeScale * Math.Max(aspect, 1);
        float speedToReach = facing == ParticleFacing.Stretched ? stretch * sizeScale : 0;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly Particle particle in particles)
        {
            Vector3 center = Vector3.Transform(particle.position, matrix);
            var reach = new Vector3(sizeOf(particle) * widthToReach + particle.velocity.Length() * speedToReach);
            min = Vector3.Min(min, center - reach);
            max = Vector3.Max(max, center + reach);
        }
        return Bounds.fromCorners(min, max);
    }

    /// <summary>
    /// The quads face this camera, so each call refills the same mesh, and the result of the
    /// previous call is overwritten.
    /// </summary>
    public override Mesh? geometryFor(Camera camera)
    {
        if (count == 0)
            return null;

        Matrix4x4 matrix = toWorld;
        float halfScale = sizeScale / 2;
        Vector3 sight = camera.transform.forward;
        var (right, up) = planeFor(camera.transform);
        quads.clear();
        foreach (ref readonly Particle particle in particles)
        {
            float half = sizeOf(particle) * halfScale;
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.rotation));
            Vector3 across = (right * cosine - up * sine) * half;
            Vector3 along = (right * sine + up * cosine) * half * aspect;
            if (facing == ParticleFacing.Stretched)
            {
                // Half the way travelled in stretch seconds: at speed 10 and stretch 0.05 the
                // streak reaches 0.25 units either way, before half the picture's height is added.
                Vector3 streak = Vector3.TransformNormal(particle.velocity, matrix) * stretch / 2;
                Vector3 side = Vector3.Cross(streak, sight).normalized;
                // A particle at rest, or moving straight along the line of sight, gives no side
                // and keeps the quad turned by its rotation.
                if (side != Vector3.Zero)
                    (across, along) = (side * half, streak + Vector3.Cross(sight, side) * half * aspect);
            }
            quads.addSprite(Vector3.Transform(particle.position, matrix), across, along, colorOf(particle));
        }
        return quads;
    }

    private (Vector3 right, Vector3 up) planeFor(Transform eye) =>
        facing switch
        {
            ParticleFacing.Flat => (Vector3.UnitX, Vector3.UnitZ),
            ParticleFacing.Upright => (eye.right, Vector3.UnitY),
            _ => (eye.right, eye.up),
        };

    /// <summary>
    /// With 3 keys, an age of three quarters of the lifetime gives place 1.5: halfway between keys
    /// 1 and 2. At or past the lifetime both are the last key, which also keeps a lifetime of 0
    /// from dividing.
    /// </summary>
    private static (int from, int to, float blend) keysAround(in Particle particle, int keyCount)
    {
        float place = (particle.age < particle.lifetime ? particle.age / particle.lifetime : 1) * (keyCount - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, keyCount - 1), place - from);
    }
}
