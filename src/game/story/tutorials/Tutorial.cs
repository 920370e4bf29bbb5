namespace Ostral.Story;

/// <summary>
/// Explains something in the info panel, step by step, when the player first lingers in this object's trigger volume.
/// Each step is shown once in a saved game.
/// </summary>
public class Tutorial : Component, SimpleGUIListener
{
    /// <summary>Names the progress record written at the end, so every tutorial needs its own.</summary>
    public string tutorialId = "";

    private const float CHECK_INTERVAL = 1;
    private const float START_DELAY = 1;
    private const float CUT_SCENE_RETRY = 2;
    private const float STEP_RETRY = 1;
    private const float BUSY_RETRY = 1;

    /// <summary>The display and the tutorial's own page, over which a page may be shown.</summary>
    private static readonly string[] hudTags = [MyGameMgr.TAG_GUI_GAME, InfoPanel.TAG_GUI_INFO];

    public bool isStarted { get; private set; }

    /// <summary>The steps still to show.</summary>
    public List<TutorialStep> listSteps { get; } = [];

    protected static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    protected static PlayerInterface controls => PlayerInterface.instance;

    public static string getAchieveId(string stepId) => "__Tutorial" + stepId;

    public bool hasCompletedStep(string id) => records.verifyAchievement(getAchieveId(id));

    public virtual bool shouldStartTutorial() =>
        GameMgr.instance.exists()
        && !CutScene.cutSceneIsRunning
        && !isStarted
        && records.getAchievement(tutorialId) is null;

    public void checkStartTutorial()
    {
        if (shouldStartTutorial())
            startTutorial();
    }

    public void startTutorial()
    {
        isStarted = true;
        Log.info($"starting tutorial: {tutorialId}");
        onStartTutorial();
        startTask(runTutorial());
    }

    public virtual void onShowTag(string tag) { }

    /// <summary>Whether the on-screen stick and the view area are how the player moves and looks.</summary>
    public static bool isTouch => !InputHandler.hasController && !usesKeys;

    /// <summary>The text that speaks of the controls in use: a gamepad, the keyboard and mouse, or the screen.</summary>
    public static string byInput(string gamepad, string keys, string touch) =>
        InputHandler.hasController ? gamepad
        : usesKeys ? keys
        : touch;

    // A gamepad plugged into a desktop takes over, as it does in the rest of the display.
    private static bool usesKeys => InputHandler.inputMode == InputHandler.InputMode.MOUSE_AND_KEY;

    /// <summary>The steps, asked for once on the first frame.</summary>
    protected virtual IEnumerable<TutorialStep> createSteps() => [];

    protected virtual void onStartTutorial() { }

    protected virtual void onEndTutorial() { }

    protected override void onStart()
    {
        if (GameMgr.instance.exists())
            listSteps.AddRange(createSteps());
    }

    protected override void onTriggerEnter(Collider other)
    {
        if (GameMgr.instance.exists() && other.belongsToPlayer())
            callRepeating(checkStartTutorial, CHECK_INTERVAL, CHECK_INTERVAL);
    }

    protected override void onTriggerExit(Collider other)
    {
        if (GameMgr.instance.exists() && other.belongsToPlayer())
            cancelCalls();
    }

    protected override void onDestroy() => SimpleGUI.instance.orNull()?.removeListener(this);

    private IEnumerator<Wait> runTutorial()
    {
        yield return Wait.seconds(START_DELAY);

        // Only now and not before each step, since several steps may share one record.
        listSteps.RemoveAll(step => hasCompletedStep(step.id));
        while (CutScene.cutSceneIsRunning || listSteps.Count > 0)
        {
            if (CutScene.cutSceneIsRunning)
                yield return Wait.seconds(CUT_SCENE_RETRY);
            else if (isPlayerBusy())
                yield return Wait.seconds(BUSY_RETRY);
            else if (!listSteps[0].shouldStart())
                yield return Wait.seconds(STEP_RETRY);
            else
            {
                TutorialStep step = beginNextStep();
                yield return Wait.frame;
                while (!step.isComplete())
                {
                    step.onUpdate();
                    yield return Wait.frame;
                }
                finishStep(step);
            }
            yield return Wait.frame;
        }

        // An empty id would stop every other tutorial that lacks one.
        if (Util.isValid(tutorialId))
            records.ensureAchievement(tutorialId);
        onEndTutorial();
    }

    /// <summary>
    /// A page would lie over another screen or the fade of a scene change, show its control over it, or hold the
    /// player's eyes in a fight, so none begins meanwhile; one already shown stays. Nor does a page take the panel from
    /// another tutorial's page, which would then be counted as read unseen and close with this one's OK.
    /// </summary>
    private static bool isPlayerBusy() =>
        GameMgr.isGamePaused()
        || InfoPanel.instance.orNull()?.isShown() == true
        || SimpleGUI.instance.isScreenShownBesides(hudTags)
        || GuiFadeMgr.instance.orNull()?.isCovering == true
        || controls.orNull()?.currentActor.orNull() is { } hero && isFighting(hero);

    /// <summary>
    /// The combat flag outlasts the last foe by some seconds, in which a player already loots; the fight is over once no
    /// living enemy is after the hero. A foe whose swings have all missed keeps the hero fighting by its own flag.
    /// </summary>
    private static bool isFighting(GameActor hero) =>
        GameActorNpc.listAllNpc.Any(npc =>
            npc.exists()
            && !npc.isDead
            && npc.actorTarget == hero
            && hero.isEnemy(npc)
            && (hero.isInCombat() || npc.isInCombat())
        );

    private TutorialStep beginNextStep()
    {
        TutorialStep step = listSteps[0];
        listSteps.RemoveAt(0);
        // The page is what is to be read now: a notice still fading in the middle of the view, such as "Level Up" at
        // the kill that also ends a fight, would show under or through it. The message log keeps its line.
        MyGameMgr.getInstance().hideFadedMessage();
        step.preInit();
        step.onInit();
        return step;
    }

    private static void finishStep(TutorialStep step)
    {
        step.onComplete();
        records.ensureAchievement(getAchieveId(step.id));
        InfoPanel.instance.hideInfoMessage();
        InfoPanel.instance.hideHilight();
    }
}
