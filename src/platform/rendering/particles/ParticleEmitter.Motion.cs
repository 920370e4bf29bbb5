/*
 * Keeps the live particles packed at the front of one array: spawn appends at count, and
 * moveParticles ages and moves them while closing the gaps left by the dead. A frame's step moves
 * particles before it bears new ones, because spawn already carries a newborn along its path by
 * its age. Both leave the bounds to their caller, while emit and clear invalidate them themselves.
 */
namespace Ostral.Platform;

public sealed partial class ParticleEmitter
{
    private const int FIRST_CAPACITY = 16;
    private const float TURBULENCE_FREQUENCY = 2.3f;

    /// <summary>
    /// Slots from count onwards hold leftovers that later births overwrite. The array grows but
    /// does not shrink.
    /// </summary>
    private Particle[] store = [];
    private int count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> particles => store.AsSpan(0, count);

    /// <summary>Emits particles now, whether <see cref="emitting"/> is on or not.</summary>
    public void emit(int number)
    {
        for (int i = 0; i < number; i++)
            spawn(Vector3.Zero, 0);
        invalidateBounds();
    }

    /// <summary>Removes the live particles.</summary>
    public void clear()
    {
        count = 0;
        invalidateBounds();
    }

    /// <summary>
    /// The offset puts a birth back along the emitter's path, and counts only in world space, since
    /// other particles travel with the emitter.
    /// </summary>
    private void spawn(Vector3 worldOffset, float age)
    {
        // At the limit the newborn is dropped and the living stay.
        if (count >= maxParticles)
            return;
        if (count == store.Length)
            Array.Resize(ref store, Math.Max(FIRST_CAPACITY, count * 2));

        var (position, direction) = pickStart();
        if (worldSpace)
        {
            position = transform.pointToWorld(position) + worldOffset;
            direction = transform.directionToWorld(direction);
        }

        Vector3 velocity = direction * pick(speed);
        store[count++] = new Particle
        {
            position = position + velocity * age,
            velocity = velocity,
            size = pick(size),
            color = otherColor is { } other ? color.lerp(other, chance()) : color,
            rotation = pick(rotation),
            spin = pick(spin),
            age = age,
            lifetime = pick(lifetime),
        };
        // Lets autoDestroy tell an emitter whose particles have died from one that has had none
        // yet.
        hasEmitted = true;
    }

    private (Vector3 position, Vector3 direction) pickStart()
    {
        Vector3 outwards = pickDirection(
            shape switch
            {
                EmitterShape.Sphere or EmitterShape.Shell => 180,
                EmitterShape.Hemisphere => 90,
                _ => coneAngle,
            }
        );
        var (sine, cosine) = MathF.SinCos(chance() * MathF.Tau);
        var level = new Vector3(sine, 0, cosine);
        // The roots spread births evenly, as area grows with the square of the radius and volume
        // with its cube. On a disc a draw of 0.25 lands at half the radius, which encloses a
        // quarter of the area; in a ball 0.125 does the same for an eighth of the volume.
        return shape switch
        {
            EmitterShape.Shell => (outwards * radius, outwards),
            EmitterShape.Ring => (level * radius, level),
            EmitterShape.Cone => (level * radius * MathF.Sqrt(chance()), outwards),
            EmitterShape.Box => ((new Vector3(chance(), chance(), chance()) - new Vector3(0.5f)) * boxSize, outwards),
            _ => (outwards * radius * MathF.Cbrt(chance()), outwards),
        };
    }

    /// <summary>A direction within so many degrees of up, all equally likely.</summary>
    private static Vector3 pickDirection(float degrees)
    {
        // Equal steps of height cut equal areas from a sphere, so the cosine is drawn evenly and
        // not the angle. For 90 degrees the height runs from 1 to 0, for 180 from 1 to -1.
        float up = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), chance());
        // Rounding could take the difference just below zero, and its root would not be a number.
        float sideways = MathF.Sqrt(Math.Max(0, 1 - up * up));
        var (sine, cosine) = MathF.SinCos(chance() * MathF.Tau);
        return new Vector3(sine * sideways, up, cosine * sideways);
    }

    private void moveParticles(float deltaTime)
    {
        if (count == 0)
            return;

        // Gravity is given in world space, so it is turned to match velocities kept in the
        // emitter's own.
        Vector3 pull = (worldSpace ? gravity : transform.directionToLocal(gravity)) * deltaTime;
        Vector3 center = worldSpace ? transform.position : Vector3.Zero;
        Vector3 axis = worldSpace ? transform.up : Vector3.UnitY;
        var turn = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(swirl * deltaTime));
        // An exponential makes drag independent of the frame rate: two half steps keep as much
        // speed as one whole step.
        float speedKept = MathF.Exp(-drag * deltaTime);

        // Survivors move down in their old order. The write index does not pass the read index, so
        // no unread particle is overwritten.
        int alive = 0;
        foreach (Particle before in particles)
        {
            Particle particle = before;
            particle.age += deltaTime;
            if (particle.age >= particle.lifetime)
                continue;

            if (turbulence != 0)
                particle.velocity += gustAt(particle) * turbulence * deltaTime;
            if (swirl != 0)
            {
                // Velocity turns along with position, or particles would keep their old heading
                // while being carried round.
                particle.position = center + Vector3.Transform(particle.position - center, turn);
                particle.velocity = Vector3.Transform(particle.velocity, turn);
            }
            particle.velocity = (particle.velocity + pull) * speedKept;
            particle.position += particle.velocity * deltaTime;
            particle.rotation += particle.spin * deltaTime;
            store[alive++] = particle;
        }
        count = alive;
    }

    /// <summary>
    /// Each axis follows the sine of another coordinate plus age, so the push changes smoothly,
    /// neighbours of like age drift alike, and no random numbers are used.
    /// </summary>
    private static Vector3 gustAt(in Particle particle)
    {
        Vector3 place = particle.position;
        return Vector3.Sin((new Vector3(place.Y, place.Z, place.X) + new Vector3(particle.age)) * TURBULENCE_FREQUENCY);
    }

    private static float pick(Vector2 range) => float.Lerp(range.X, range.Y, chance());

    /// <summary>
    /// From 0 up to but not including 1. Emitters share the stream, so an extra draw in one shifts
    /// what the others get.
    /// </summary>
    private static float chance() => scatter.NextSingle();

    // Its own stream of numbers, so that adding an effect to a scene changes none of the game's dice.
    private static readonly Random scatter = new(1);
}
