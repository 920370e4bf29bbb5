namespace Ostral.Story;

/// <summary>One step of a quest. Its conditions are its goals.</summary>
public sealed class QuestStep(string stepName) : ConditionalDataDef
{
    private readonly TextByLanguage dictJournalText = new();

    public string stepName { get; } = stepName;

    /// <summary>The step that follows; null for the next one in the quest's list.</summary>
    public string? nextStepName { get; set; }

    public bool enableAutoAdvance { get; set; } = true;

    /// <summary>The string-table key of the goal shown to the player; null to list the conditions instead.</summary>
    public string? goalText { get; set; }

    public List<QuestStepMarker> listMarkers { get; } = [];

    public void setAutoAdvance(bool enable) => enableAutoAdvance = enable;

    public void setGoalText(string? key) => goalText = key;

    public void addQuestStepMarker(QuestStepMarker marker) => listMarkers.Add(marker);

    public void setJournalText(string text) => dictJournalText.add(LanguageMgr.ENGLISH, text);

    public void setJournalText(string language, string text) => dictJournalText.add(language, text);

    public string? getJournalText() => dictJournalText.getTranslated();

    public string? getJournalText(string language) => dictJournalText.get(language);

    public bool hasJournalText() => getJournalText() is not null;

    /// <summary>Whether the quest moves on by itself once the goals hold.</summary>
    public bool isAutoAdvance() => enableAutoAdvance && hasConditions();

    public string getGoalText() =>
        goalText is not null
            ? LanguageMgr.getString(goalText) ?? goalText
            : string.Concat(listConditions?.Select(cond => $"{cond}\n") ?? []);

    public bool hasKillCondition(string? npcId) => hasCondition(ConditionDef.ConditionType.KILL, npcId);

    public bool hasItemCondition(string? itemId) => hasCondition(ConditionDef.ConditionType.GATHER, itemId);

    /// <summary>The object of the first marker that is meant for this scene and is loaded.</summary>
    public SceneObject? getMarkerObject(string? currentScene)
    {
        foreach (QuestStepMarker marker in listMarkers)
        {
            bool isForScene = !Util.isValid(marker.sceneName) || marker.sceneName == currentScene;
            if (isForScene && marker.objName is not null && SceneObject.find(marker.objName) is { } obj)
                return obj;
        }
        return null;
    }

    private bool hasCondition(ConditionDef.ConditionType type, string? id) =>
        hasConditions() && listConditions.Exists(cond => cond.type == type && cond.sData == id);
}
