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

    /// <summary>Optional: shows which choice of how many is worn, such as "2 / 5".</summary>
    public SimpleText? txtChoice;

    public override void onEvent(SimpleGUIElement elem) => step(cycleForward ? 1 : -1);

    public override void onShowElement(SimpleGUIElement elem) => showChoice();

    public int getMinIndex() => allowEmptyOption ? -1 : 0;

    public void next() => step(1);

    public void prev() => step(-1);

    private static GameModel? model => PlayerInterface.instance.currentActor.gameModel.orNull();

    private GameModelPrefabCustomization? entry => model?.listPrefabCustomize.ElementAtOrDefault(indexCustomization);

    private void step(int direction)
    {
        if (this.entry is not { } entry)
            return;

        int option = entry.currentOption + direction;
        if (option >= entry.prefabNames.Count)
            option = getMinIndex();
        else if (option < getMinIndex())
            option = entry.prefabNames.Count - 1;
        model!.setCustomizationPrefab(indexCustomization, option);
        showChoice();
    }

    private void showChoice()
    {
        if (txtChoice is null || entry is not { } shown)
            return;

        int first = getMinIndex();
        txtChoice.setText($"{shown.currentOption - first + 1} / {shown.prefabNames.Count - first}");
    }
}
