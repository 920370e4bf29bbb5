namespace Ostral.Screens;

/// <summary>Asks a yes-or-no question, and sends a screen its command only after a yes.</summary>
public sealed class BtnAskFirst : SimpleEventHandler
{
    /// <summary>What the confirm dialog asks.</summary>
    public string question = "";

    /// <summary>The screen that gets the command.</summary>
    public SimpleEventHandler handler = null!;

    /// <summary>The event word that a yes sends.</summary>
    public string command = "";

    public override void onEvent(SimpleGUIElement elem) =>
        GuiConfirmDialog.instance.showConfirmDialog(
            handler,
            hideOthers: false,
            question,
            dataObject: null,
            command,
            Cancel_elemData1: "",
            backgroundAlpha: 1
        );
}
