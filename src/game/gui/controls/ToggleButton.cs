namespace Ostral.Gui;

/// <summary>Shows or hides a container at every event of its button.</summary>
public sealed class ToggleButton : SimpleEventHandler
{
    /// <summary>The container that is toggled, with its show and hide effects.</summary>
    public SimpleGUIContainer? targetGUIContainer;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (!targetGUIContainer.exists())
            return;

        if (targetGUIContainer.isEnabled)
            targetGUIContainer.hide(false);
        else
            targetGUIContainer.show(false);
    }
}
