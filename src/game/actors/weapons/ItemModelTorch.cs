namespace Ostral.Actors;

/// <summary>A torch. Whoever holds it, it is out while the player is deep in water or sneaking.</summary>
public sealed class ItemModelTorch : ItemModel
{
    /// <summary>The torch's light. An audio source on the light's object is the crackle.</summary>
    public Light torchLight = null!;

    /// <summary>The fire.</summary>
    public ParticleEmitter emitter = null!;

    private const float MAX_WATER_DEPTH = 0.6f;
    private const float RELIGHT_SECONDS = 2;

    private float timeLastHidden;

    protected override void onEachFrame()
    {
        if (PlayerInterface.instance.orNull()?.currentActor is not { } player)
            return;

        if (player.waterDepth > MAX_WATER_DEPTH || player.isSneaking)
        {
            setLit(false);
            timeLastHidden = Time.now;
        }
        else if (Time.now - timeLastHidden > RELIGHT_SECONDS)
        {
            setLit(true);
        }
    }

    private void setLit(bool isLit)
    {
        // All three every time: a torch that comes back from its pool has its fire restarted, but not its light.
        emitter.emitting = isLit;
        torchLight.enabled = isLit;
        torchLight.getComponent<AudioSource>()?.enabled = isLit;
    }
}
