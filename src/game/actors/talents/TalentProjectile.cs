namespace Ostral.Actors;

/// <summary>Carries a bolt's effect through the air. It is added to the talent's preparation particles on release.</summary>
public sealed class TalentProjectile : Projectile
{
    private const float SPEED = 24;
    private const float DURATION = 2;
    private const float RADIUS = 0.25f;
    private const float FREE_AIM_HEIGHT = 1;
    private const float LINGER_SECONDS = 0.5f;

    // The caster's own body is usually the first thing a bolt's path touches, and an enemy at arm's length the second.
    private static readonly List<CastHit> hits = [];

    private GameEffect? gameEffect;
    private Vector3 dir;

    public void configure(GameEffect effect)
    {
        gameEffect = effect;
        isFired = false;
    }

    public void onFire()
    {
        if (gameEffect?.sourceActor is not { } source)
            return;

        launch();
        dir = (getTargetPoint(source, FREE_AIM_HEIGHT) - transform.position).normalized;
        transform.rotation = Quaternion.looking(dir);
        lastPos = transform.position - dir;
    }

    public void processHit(Collider collider, Vector3 point)
    {
        if (gameEffect?.sourceActor is not { } source)
            return;

        if (isScenery(collider))
        {
            transform.position = point;
            resetProjectile();
        }
        else if (
            findActor(collider) is { } actor
            && actor != source
            && (source.isEnemy(actor) || actor == source.actorTarget)
        )
        {
            transform.position = point;
            gameEffect.onTalentProjectileHit(actor);
            resetProjectile();
        }
    }

    /// <summary>Ends the flight, leaving the live particles a moment to fade.</summary>
    public void resetProjectile()
    {
        isFired = false;
        GameUtil.disableAllParticleEffects(sceneObject);
        sceneObject.destroy(LINGER_SECONDS);
    }

    protected override void onEachFrame()
    {
        if (!isFired)
            return;
        if (flightTime > DURATION)
        {
            resetProjectile();
            return;
        }

        transform.position += dir * SPEED * Time.delta;
        float travelled = Vector3.Distance(transform.position, lastPos);
        Physics.castSphereAll(lastPos, RADIUS, dir, hits, travelled, HIT_LAYERS);
        foreach (CastHit hit in hits)
        {
            processHit(hit.collider, hit.point);
            if (!isFired)
                return;
        }
        lastPos = transform.position;
    }
}
