namespace Ostral.Actors;

/// <summary>An arrow. It comes from a pool, flies straight, and resolves its attack on the character it strikes.</summary>
public sealed class ItemProjectile : Projectile
{
    /// <summary>The tip, whose forward axis is the direction of flight. Without one, the object itself.</summary>
    public Transform? tImpact;

    /// <summary>In units per second.</summary>
    public float speed = 20;

    /// <summary>Seconds of flight before an arrow that hit nothing is put away.</summary>
    public float duration = 2;

    /// <summary>How far above the archer's feet the line of aim starts.</summary>
    public const float AIM_HEIGHT = 1.5f;

    private const float FIRST_SWEEP = 0.5f;
    private const float STUCK_SECONDS = 2;

    private CombatEvent? evt;

    private Transform tip => tImpact ?? transform;

    private GameActor? archer => evt?.srcActor.orNull();

    public void configure(CombatEvent attack)
    {
        Log.info($"configure projectile with owner: {attack.srcActor.sceneObject.name}");
        evt = attack;
        isFired = false;
    }

    public void alignArrow(Vector3 targetPoint)
    {
        if (archer is not { } shooter)
            return;

        Vector3 dir = (targetPoint - (shooter.transform.position + Vector3.up * AIM_HEIGHT)).normalized;
        Quaternion tipToArrow = tip.rotation.inverse * transform.rotation;
        transform.rotation = (Quaternion.looking(dir) * tipToArrow).normalized;
    }

    public void onFire(Vector3 targetPoint)
    {
        Log.info($"fired projectile: {sceneObject.name}");
        launch();
        alignArrow(targetPoint);
        lastPos = tip.position - tip.forward * FIRST_SWEEP;
    }

    public void processHit(Collider collider, Vector3 point)
    {
        if (evt is null || archer is not { } shooter)
            return;

        if (isScenery(collider))
        {
            Log.info($"hit World: {collider.sceneObject.name}");
            transform.position = point;
            resetProjectile(STUCK_SECONDS);
        }
        else if (findActor(collider) is { } actor && actor != shooter)
        {
            Log.info($"projectile {sceneObject.name} hit Actor: {actor.sceneObject.name}");
            transform.position = point;
            GameEventMgr.onAttackHit(evt, actor);
            resetProjectile(0);
        }
    }

    /// <summary>Ends the flight. The arrow stays where it is for the delay, and then goes back to its pool.</summary>
    public void resetProjectile(float delay)
    {
        isFired = false;
        ObjectPoolMgr.instance.returnObjectSaveParent(sceneObject, delay, delay / 2);
    }

    protected override void onEachFrame()
    {
        if (!isFired)
            return;
        if (flightTime > duration)
        {
            resetProjectile(0);
            return;
        }

        transform.position += tip.forward * speed * Time.delta;
        if (Physics.castLine(lastPos, tip.position, out CastHit hit, HIT_LAYERS))
            processHit(hit.collider, hit.point);
        lastPos = tip.position;
    }
}
