namespace Ostral.Presentation;

/// <summary>The tread of a large creature: a thump from its audio source, a camera shake and a puff of dust.</summary>
public sealed class FootstepBig : Component
{
    private const float DUST_SECONDS = 2;
    private const float DUST_EMITS_SECONDS = 1;

    /// <summary>Units between two steps, at least.</summary>
    public float minMoveDist = 4;

    /// <summary>Seconds between two steps, at least.</summary>
    public float minInterval = 1;

    /// <summary>The shake's power, and its length in seconds.</summary>
    public Vector2 camShake = new(0.1f, 0.3f);

    /// <summary>The dust of each step, if any.</summary>
    public SceneObject? prefabParticle;

    /// <summary>Units within which the ground must lie below this object.</summary>
    public float distance = 0.5f;

    /// <summary>Steps only while the actor moves normally on the ground.</summary>
    public bool requireMoving = true;

    private float timeLastStep;
    private Vector3 lastSoundPos;
    private bool readyToStep;
    private GameActor? actor;
    private AudioSource? thump;

    /// <summary>It is silent until it is told whose steps these are.</summary>
    public void init(GameActor walker)
    {
        actor = walker;
        thump = getComponent<AudioSource>();
        if (thump is null)
            this.reportMissing("audio source");
    }

    protected override void onEachFrame()
    {
        if (!actor.exists())
            return;
        if (requireMoving && !(actor.moveStateBase == GameActor.MoveState.NORMAL && actor.controller.isGrounded))
            return;

        Vector3 position = transform.position;
        readyToStep |= Time.now - timeLastStep > minInterval && Vector3.Distance(position, lastSoundPos) > minMoveDist;
        if (readyToStep && Physics.castRay(new Ray(position, Vector3.down), out _, distance, MyGameMgr.layerMaskWorld))
            step(position);
    }

    private void step(Vector3 position)
    {
        thump.orNull()?.play();
        CameraMgr.instance.shakeCamera(position, camShake.X, camShake.Y);
        if (prefabParticle.exists() && ObjectPoolMgr.instance.retrieveAutoObject(prefabParticle) is { } dust)
        {
            dust.transform.position = position;
            ObjectPoolMgr.instance.returnObject(dust, DUST_SECONDS, DUST_EMITS_SECONDS);
        }
        (lastSoundPos, timeLastStep, readyToStep) = (position, Time.now, false);
    }
}
