namespace Ostral.Story;

/// <summary>What a character says, section by section, and what the player may answer.</summary>
public sealed class DialogDef(string? id)
{
    /// <summary>The folder of the voice clips, which their mouth scans lie beside.</summary>
    public const string RESOURCE_BASE = VoiceScan.RESOURCE_BASE;

    /// <summary>A dialog written inside an option needs none.</summary>
    public string? id { get; } = id;

    public List<DialogSection> dialogSections { get; } = [];

    public List<DialogOption> dialogOptions { get; } = [];

    /// <summary>Null for a top-level dialog.</summary>
    public DialogOption? parentDialogOption { get; set; }

    /// <summary>The id of a dialog whose options follow this one's own.</summary>
    public string? optionsLink { get; set; }

    public bool enableBye { get; set; }

    /// <summary>The conversation ends after the sections, without a choice.</summary>
    public bool endDialog { get; set; }

    /// <param name="actorId">"Player", or the id of a character's definition.</param>
    public static GameActor? findActorById(string actorId) =>
        actorId == CutSceneTargets.PLAYER
            ? PlayerDataMgr.instance.mainActor
            : CutSceneTargets.find(NpcDefMgr.getNpcDef(actorId)?.name)?.getComponent<GameActor>();

    public void addDialogSection(DialogSection section) => dialogSections.Add(section);

    public void addDialogOption(DialogOption option)
    {
        option.parentDialogDef = this;
        dialogOptions.Add(option);
    }

    public DialogSection getSection(int index) => dialogSections[index];

    public int getNumSections() => dialogSections.Count;

    public DialogOption? getDialogOption(int index) => dialogOptions.ElementAtOrDefault(index);

    public bool hasDialogOptions() => dialogOptions.Count > 0;

    /// <summary>Inserts this dialog's speech, and the choice that follows it, after the playing event.</summary>
    /// <param name="shouldReturnToRootOptions">Without options of its own, offers those of the speaker's current dialog.</param>
    public void createCutSceneEvents(
        CutScene cs,
        GameActor? defaultActor,
        bool autoPositionCamera,
        bool shouldReturnToRootOptions
    )
    {
        if (Util.isValid(id))
        {
            string record = AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.DIALOG, id);
            PlayerDataMgr.instance.achievementMgr.ensureAchievement(record);
        }

        cs.resetAppendIndex();
        appendSections(cs, defaultActor, autoPositionCamera);
        if (!endDialog)
            appendChoice(cs, shouldReturnToRootOptions ? defaultActor as GameActorNpc : null);
        GuiDialogOptionPanel.instance.setEnableBye(enableBye);
    }

    private void appendSections(CutScene cs, GameActor? defaultActor, bool placeCamera)
    {
        foreach (DialogSection section in dialogSections)
        {
            GameActor? speaker = Util.isValid(section.speakerId) ? findActorById(section.speakerId) : defaultActor;
            if (!speaker.exists())
                continue;

            cs.appendEvent(EvtActorDialogSection.create(speaker, section, placeCamera));
            placeCamera = false;
        }
    }

    private void appendChoice(CutScene cs, GameActorNpc? rootSpeaker)
    {
        if (hasDialogOptions())
            cs.appendEvent(EvtDialogOptions.create(this));
        else if (rootSpeaker?.getNpcDef()?.getCurrentDialogId() is { Length: > 0 } rootId)
            cs.appendEvent(EvtDialogOptions.create(DialogDefMgr.getDialogDef(rootId)));
    }
}
