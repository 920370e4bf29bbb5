/*
 * Reports kills, quests and reputation to the social service as percentages, and announces each
 * finished achievement once in the game's event log. The event handlers map their argument to an
 * achievement id and a progress up to 100, which reportAchievement sends while the player is
 * signed in. The service's answer arrives in onReported, which shows the announcement and marks it
 * with a progress record of its own. Those marks lie among the other records of this class, so
 * they are saved, loaded and cleared with them.
 */
namespace Ostral.Story;

// The achievements that are reported to the social service.
public sealed partial class AchievementMgr
{
    public const string ACH_DEMON_LORD = "KILL_DemonLord";
    public const string ACH_YETI = "KILL_Yeti";
    public const string ACH_GOBLIN = "KILL_GoblinGrunt";
    public const string ACH_BOAR = "KILL_Boar";
    public const string ACH_CARNOSAUR = "KILL_Carnosaur";
    public const string ACH_TROLL = "KILL_Troll";
    public const string ACH_ORC = "KILL_OrcGuard";
    public const string ACH_CARROWEN = "Carrowen3";
    public const string ACH_PELLEMON = "Pellemon3";
    public const string ACH_RESPECTED = "Respected";
    public const string ACH_HONORABLE = "Honorable";
    public const string ACH_NOBLE = "Noble";
    public const string ACH_LEGENDARY = "Legendary";

    /// <summary>
    /// Keeps the marks apart from the kill counters, which share ids with achievements: KILL_Yeti
    /// is both. Without the prefix the counter would pass for a mark, and the achievement would
    /// never be announced.
    /// </summary>
    private const string ANNOUNCED_PREFIX = "SOCIAL_";
    private const int ONE_THIRD = 33;
    private const int TWO_THIRDS = 67;
    private const int COMPLETE = 100;
    private const int FEW_KILLS = 5;
    private const int MANY_KILLS = 10;
    private const int RESPECTED_REPUTATION = 400;

    private static readonly OrderedDictionary<string, string> descriptions = new()
    {
        [ACH_DEMON_LORD] = "Demon Slayer",
        [ACH_YETI] = "Yeti Brutalizer",
        [ACH_GOBLIN] = "Goblin Master",
        [ACH_BOAR] = "Boar Hunter",
        [ACH_CARNOSAUR] = "Carnosaur King",
        [ACH_TROLL] = "Troll Slayer",
        [ACH_ORC] = "Orc Master",
        [ACH_CARROWEN] = "Knight of House Carrowen",
        [ACH_PELLEMON] = "Knight of House Pellemon",
        [ACH_RESPECTED] = "Respected Reputation",
        [ACH_HONORABLE] = "Honorable Reputation",
        [ACH_NOBLE] = "Noble Reputation",
        [ACH_LEGENDARY] = "Legendary Reputation",
    };

    /// <summary>Whether the player is signed in; nothing is reported otherwise.</summary>
    public static bool isSocialActive { get; set; }

    public static string getSocialAchievementDesc(string id) => descriptions.GetValueOrDefault(id, "");

    /// <summary>The kill must have been counted already.</summary>
    public void onNpcKilled(string? npcId)
    {
        (string id, int progress)? report = npcId switch
        {
            "DemonLord" => (ACH_DEMON_LORD, COMPLETE),
            "Yeti" => (ACH_YETI, COMPLETE),
            "Carnosaur" => (ACH_CARNOSAUR, COMPLETE),
            "Boar" => (ACH_BOAR, getSlayerPercent(npcId, FEW_KILLS)),
            "Troll" => (ACH_TROLL, getSlayerPercent(npcId, FEW_KILLS)),
            "GoblinGrunt" => (ACH_GOBLIN, getSlayerPercent(npcId, MANY_KILLS)),
            "OrcGuard" => (ACH_ORC, getSlayerPercent(npcId, MANY_KILLS)),
            _ => null,
        };
        // The pattern does not match null, so a kill outside the list reports nothing.
        if (report is var (id, progress))
            reportAchievement(id, progress);
    }

    /// <summary>
    /// Progress follows from the quest's id alone, not from a count of finished quests: Carrowen2
    /// reports 67 whether or not Carrowen1 was completed.
    /// </summary>
    public void onQuestCompleted(string questId)
    {
        (string id, int progress)? report = questId switch
        {
            "Carrowen1" => (ACH_CARROWEN, ONE_THIRD),
            "Carrowen2" => (ACH_CARROWEN, TWO_THIRDS),
            "Carrowen3" => (ACH_CARROWEN, COMPLETE),
            "Pellemon1" => (ACH_PELLEMON, ONE_THIRD),
            "Pellemon2" => (ACH_PELLEMON, TWO_THIRDS),
            "Pellemon3" => (ACH_PELLEMON, COMPLETE),
            _ => null,
        };
        if (report is var (id, progress))
            reportAchievement(id, progress);
    }

    public void onReputationChanged(int reputation)
    {
        if (reputation >= RESPECTED_REPUTATION)
            reportAchievement(ACH_RESPECTED, COMPLETE);
    }

    /// <summary>
    /// Three boars of the five required give 3 * 100 / 5 = 60, and a fifth or later kill gives 100.
    /// The division drops fractions. A missing record counts as no kills.
    /// </summary>
    public int getSlayerPercent(string npcId, int totalRequired)
    {
        int kills = getAchievement(getAchievementUniqueId(AchType.KILL, npcId))?.nData ?? 0;
        return kills >= totalRequired ? COMPLETE : kills * COMPLETE / totalRequired;
    }

    /// <summary>
    /// Signed out, the report is dropped and not queued. A kill tally catches up with the next kill
    /// after sign-in, since the whole percentage is sent each time.
    /// </summary>
    public void reportAchievement(string id, int progress)
    {
        if (isSocialActive)
            Social.reportProgress(id, progress, succeeded => onReported(id, progress, succeeded));
    }

    protected override void onWake()
    {
        foreach ((string id, string description) in descriptions)
        {
            // Nothing keeps a reputation score, so the service's view should not offer these as goals.
            if (id is not (ACH_RESPECTED or ACH_HONORABLE or ACH_NOBLE or ACH_LEGENDARY))
                Social.define(id, description);
        }
    }

    private void onReported(string id, int progress, bool succeeded)
    {
        Log.info(succeeded ? "Successfully reported achievement progress" : "Failed to report achievement");
        // A mark has a count of 0, so the default quantity tests only that it exists. Later
        // reports of 100 for the same id therefore end here without a second announcement.
        if (!succeeded || progress < COMPLETE || verifyAchievement(ANNOUNCED_PREFIX + id))
            return;

        GameEventLog.instance.onGameEvent(LanguageMgr.format($"NEW ACHIEVEMENT\n{getSocialAchievementDesc(id)}"));
        ensureAchievement(ANNOUNCED_PREFIX + id);
    }
}
