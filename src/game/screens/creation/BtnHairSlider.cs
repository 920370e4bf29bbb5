namespace Ostral.Screens;

/// <summary>Picks one of the optional pieces of the player's model, each with an equal stretch of the slider.</summary>
public sealed class BtnHairSlider : AppearanceSlider
{
    /// <summary>Which entry of the model's optional pieces it drives.</summary>
    public int indexCustomization;

    public override void onShowElement(SimpleGUIElement elem)
    {
        if (findEntry() is not { } entry)
            return;

        (elem as SimpleSlider)?.controlStep = 1f / entry.prefabNames.Count;
        base.onShowElement(elem);
    }

    protected override void apply(float value)
    {
        if (findEntry() is not { } entry)
            return;

        int option = optionAt(value, entry.prefabNames.Count);
        if (option != entry.currentOption)
            model?.setCustomizationPrefab(indexCustomization, option);
    }

    protected override float? lookValue() =>
        findEntry() is { currentOption: >= 0 } entry ? (entry.currentOption + 0.5f) / entry.prefabNames.Count : null;

    /// <summary>The very end of the slider wraps round to the first piece.</summary>
    private static int optionAt(float value, int count)
    {
        float stretch = 1f / count;
        for (int i = 0; i < count; i++)
        {
            if (stretch * i <= value && value < stretch * (i + 1))
                return i;
        }
        return 0;
    }

    private GameModelPrefabCustomization? findEntry()
    {
        if (model?.listPrefabCustomize.ElementAtOrDefault(indexCustomization) is { prefabNames.Count: > 0 } entry)
            return entry;

        Log.info($"The player's model has no pieces in customization {indexCustomization}");
        return null;
    }
}
