namespace Ostral.Screens;

/// <summary>Keeps its element hidden unless the game was launched with <c>--dev</c>.</summary>
public sealed class ShowOnlyToDevelopers : SimpleEventHandler
{
    public override void onShowElement(SimpleGUIElement elem)
    {
        if (!App.isDev)
            elem.hide(immediate: true);
    }
}
