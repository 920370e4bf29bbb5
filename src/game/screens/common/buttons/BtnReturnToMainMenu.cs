/*
 * Handles both the menu button's press and the confirm dialog's answer, since the dialog forwards
 * its pressed button to this same onEvent.
 */
namespace Ostral.Screens;

/// <summary>Leaves the game for the main menu, after asking.</summary>
public sealed class BtnReturnToMainMenu : SimpleEventHandler
{
    private const string QUESTION = "Return to main menu?  Any unsaved data will be lost.";
    private const string EVENT_CONFIRM = "MainMenuReturn";
    private const string EVENT_CANCEL = "Cancel";

    public override void onEvent(SimpleGUIElement elem)
    {
        // The word on the element tells the calls apart, so the opening button must carry neither
        // constant: "MainMenuReturn" would leave unasked.
        if (elem.elemData1 == EVENT_CONFIRM)
            MyGameMgr.getInstance().returnToMainMenu();
        else if (elem.elemData1 != EVENT_CANCEL)
            GuiConfirmDialog.instance.showConfirmDialog(
                this,
                hideOthers: false,
                QUESTION,
                dataObject: null,
                EVENT_CONFIRM,
                EVENT_CANCEL,
                backgroundAlpha: 1
            );
    }
}
