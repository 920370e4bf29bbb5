namespace Ostral.Presentation;

/// <summary>A visible effect: particle templates and perhaps a camera shake. What it creates belongs to the caller.</summary>
public sealed class ParticleSystemDef(string? id)
{
    public string? id { get; } = id;

    public float shakePower { get; set; }

    /// <summary>Seconds.</summary>
    public float shakeDuration { get; set; }

    public List<ParticleDef> listParticleDefs { get; } = [];

    public List<SceneObject> createParticles(GameActor actor)
    {
        shakeCamera(actor.transform.position);
        return [.. listParticleDefs.SelectMany(particle => particle.create(actor))];
    }

    public List<SceneObject> createParticles(Vector3 position)
    {
        shakeCamera(position);
        return [.. listParticleDefs.SelectMany(particle => particle.create(position))];
    }

    private void shakeCamera(Vector3 source) => CameraMgr.instance.shakeCamera(source, shakePower, shakeDuration);
}
