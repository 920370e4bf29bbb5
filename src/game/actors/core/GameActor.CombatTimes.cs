/*
 * Keeps a list of time stamps for each kind of combat event. The record methods append Time.now,
 * and the query methods pass their list to timeSinceNewest, which subtracts the newest entry from
 * the present time. An event without entries reads as 9999 seconds ago, so callers need no special
 * case for it. The lists grow until clearCombatTimes empties them together.
 */
namespace Ostral.Actors;

// When things last happened in combat, in scaled seconds. Each list has its newest entry last.
public partial class GameActor
{
    /// <summary>Seconds for which an attack or a hit keeps an actor in combat.</summary>
    public const float timeCombatFlag = 7;

    /// <summary>
    /// Large enough for an empty list to count as long past: isInCombat then gives false, and the
    /// hasTimeElapsed checks give true for any t up to 9999.
    /// </summary>
    private const float TIME_SINCE_NEVER = 9999;

    private readonly List<float> listTimeHit = [];
    private readonly List<float> listTimeInterrupt = [];
    private readonly List<float> listTimeAttack = [];
    private readonly List<float> listTimeBlock = [];
    private readonly List<float> listTimeParry = [];
    private readonly List<float> listTimeCriticalHit = [];

    /// <summary>
    /// Counts the hits since the last clear, so dropping old entries from the list would change it.
    /// </summary>
    protected int timesHit => listTimeHit.Count;

    /// <summary>
    /// The comparison is strict: a hit 6.9 seconds ago still counts, one exactly 7 seconds ago does
    /// not. Parries, blocks and interrupts are not consulted.
    /// </summary>
    public bool isInCombat() => timeSinceHit() < timeCombatFlag || getTimeSinceLastAttack() < timeCombatFlag;

    public void recordHitTime()
    {
        listTimeHit.Add(Time.now);
        LogMgr.log(MyGameMgr.LOG_COMBAT, $"{sceneObject.name} times Hit: {timesHit}");
    }

    public void recordInterruptTime() => listTimeInterrupt.Add(Time.now);

    public void recordAttackTime() => listTimeAttack.Add(Time.now);

    public void recordParryTime() => listTimeParry.Add(Time.now);

    public void recordBlockTime() => listTimeBlock.Add(Time.now);

    public void recordCriticalHitTime() => listTimeCriticalHit.Add(Time.now);

    public float timeSinceHit() => timeSinceNewest(listTimeHit);

    public float timeSinceInterrupt() => timeSinceNewest(listTimeInterrupt);

    public float getTimeSinceLastAttack() => timeSinceNewest(listTimeAttack);

    public float getTimeSinceLastParry() => timeSinceNewest(listTimeParry);

    public float getTimeSinceLastBlock() => timeSinceNewest(listTimeBlock);

    public float getTimeSinceLastCriticalHit() => timeSinceNewest(listTimeCriticalHit);

    public bool hasTimeElapsedSinceInterrupt(float t) => t <= timeSinceInterrupt();

    public bool hasTimeElapsedSinceAttack(float t) => t <= getTimeSinceLastAttack();

    public bool hasTimeElapsedSinceParry(float t) => t <= getTimeSinceLastParry();

    public bool hasTimeElapsedSinceBlock(float t) => t <= getTimeSinceLastBlock();

    public bool hasTimeElapsedSinceCriticalHit(float t) => t <= getTimeSinceLastCriticalHit();

    /// <summary>
    /// The more recent of the two decides: with a parry 5 seconds ago and a block 1 second ago, t =
    /// 2 gives false.
    /// </summary>
    public bool hasTimeElapsedSinceDefend(float t) => hasTimeElapsedSinceParry(t) && hasTimeElapsedSinceBlock(t);

    protected void clearCombatTimes()
    {
        listTimeHit.Clear();
        listTimeInterrupt.Clear();
        listTimeAttack.Clear();
        listTimeBlock.Clear();
        listTimeParry.Clear();
        listTimeCriticalHit.Clear();
    }

    /// <summary>
    /// The last entry is the newest only because the record methods append in order of time. The
    /// count is tested first, as indexing an empty list would throw.
    /// </summary>
    private static float timeSinceNewest(List<float> times) =>
        times.Count == 0 ? TIME_SINCE_NEVER : Time.now - times[^1];
}
