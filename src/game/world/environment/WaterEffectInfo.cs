namespace Ostral.World;

/// <summary>What a water volume keeps for one actor inside it. Without a ring object, the ring is left out.</summary>
internal sealed class WaterEffectInfo(SceneObject? objRing)
{
    private const float RING_FADE_SECONDS = 2;

    private readonly ParticleEmitter? ripples = objRing?.getComponentInChildren<ParticleEmitter>();

    /// <summary>The actor was wading or swimming at the last step.</summary>
    public bool isInWater { get; set; }

    public void updateRing(Vector3 position, bool emitting)
    {
        objRing.orNull()?.transform.position = position;
        ripples.orNull()?.emitting = emitting;
    }

    public void removeRing()
    {
        ripples.orNull()?.emitting = false;
        objRing.orNull()?.destroy(RING_FADE_SECONDS);
    }
}
