/*
 * Turns an emitter's particles into pooled scene objects that carry on by themselves. Once onStart
 * has filled the pool, onAfterFrame hands each waiting particle to the next slot and then empties
 * the emitter, so that no particle launches twice. onEachFrame counts down the seconds of the
 * launched pieces and hides those that run out. The arrays meshes and energies share their
 * indices, and idx is the slot to be used next.
 */
namespace Ostral.Presentation;

/// <summary>Turns each particle of its object's emitter into a piece of tumbling debris.</summary>
public sealed class scrMeshParticleRenderer : Component
{
    /// <summary>The template of one piece, with a renderer and a rigid body.</summary>
    public SceneObject? mesh;

    /// <summary>How many pieces there are; beyond that the oldest are reused.</summary>
    public int poolCount;

    private ParticleEmitter? pe;
    private SceneObject[] meshes = [];

    /// <summary>Seconds that each piece has left.</summary>
    private float[] energies = [];
    private int idx;

    protected override void onStart()
    {
        if (mesh is null || poolCount < 1)
        {
            this.disableForMissing("mesh or pool count");
            return;
        }

        pe = this.needComponent<ParticleEmitter>();
        meshes = new SceneObject[poolCount];
        energies = new float[poolCount];
        for (int i = 0; i < poolCount; i++)
        {
            meshes[i] = mesh.instantiate(transform);
            meshes[i].active = false;
        }
    }

    protected override void onEachFrame()
    {
        for (int i = 0; i < energies.Length; i++)
        {
            if (energies[i] <= 0)
                continue;
            energies[i] -= Time.delta;
            meshes[i].active = energies[i] > 0;
        }
    }

    protected override void onAfterFrame()
    {
        // After a failed setup pe is still null, so this return also keeps the empty pool from
        // being indexed.
        if (!pe.exists() || pe.particles.IsEmpty)
            return;

        foreach (ref readonly Particle particle in pe.particles)
        {
            launch(meshes[idx], particle, pe);
            energies[idx] = particle.lifetime;
            idx = (idx + 1) % meshes.Length;
        }
        pe.clear();
    }

    private void launch(SceneObject piece, in Particle particle, ParticleEmitter emitter)
    {
        piece.active = true;
        // Particles of an emitter that is not in world space are relative to this object, so
        // position and velocity are both converted.
        piece.transform.position = emitter.worldSpace ? particle.position : transform.pointToWorld(particle.position);
        piece.transform.localScale = new Vector3(emitter.sizeOf(particle));
        piece.getComponent<Renderer>()?.ownMaterial.color = emitter.colorOf(particle);
        if (piece.getComponent<RigidBody>() is not { } body)
            return;

        body.velocity = emitter.worldSpace ? particle.velocity : transform.directionToWorld(particle.velocity);
        // The axis is random and spin sets only the rate: 180 degrees become about 3.14 radians.
        body.angularVelocity = Rng.onUnitSphere() * (particle.spin * Maths.DEG_TO_RAD);
    }
}
