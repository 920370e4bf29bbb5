namespace Ostral.Story;

/// <summary>A quest: its steps, what its giver says, and the rewards that the hand-in option pays.</summary>
public sealed class QuestDef(string id, string? name) : DataDef
{
    private readonly TextByLanguage dictTextStart = new();
    private readonly TextByLanguage dictTextProgress = new();
    private readonly TextByLanguage dictTextEnd = new();

    public string id { get; } = id;

    public string name { get; } = name ?? "";

    public List<QuestStep> listSteps { get; } = [];

    public int gold { get; set; }

    /// <summary>The experience reward, in percent of what the player's next level takes.</summary>
    public int xp { get; set; }

    /// <summary>The change of the player's rating with the giver's faction.</summary>
    public int faction { get; set; }

    /// <summary>The quest started at hand-in.</summary>
    public string? chainQuestId { get; set; }

    /// <summary>The recipe learned on completion, if a character offers the quest.</summary>
    public string? recipeId { get; set; }

    /// <summary>Completes by itself on reaching its last step.</summary>
    public bool autoComplete { get; set; }

    /// <summary>Whether some character offers it.</summary>
    public bool isAutoQuest { get; set; }

    /// <summary>The ids of the items handed over on acceptance, with commas between.</summary>
    public string itemOnAccept { get; set; } = "";

    /// <summary>The ids of the reward items, one for each unit.</summary>
    public List<string> listItems { get; } = [];

    public void setTextStart(string text) => dictTextStart.add(LanguageMgr.ENGLISH, text);

    public void setTextStart(string language, string text) => dictTextStart.add(language, text);

    public string? getTextStart() => dictTextStart.getTranslated();

    public string? getTextStart(string language) => dictTextStart.get(language);

    public void setTextProgress(string text) => dictTextProgress.add(LanguageMgr.ENGLISH, text);

    public void setTextProgress(string language, string text) => dictTextProgress.add(language, text);

    public string? getTextProgress() => dictTextProgress.getTranslated();

    public string? getTextProgress(string language) => dictTextProgress.get(language);

    public void setTextEnd(string text) => dictTextEnd.add(LanguageMgr.ENGLISH, text);

    public void setTextEnd(string language, string text) => dictTextEnd.add(language, text);

    public string? getTextEnd() => dictTextEnd.getTranslated();

    public string? getTextEnd(string language) => dictTextEnd.get(language);

    public void addStep(QuestStep step) => listSteps.Add(step);

    public QuestStep? getStep(string? stepName) =>
        getStepIndex(stepName) is >= 0 and var index ? listSteps[index] : null;

    /// <summary>The position of the first step of that name, or -1.</summary>
    public int getStepIndex(string? stepName)
    {
        for (int index = 0; index < listSteps.Count; index++)
        {
            if (listSteps[index].stepName == stepName)
                return index;
        }
        return -1;
    }

    /// <summary>Null at the ending step. A successor that a step names itself need not exist.</summary>
    public string? getNextStepName(QuestStep currentStep) =>
        currentStep.nextStepName ?? listSteps.ElementAtOrDefault(listSteps.IndexOf(currentStep) + 1)?.stepName;

    /// <summary>One item id for each unit that the steps ask the player to gather.</summary>
    public List<string> getGatheredItemList() =>
        [
            .. listSteps
                .SelectMany(step => step.listConditions ?? [])
                .Where(cond => cond is { type: ConditionDef.ConditionType.GATHER, nData: > 0 })
                .SelectMany(cond => Enumerable.Repeat(cond.sData, cond.nData))
                .OfType<string>(),
        ];
}
