/*
 * Keeps isSneaking set on the owner while the effect lasts. Release refuses if a crime witness
 * faction is found. After that each tick rolls against the observers in range, and a failed roll,
 * a hit given or a hit taken sets remove. The manager then removes the effect, and onRemove clears
 * isSneaking.
 */
namespace Ostral.Actors;

/// <summary>The owner sneaks until it is noticed, hits or is hit. The talent's data is how far others can notice it.</summary>
public sealed class Stealth : GameEffect
{
    private const float SEARCH_RADIUS = 15;
    private const float FACING_DOT = 0.2f;

    // Chances to stay hidden from one observer for one tick, in percent.
    private const int HIDE_BASE = 105;
    private const int HIDE_PER_LEVEL = 5;
    private const float HIDE_PER_UNIT = 5;
    private const float HIDE_FACING_PENALTY = 30;
    private const float HIDE_MIN = 5;
    private const float HIDE_MAX = 99;

    private float maxDetectHiddenRange => data;

    public override void onRelease()
    {
        if (myActor is not { } owner)
            return;

        if (FactionMgr.instance.findCrimeWitnessFaction() != FactionMgr.FactionId.NONE)
        {
            MyGameMgr.getInstance().showMessage("Stealth Failed");
            remove = true;
            return;
        }

        owner.isSneaking = true;
        if (owner.isEnemy(owner.actorTarget))
            owner.isCombatReady = true;
    }

    /// <summary>
    /// Also ends the effect when other code has cleared isSneaking.
    /// </summary>
    public override void onTick() => remove |= myActor is { } owner && (isDetected(owner) || !owner.isSneaking);

    public override void onAttackHit(CombatEvent attack, GameActor hitActor) => remove = true;

    public override void onReceiveAttackHit(CombatEvent attack) => remove = true;

    public override void onRemove() => myActor?.isSneaking = false;

    public override void onRestoreData(string prefix, DataTable table) => myActor?.isSneaking = true;

    private static float getHideChance(GameActor owner, GameActor observer, float distance)
    {
        // An owner five levels below the observer starts at 105 - 25 = 80. A distance of 3 adds
        // 10, and being in the observer's view takes 30, which leaves 60.
        float chance = Maths.clamp(HIDE_BASE + (owner.level - observer.level) * HIDE_PER_LEVEL, 0, CERTAIN);
        // Closer than 1 the term turns negative, down to -5 at distance 0.
        chance += HIDE_PER_UNIT * (distance - 1);

        Vector3 toOwner = (owner.transform.position - observer.transform.position).normalized;
        // Both vectors have length 1, so a dot above 0.2 means the owner is within about 78
        // degrees of where the observer looks.
        if (Vector3.Dot(toOwner, observer.transform.forward) > FACING_DOT)
            chance -= HIDE_FACING_PENALTY;
        // The last clamp keeps the result from 5 to 99, however far apart the levels are.
        return Maths.clamp(chance, HIDE_MIN, HIDE_MAX);
    }

    private bool isDetected(GameActor owner)
    {
        using var observers = ScratchList<GameActor>.rent();
        GameActor.collectActorsInSphere(owner.transform.position, SEARCH_RADIUS, observers.items);
        foreach (var observer in observers.items)
        {
            float distance = owner.getDistance(observer);
            // The sphere also finds the owner, who must not detect itself.
            if (observer == owner || distance > maxDetectHiddenRange)
                continue;
            // Each observer rolls separately, so a crowd is riskier: against two at 90 percent,
            // the owner stays hidden about 81 percent of the time.
            if (GameEventMgr.rollPercent() > getHideChance(owner, observer, distance))
                return true;
        }
        return false;
    }
}
