namespace Ostral.World;

/// <summary>
/// Weather: a trigger volume whose particles come and go while the player is inside. It trails the player, volume and
/// all.
/// </summary>
public sealed class WorldParticles : Component
{
    private const float HOLD_SECONDS = 60;

    /// <summary>Whether the first visit starts with an emitting phase; after that, the current phase.</summary>
    public bool emit;

    /// <summary>The shortest emitting phase, in seconds. A phase of no length lasts for ever.</summary>
    public float durationMin;

    /// <summary>The longest emitting phase, in seconds.</summary>
    public float durationMax;

    /// <summary>The shortest quiet phase, in seconds.</summary>
    public float intervalMin;

    /// <summary>The longest quiet phase, in seconds.</summary>
    public float intervalMax;

    /// <summary>The light that the weather dims or brightens.</summary>
    public DayCycleLight? lightCycle;

    /// <summary>Multiplies that light's intensity while emitting.</summary>
    public float lightCycleFactor = 1;

    /// <summary>Plays while emitting.</summary>
    public AudioSource? myAudio;

    protected override void onWake() => GameUtil.disableAllParticleEffects(sceneObject);

    protected override void onTriggerEnter(Collider other)
    {
        if (!GameMgr.instance.exists() || !other.belongsToPlayer())
            return;

        stopAllTasks();
        startTask(updateParticleState());
        startTask(updateParticlePosition());
    }

    protected override void onTriggerExit(Collider other)
    {
        if (!GameMgr.instance.exists() || !other.belongsToPlayer())
            return;

        stopAllTasks();
        stopWeather();
    }

    private IEnumerator<Wait> updateParticleState()
    {
        while (true)
        {
            if (emit)
                startWeather();
            else
                stopWeather();

            float delay = emit ? Rng.range(durationMin, durationMax) : Rng.range(intervalMin, intervalMax);
            yield return Wait.seconds(delay > 0 ? delay : HOLD_SECONDS);
            if (delay > 0)
                emit = !emit;
        }
    }

    private IEnumerator<Wait> updateParticlePosition()
    {
        while (PlayerPresence.actor is { } player)
        {
            transform.position = transform.position.lerp(player.transform.position, Time.delta);
            yield return Wait.frame;
        }
    }

    private void startWeather()
    {
        GameUtil.enableAllParticleEffects(sceneObject);
        lightCycle.orNull()?.intensityFactor = lightCycleFactor;
        myAudio.orNull()?.play();
    }

    private void stopWeather()
    {
        GameUtil.disableAllParticleEffects(sceneObject);
        lightCycle.orNull()?.intensityFactor = 1;
        myAudio.orNull()?.stop();
    }
}
