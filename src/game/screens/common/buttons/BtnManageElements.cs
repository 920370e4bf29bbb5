namespace Ostral.Screens;

/// <summary>Shows some elements and hides others.</summary>
public sealed class BtnManageElements : BtnSwitchScreen
{
    /// <summary>Shown first, with their effects.</summary>
    public SimpleGUIElement?[] elementsToShow = [];

    /// <summary>Hidden afterwards, with their effects.</summary>
    public SimpleGUIElement?[] elementsToHide = [];

    protected override void switchElements()
    {
        SimpleGUI.instance.showElements(elementsToShow);
        SimpleGUI.instance.hideElements(elementsToHide);
    }
}
