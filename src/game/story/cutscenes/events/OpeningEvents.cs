/*
 * Prepares the player and the father for the opening of a game. EvtConfigureFather picks a model
 * and completes at once, and is the one that also acts when skipped. The other two stay open after
 * activation: EvtHouseStart hands out the belongings and then waits on the clock, while
 * EvtCapturePortrait starts a pose and does its main work some updates later.
 */
namespace Ostral.Story;

/// <summary>Gives the father a model of the player's race, even when skipped.</summary>
public sealed class EvtConfigureFather : CutSceneEvent
{
    public static EvtConfigureFather create() => new();

    public override void onActivate(CutScene cs)
    {
        configure();
        setComplete();
    }

    public override void onSkip(CutScene cs) => configure();

    private void configure()
    {
        // A missing object and an object without a GameActor end in the same report.
        if (CutSceneTargets.find("Father")?.getComponent<GameActor>() is not { } father)
        {
            reportMissing("the actor \"Father\"");
            return;
        }

        string childModel = player.defaultModelId ?? "";
        // The tests run in order and heed case. An id such as "trollFemale" fails the first,
        // passes the second and gives "trollMaleFather"; an empty id, or "Elf" with a capital,
        // falls through to "humanMaleFather".
        father.modelId =
            childModel.Contains("elf", StringComparison.Ordinal) ? "elfMaleFather"
            : childModel.Contains("troll", StringComparison.Ordinal) ? "trollMaleFather"
            : "humanMaleFather";
        Log.info($"Setting father model ID: {father.modelId}");
    }
}

/// <summary>Replaces the player's belongings with those of a new game, and holds the cut-scene briefly.</summary>
public sealed class EvtHouseStart : CutSceneEvent
{
    /// <summary>
    /// In seconds: activated at 10, the event ends on the first update after 12.
    /// </summary>
    private const float HOLD = 2;
    private const int LOAVES = 3;
    private const int DEBUG_GOLD = 500;

    private static readonly (string id, int quantity)[] DEBUG_ITEMS =
    [
        ("GemSword", 1),
        ("LightElmBow", 1),
        ("FineNickel", 1),
        ("Lockpick", 10),
        ("Rune2", 1),
    ];

    private float timeFinished;

    public static EvtHouseStart create() => new();

    public override void onActivate(CutScene cs)
    {
        // Must come before the gifts, which it would otherwise remove.
        player.inventory.clear();
        give("Bread", LOAVES);
        if (GameConfig.enableDebug)
        {
            foreach ((string id, int quantity) in DEBUG_ITEMS)
                give(id, quantity);
            player.inventory.modifyGold(DEBUG_GOLD);
        }
        timeFinished = Time.now + HOLD;
    }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now > timeFinished)
            setComplete();
    }

    private static void give(string itemId, int quantity)
    {
        // An id without a definition is passed over without a report, and the other items are
        // still given.
        if (ItemDefMgr.getItemDef(itemId) is { } def)
            player.inventory.addItemInstances(def, quantity);
    }
}

/// <summary>Takes the player's portrait, and teaches a rogue the starting recipes.</summary>
public sealed class EvtCapturePortrait : CutSceneEvent
{
    private const int FRAMES_TO_TAKE_POSE = 2;

    private static readonly string[] ROGUE_RECIPES = ["I266", "I267", "I268", "I271", "I272", "I273"];

    private int updateCount;

    public override void onActivate(CutScene cs)
    {
        player.gameModel.orNull()?.animator.orNull()?.play("Pose");
        updateCount = 0;
    }

    public override void onUpdate(CutScene cs)
    {
        // The count is compared before it is raised. The first two updates see 0 and 1 and return,
        // giving the pose time to show; the third sees 2 and goes on. Later values never match, so
        // the work is done once per activation.
        if (updateCount++ != FRAMES_TO_TAKE_POSE)
            return;

        // A failed portrait is only reported; the recipes and the completion still follow.
        if (!PlayerDataMgr.instance.capturePortrait())
            reportMissing($"\"{PlayerDataMgr.PORTRAIT_VIEWPOINT}\" in the player's model");
        if (player.classId == CharClassDef.ROGUE)
        {
            foreach (string recipe in ROGUE_RECIPES)
                PlayerDataMgr.instance.recipeMgr.addRecipe(recipe, allowMessage: false);
        }
        setComplete();
    }
}
