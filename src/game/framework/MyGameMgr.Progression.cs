/*
 * Turns levels and attribute values into experience totals, kill rewards and skill strength.
 * getBaseKillXp is the shared unit of both the level totals and the kill rewards, so changing
 * XP_PER_LEVEL scales the two together and keeps the number of even kills per level. The methods
 * are static and keep no state between calls.
 */
namespace Ostral.Framework;

// Experience and skill formulas.
public partial class MyGameMgr
{
    private const int XP_PER_LEVEL = 100;
    private const float KILL_XP_PER_LEVEL_DIFFERENCE = 0.3f;
    private const float MIN_KILL_XP_FACTOR = 0.1f;
    private const float MAX_KILL_XP_FACTOR = 2f;
    private const int SKILL_LEVELS_PER_LEVEL = 5;
    private const float POWER_PER_SKILL_LEVEL = 0.2f;
    private const float POWER_PER_CORE_ATTRIBUTE = 2f;

    /// <summary>The total experience needed to have reached <paramref name="level"/>.</summary>
    public static int getXpForLevel(int level)
    {
        int xp = 0;
        // Sums the cost of each step down to level 2, so level 1 or lower costs 0. Level 3 needs
        // 200 * 2 for its own step plus 100 * 2 for level 2, 600 in all.
        for (int reached = level; reached >= 2; reached--)
            xp += getBaseKillXp(reached - 1) * getKillsToReach(reached);
        return xp;
    }

    public static int getBaseKillXp(int level) => level * XP_PER_LEVEL;

    /// <summary>Experience for a kill. It is based on the player's level; the victim's only scales it.</summary>
    public static int calcXpNpcKill(int playerLevel, int npcLevel)
    {
        float baseXp = getBaseKillXp(playerLevel);
        float spread = 1 + KILL_XP_PER_LEVEL_DIFFERENCE * Math.Abs(npcLevel - playerLevel);
        // A stronger victim multiplies the reward, capped at 2 from four levels up; a weaker one
        // divides it, down to a tenth. At player level 5, a level 9 victim gives 1000 and a level
        // 3 one 500 / 1.6, cut to 312.
        float factor =
            playerLevel < npcLevel ? Math.Min(spread, MAX_KILL_XP_FACTOR) : Math.Max(1 / spread, MIN_KILL_XP_FACTOR);

        Log.info($"base kill xp: {baseXp} (Player: {playerLevel} Npc: {npcLevel})");
        Log.info($"XP Factor: {factor}");
        return (int)(baseXp * factor);
    }

    public static int getMaxSkillLevel(int actorLevel) => actorLevel * SKILL_LEVELS_PER_LEVEL;

    /// <summary>
    /// The level must not be 0, as the cap is the divisor. The result is not held to 1.
    /// </summary>
    public static float getSkillRatio(GameActor actor, Attribute.AttributeId attId) =>
        actor.attMgr.getAttributeValue(attId) / getMaxSkillLevel(actor.level);

    /// <summary>
    /// A value of 10 gives 3; negative values are held at 1, so a skill never weakens.
    /// </summary>
    public static float getSkillPower(GameActor actor, Attribute.AttributeId attId) =>
        Math.Max(1, 1 + POWER_PER_SKILL_LEVEL * actor.attMgr.getAttributeValue(attId));

    public static float getCoreAttributePower(GameActor actor, Attribute.AttributeId attId) =>
        POWER_PER_CORE_ATTRIBUTE * actor.attMgr.getAttributeValue(attId);

    /// <summary>
    /// The cast drops the fraction: base 10 with variance 0.25 gives 7 here and 12 from
    /// getMaxValue.
    /// </summary>
    public static int getMinValue(float baseVal, float variance) => (int)(baseVal - baseVal * variance);

    public static int getMaxValue(float baseVal, float variance) => (int)(baseVal + baseVal * variance);

    /// <summary>How many evenly matched kills lead from the level before to <paramref name="level"/>.</summary>
    private static int getKillsToReach(int level) =>
        level switch
        {
            2 => 2,
            < 10 => level / 3 + 1,
            _ => level / 5 + 2,
        };
}
