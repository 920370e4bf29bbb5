namespace Ostral.Screens;

/// <summary>A button that steps through the optional pieces of one entry of the player's model.</summary>
public sealed class CycleCustomizationPrefab : SimpleEventHandler
{
    /// <summary>Which entry of the model's optional pieces it drives.</summary>
    public int indexCustomization;

    /// <summary>False steps backwards.</summary>
    public bool cycleForward = true;

    /// <summary>The cycle includes wearing none of the pieces.</summary>
    public bool allowEmptyOption;

    public override void onEvent(SimpleGUIElement elem) => step(cycleForward ? 1 : -1);

    public int getMinIndex() => allowEmptyOption ? -1 : 0;

    public void next() => step(1);

    public void prev() => step(-1);

    private void step(int direction)
    {
        GameModel? model = PlayerInterface.instance.currentActor.gameModel.orNull();
        if (model?.listPrefabCustomize.ElementAtOrDefault(indexCustomization) is not { } entry)
            return;

        int option = entry.currentOption + direction;
        if (option >= entry.prefabNames.Count)
            option = getMinIndex();
        else if (option < getMinIndex())
            option = entry.prefabNames.Count - 1;
        model.setCustomizationPrefab(indexCustomization, option);
    }
}
