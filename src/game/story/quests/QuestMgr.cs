namespace Ostral.Story;

/// <summary>The player's quest book. <see cref="PlayerDataMgr"/> clears, saves and loads it.</summary>
public sealed partial class QuestMgr : GameBehaviour
{
    /// <summary>The main quest, which a new game starts with and the quest list puts first.</summary>
    public const string MAIN_QUEST_ID = "Q0_main";

    private const string DEFAULT_TRACKED_ID = "Main";

    private readonly List<QuestInstance> listQuests = [];

    /// <summary>May name a quest that the book does not hold.</summary>
    public string? trackQuestId { get; private set; } = DEFAULT_TRACKED_ID;

    private static GameActor player => PlayerInterface.instance.currentActor;

    /// <summary>The order of the quest list: the tracked quest, the main quest, the open ones, and otherwise by name.</summary>
    public static int CompareQuests(QuestInstance a, QuestInstance b)
    {
        string? tracked = PlayerDataMgr.instance.questMgr.trackQuestId;
        (bool, bool, bool) rank(QuestInstance quest) =>
            (quest.def.id != tracked, quest.def.id != MAIN_QUEST_ID, quest.isComplete);

        int order = rank(a).CompareTo(rank(b));
        return order != 0 ? order : Collation.compare(a.def.name, b.def.name);
    }

    /// <summary>The book's own list, which the quest screen sorts in place.</summary>
    public List<QuestInstance> getQuests() => listQuests;

    public QuestInstance? getQuestInstance(string? id)
    {
        foreach (QuestInstance quest in listQuests)
        {
            if (quest.def.id == id)
                return quest;
        }
        return null;
    }

    /// <summary>Whether the book holds the quest, complete or not.</summary>
    public bool isStarted(string? id) => getQuestInstance(id) is not null;

    public bool isComplete(string? id) => getQuestInstance(id) is { isComplete: true };

    /// <summary>Whether the quest is ready to hand in.</summary>
    public bool isEnded(string? id) =>
        getQuestInstance(id) is { } quest
        && quest.isAtEndingStep()
        && quest.getCurrentStep()?.isConditionsMet() == true;

    /// <summary>Whether the step was reached; it may have been passed since.</summary>
    public bool isStepActive(string? id, string? stepName) =>
        stepName is not null && getQuestInstance(id)?.getListActiveQuestSteps().Contains(stepName) == true;

    /// <summary>Starts a quest at the named step, or else at its first, unless the book holds it already.</summary>
    public void addQuest(string? id, string? stepName = null)
    {
        if (isStarted(id) || QuestDefMgr.getQuestDef(id) is not { } def)
            return;

        if ((stepName is null ? def.listSteps.FirstOrDefault() : def.getStep(stepName)) is not { } step)
        {
            Log.info($"Quest {id} lacks the step to start at: {stepName}");
            return;
        }

        var quest = new QuestInstance(def);
        quest.addActiveStep(step.stepName);
        addQuestInstance(quest);
    }

    public void addQuestInstance(QuestInstance quest)
    {
        Log.info($"Adding quest id: {quest.def.id}");
        showLine(LanguageMgr.format($"[New Quest]\n{quest.def.name}"));
        listQuests.Add(quest);
        if (!Util.isValid(trackQuestId))
            trackQuest(quest.def.id);
    }

    /// <summary>Completes a quest. Gold, experience, faction and reward items are paid by the hand-in option instead.</summary>
    public void setComplete(string? id)
    {
        if (getQuestInstance(id) is not { isComplete: false, def: var def } quest)
            return;

        quest.isComplete = true;
        showLine(LanguageMgr.format($"[Quest Complete]\n{def.name}"));
        PlayerDataMgr.instance.achievementMgr.onQuestCompleted(def.id);
        if (!def.isAutoQuest)
            return;

        foreach (string itemId in def.getGatheredItemList())
            player.inventory.consumeItemId(itemId);
        if (RecipeDefMgr.getRecipeDef(def.recipeId) is { } recipe)
            PlayerDataMgr.instance.recipeMgr.addRecipe(recipe.itemId);
    }

    /// <summary>Afterwards the quest counts as never started.</summary>
    public void abandonQuest(string? id)
    {
        if (getQuestInstance(id) is { } quest)
            listQuests.Remove(quest);
    }

    public void clear() => listQuests.Clear();

    public bool trackQuest(string? id)
    {
        switch (getQuestInstance(id))
        {
            case null:
                Log.info($"cant track quest: {id}");
                return false;
            case { isComplete: true }:
                Log.info("cant track completed quest");
                return false;
            default:
                trackQuestId = id;
                return true;
        }
    }

    public string? getTrackedQuestId() => trackQuestId;

    /// <summary>Where the tracked quest leads in the current scene, if anywhere.</summary>
    public SceneObject? getTrackedQuestMarker() =>
        getQuestInstance(trackQuestId) is { isComplete: false } quest
            ? quest.getCurrentStep()?.getMarkerObject(PlayerDataMgr.instance.currentScene)
            : null;

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE)
            player.inventory.addListener(this);
    }

    public override void onGameTick()
    {
        if (!CutScene.cutSceneIsRunning)
            onUpdateQuests();
    }

    public void onUpdateQuests()
    {
        foreach (QuestInstance quest in listQuests)
        {
            if (quest.onUpdate())
                showQuestUpdateMsg(quest);
            if (quest.shouldAutoComplete())
                completeUnaided(quest.def);
        }
    }

    protected override void onWake() => GameMgr.registerGameBehaviour(this);

    private void completeUnaided(QuestDef def)
    {
        setComplete(def.id);
        if (def.xp <= 0)
            return;

        player.addPercentXP(def.xp);
        GameEventLog.instance.onGameEvent("You gained experience", MyGameMgr.getInstance().iconTexXP);
    }
}
