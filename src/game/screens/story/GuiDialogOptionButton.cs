namespace Ostral.Screens;

/// <summary>On the option panel's button template: passes the pressed button's option to the panel.</summary>
public sealed class GuiDialogOptionButton : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.dataObject is DialogOption option)
            GuiDialogOptionPanel.instance.onSelectDialogOption(option);
    }
}
