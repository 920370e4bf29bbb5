/*
 * Keeps the actor's target current. Each frame updateTarget has reviewTarget drop a target that is
 * dead or too long out of view, then calls findTarget, which fills an empty place with the nearest
 * enemy in view, so a replacement can come in the same frame. onActorTargetChanged keeps
 * timeTargetVisible and targetLock in step with the target.
 */
namespace Ostral.Control;

public sealed partial class PlayerInterface
{
    private const float UNSEEN_TARGET_SECONDS = 0.5f;
    private const float UNSEEN_LOCKED_TARGET_SECONDS = 7;
    private const float MIN_TARGET_RADIUS = 4;
    private const float MAX_TARGET_RADIUS = 25;

    private readonly List<Collider> nearbyActors = [];
    private float timeTargetVisible;

    /// <summary>The target was chosen by the player or struck first, and so is kept longer when out of view.</summary>
    public bool targetLock { get; set; }

    /// <summary>Targets the nearest enemy, unless there is a target already.</summary>
    public void findTarget(bool onlyIfInView)
    {
        if (!currentActor.actorTarget.exists() && findNearestActor(onlyIfInView, onlyEnemies: true) is { } enemy)
            currentActor.actorTarget = enemy;
    }

    public void onActorTargetChanged(GameActor actor, GameActor? previousTarget)
    {
        // Without this restart, a new target chosen out of view would be judged by an old time and
        // could be dropped at the next review.
        if (actor.actorTarget.exists())
            timeTargetVisible = Time.now;
        else
            targetLock = false;
    }

    internal GameActor? findNearestActor(bool onlyIfInView, bool onlyEnemies)
    {
        Vector3 position = currentActor.transform.position;
        Vector3 ahead = position + currentActor.transform.forward;
        // A range of 2 still searches 4 units, and a range of 40 only 25.
        float radius = Maths.clamp(currentActor.maxAttackRange, MIN_TARGET_RADIUS, MAX_TARGET_RADIUS);
        Physics.overlapSphere(position, radius, nearbyActors, MyGameMgr.layerMaskActor);

        GameActor? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (Collider collider in nearbyActors)
        {
            if (collider.getComponent<GameActor>() is not { } actor || actor == currentActor)
                continue;
            if ((onlyIfInView && !currentActor.isInView(actor)) || (onlyEnemies && !currentActor.isEnemy(actor)))
                continue;

            // Measured to the bounds rather than the centre, so a large creature counts by its
            // near side: centred 5 units straight ahead and reaching 2 towards the actor, it is 3
            // away.
            float distance = Vector3.Distance(position, collider.bounds.nearestPoint(ahead));
            // On a tie the first one found stays.
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (actor, distance);
        }
        return nearest;
    }

    private void updateTarget()
    {
        if (currentActor.actorTarget.orNull() is { } target)
            reviewTarget(target);
        findTarget(onlyIfInView: true);
    }

    /// <summary>
    /// Each frame in view restarts the clock, so an unlocked target survives 0.4 seconds out of
    /// view but not 0.6; a locked one has 7 seconds.
    /// </summary>
    private void reviewTarget(GameActor target)
    {
        if (target.isDead)
        {
            currentActor.actorTarget = null;
            // With virtual buttons, updateActions ends the attack once timeAttackDelay has passed.
            if (!MyGameMgr.optionVirtualButtons)
                currentActor.isAttacking = false;
        }
        else if (currentActor.isInView(target))
            timeTargetVisible = Time.now;
        else if (Time.now - timeTargetVisible > (targetLock ? UNSEEN_LOCKED_TARGET_SECONDS : UNSEEN_TARGET_SECONDS))
            currentActor.actorTarget = null;
    }
}
