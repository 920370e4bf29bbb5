namespace Ostral.World;

/// <summary>Sprays along +z at intervals. Its box collider is the full reach, and travels with the spray.</summary>
public sealed class EnvironmentEffectDamageSprayer : EnvironmentEffectDamage
{
    /// <summary>Emits during the first half of each spray.</summary>
    public ParticleEmitter? particleSprayer;

    /// <summary>Sprays only while the player is within this distance; 0 for always.</summary>
    public float sprayPlayerRange;

    /// <summary>Seconds of pause before each spray.</summary>
    public float sprayDelay = 2;

    /// <summary>Seconds that one spray lasts.</summary>
    public float sprayDuration = 1;

    private const float HALFWAY = 0.5f;

    private BoxCollider? box;
    private float spraySize;
    private bool ready;

    protected override void onWake()
    {
        box = getComponent<BoxCollider>();
        if (box is null)
            this.reportMissing("a box collider");
        if (!particleSprayer.exists())
            this.reportMissing(nameof(particleSprayer));

        spraySize = box?.size.Z ?? 0;
        setReach(0, 0);
    }

    protected override void onEnable()
    {
        setSpraying(false);
        startTask(sprayCycle());
    }

    protected override void onDisable()
    {
        stopAllTasks();
        setSpraying(false);
    }

    protected override void onEffectEnter(GameActor actor)
    {
        if (!ready)
            Log.info("Ignore EFFECT not ready");
        else if (!tryHit(actor))
            Log.info("Ignore EFFECT no interval");
    }

    protected override Vector3 getEffectPosition(GameActor actor) =>
        box.orNull()?.bounds.nearestPoint(actor.transform.position) ?? actor.transform.position;

    private IEnumerator<Wait> sprayCycle()
    {
        while (true)
        {
            while (sprayPlayerRange > 0 && !isPlayerInRange())
                yield return Wait.frame;

            setReach(0, 0);
            yield return Wait.seconds(sprayDelay);

            setSpraying(true);
            this.playOwnSound();
            for (float elapsed = 0, t = 0; t < 1; elapsed += Time.delta)
            {
                t = elapsed < sprayDuration ? elapsed / sprayDuration : 1;
                advanceSpray(t);
                yield return Wait.frame;
            }
            setSpraying(false);
        }
    }

    private bool isPlayerInRange() =>
        PlayerInterface.instance.orNull()?.currentActor.orNull() is { } player
        && Vector3.Distance(player.transform.position, transform.position) <= sprayPlayerRange;

    private void setSpraying(bool on)
    {
        ready = on;
        particleSprayer.orNull()?.emitting = on;
    }

    /// <summary>The front of the spray travels out in the first half, and its tail follows in the second.</summary>
    private void advanceSpray(float t)
    {
        if (t <= HALFWAY)
        {
            setReach(0, spraySize * t / HALFWAY);
            return;
        }

        particleSprayer.orNull()?.emitting = false;
        setReach(spraySize * (t - HALFWAY) / HALFWAY, spraySize);
    }

    private void setReach(float near, float far)
    {
        if (!box.exists())
            return;

        box.size = box.size with { Z = far - near };
        box.center = box.center with { Z = (near + far) / 2 };
    }
}
