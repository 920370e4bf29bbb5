using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.World;

/// <summary>Hurts and staggers the actors that enter.</summary>
public class EnvironmentEffectDamage : EnvironmentEffectActor
{
    /// <summary>The least damage, in health points.</summary>
    public int minDamage = 50;

    /// <summary>The damage stays below this, unless it equals the least.</summary>
    public int maxDamage = 100;

    /// <summary>Reads both as percent of the actor's maximum health.</summary>
    public bool isPercentage;

    /// <summary>Knocks the actor down instead of staggering it.</summary>
    public bool knockdown;

    /// <summary>Shows the effect at the actor's middle instead of its feet.</summary>
    public bool hitEffectCenter;

    /// <summary>Returns this object to its pool after a hit.</summary>
    public bool returnOnHit;

    /// <summary>The least number of seconds between two hits on one actor.</summary>
    public float minInterval;

    private const float PERCENT = 0.01f;

    private readonly Dictionary<GameActor, float> dictActorEnter = [];

    public void applyDamage(GameActor actor)
    {
        actor.isSneaking = false;
        int damage = Rng.range(toHealthPoints(minDamage, actor), toHealthPoints(maxDamage, actor));
        actor.applyHealthChange(-damage, null);
        actor.gameModel?.playSound(SoundPoolCombatSource.EventId.PAIN);
        actor.gameModel?.playSound(SoundPoolCombatTarget.EventId.HIT);
        actor.findAnimatorModel()?.runAction(chooseReaction(actor), true);
        if (returnOnHit)
            ObjectPoolMgr.instance.returnObject(sceneObject);
    }

    protected override void onEffectEnter(GameActor actor)
    {
        if (!tryHit(actor))
            Log.info("Ignore EFFECT");
    }

    /// <summary>Damages the actor and shows the effect, unless its last hit is too recent.</summary>
    protected bool tryHit(GameActor actor)
    {
        if (dictActorEnter.TryGetValue(actor, out float timeLastHit) && Time.now - timeLastHit < minInterval)
            return false;

        dictActorEnter[actor] = Time.now;
        applyDamage(actor);
        createEffect(getEffectPosition(actor));
        return true;
    }

    protected virtual Vector3 getEffectPosition(GameActor actor) =>
        actor.transform.position + (hitEffectCenter ? actor.controller.center : Vector3.Zero);

    private int toHealthPoints(int amount, GameActor actor) =>
        isPercentage ? (int)(amount * PERCENT * actor.getMaxHealth()) : amount;

    private ActionID chooseReaction(GameActor actor)
    {
        Vector3 away = (actor.transform.position - this.colliderCenter()).flat.normalized;
        bool isFromBehind = Vector3.Dot(away, actor.transform.forward) > 0;
        if (knockdown)
            return isFromBehind ? ActionID.KnockdownForward : ActionID.Knockdown;
        return isFromBehind ? ActionID.HitBigForward : ActionID.HitBig;
    }
}
