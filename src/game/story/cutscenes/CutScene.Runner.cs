namespace Ostral.Story;

// Choices, taps and skips arrive between the runner's steps and change the lists, so every step reads them afresh.
public partial class CutScene
{
    private int currentFinalEventIndex = -1;

    public List<CutSceneEvent> listEvents { get; } = [];

    public List<CutSceneEvent> listFinalEvents { get; } = [];

    public int currentEventIndex { get; private set; } = -1;

    public CutSceneEvent? currentEvent { get; private set; }

    public CutSceneEvent? currentFinalEvent { get; private set; }

    /// <summary>Where <see cref="appendEvent"/> inserts into the main list.</summary>
    public int appendIndex { get; set; }

    public void addEvent(CutSceneEvent evt) => listEvents.Add(evt);

    public void addFinalEvent(CutSceneEvent evt) => listFinalEvents.Add(evt);

    /// <summary>Makes the next appended event follow the playing one.</summary>
    public void resetAppendIndex() => appendIndex = currentEventIndex + 1;

    /// <summary>Makes the next appended event precede the player's next choice; false when no choice lies ahead.</summary>
    public bool resetAppendIndexDialogOptions()
    {
        int from = Math.Min(currentEventIndex + 1, listEvents.Count);
        int index = listEvents.FindIndex(from, static evt => evt is EvtDialogOptions);
        if (index >= 0)
            appendIndex = index;
        return index >= 0;
    }

    public void appendEvent(CutSceneEvent evt)
    {
        // After a skip the index lies beyond the list's end.
        appendIndex = Math.Min(appendIndex, listEvents.Count);
        listEvents.Insert(appendIndex++, evt);
    }

    public void onCutSceneContinue() => currentEvent?.onContinue(this);

    /// <summary>Drops what is left of the main list. The final events still play.</summary>
    public void onSkip()
    {
        if (currentEvent is null)
            return;

        for (int i = currentEventIndex; i < listEvents.Count; i++)
            listEvents[i].onSkip(this);
        currentEventIndex = listEvents.Count;
        currentEvent = null;
    }

    protected void clearEvents()
    {
        listEvents.Clear();
        listFinalEvents.Clear();
    }

    private IEnumerator<Wait> run()
    {
        bool hasFinished = false;
        try
        {
            begin();
            nextEvent();
            while (currentEvent is { } evt)
            {
                if (evt.isComplete())
                {
                    nextEvent();
                    continue;
                }
                evt.onUpdate(this);
                yield return Wait.frame;
            }

            nextFinalEvent();
            while (currentFinalEvent is { } evt)
            {
                if (evt.isComplete())
                {
                    nextFinalEvent();
                    continue;
                }
                evt.onUpdate(this);
                yield return Wait.frame;
            }

            finish();
            hasFinished = true;
        }
        finally
        {
            if (!hasFinished)
                abandon();
        }
    }

    private void begin()
    {
        Log.info($"running cut scene: {sceneObject.name}");
        PlayerInterface.instance.stopMovement();
        currentEventIndex = currentFinalEventIndex = -1;
        currentEvent = currentFinalEvent = null;
        state = CutSceneState.RUNNING;
        GuiCutSequence.instance.setCutScene(this);

        onBeginCutScene();
        if (allowSkip)
            SimpleGUI.instance.showElementsWithTag(TAG_GUI_CUT_SKIP);
        sceneObject.sendMessage(MSG_CUT_SCENE_START);
    }

    private void nextEvent()
    {
        if (currentEvent is not null)
            onEndEvent(currentEvent);
        currentEvent = currentEventIndex < listEvents.Count - 1 ? listEvents[++currentEventIndex] : null;
        if (currentEvent is not null)
            onBeginEvent(currentEvent);
    }

    private void nextFinalEvent()
    {
        if (currentFinalEvent is not null)
            onEndEvent(currentFinalEvent);
        currentFinalEvent =
            currentFinalEventIndex < listFinalEvents.Count - 1 ? listFinalEvents[++currentFinalEventIndex] : null;
        if (currentFinalEvent is not null)
            onBeginEvent(currentFinalEvent);
    }

    private void finish()
    {
        state = CutSceneState.COMPLETE;
        onEndCutScene();
        restoreScreen();
        records.ensureAchievement(getAchievementId());
        sceneObject.sendMessage(MSG_CUT_SCENE_COMPLETE);
        cutSceneIsRunning = false;
    }

    /// <summary>The run was cut short, by a scene change for one: play goes on, and no record is written.</summary>
    private void abandon()
    {
        currentEvent = currentFinalEvent = null;
        if (currentCutScene == this)
        {
            cutSceneIsRunning = false;

            // Its final events would have given the camera back; without them it would stay on the last shot.
            if (CameraMgr.instance?.cameraModeId == CameraMgr.Mode.Free && PlayerInterface.instance.exists())
                CutSceneTargets.returnCamera();
        }
        restoreScreen();
    }

    private void restoreScreen()
    {
        if (allowSkip)
            SimpleGUI.instance.orNull()?.hideElementsWithTag(TAG_GUI_CUT_SKIP);
        if (hasHiddenPlayer)
            CutSceneTargets.showPlayerModel(true);
        hasHiddenPlayer = false;
    }
}
