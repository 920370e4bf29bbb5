namespace Ostral.Screens;

/// <summary>A panel of action buttons that starts slid away and is swiped in.</summary>
public sealed class ActionPanel : BtnSwipeContainer
{
    /// <summary>The buttons whose labels (<c>elemData2</c>) are saved.</summary>
    public SimpleGUIElement[] actionButtons = [];

    public static string getDataId(int index) => $"ActionPanel.{index}";

    public void saveData(DataTable table)
    {
        foreach ((int index, SimpleGUIElement button) in actionButtons.Index())
            table.setString(getDataId(index), button.elemData2);
    }

    public void loadData(DataTable table)
    {
        foreach ((int index, SimpleGUIElement button) in actionButtons.Index())
            button.elemData2 = table.getString(getDataId(index), "") ?? "";
    }

    // The container takes up this position when it is initialised.
    protected override void onWake() => getComponent<SimpleGUIContainer>()?.relPos = posHidden;
}
