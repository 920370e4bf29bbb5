namespace Ostral.Screens;

/// <summary>Hides those of its elements that are shown and shows the others.</summary>
public sealed class BtnToggleElements : BtnSwitchScreen
{
    /// <summary>Toggled in this order, with their effects.</summary>
    public SimpleGUIElement?[] elements = [];

    protected override void switchElements()
    {
        foreach (SimpleGUIElement? elem in elements)
        {
            if (!elem.exists())
                continue;

            if (elem.isEnabled)
                elem.hide(false);
            else
                elem.show(false);
        }
    }
}
