namespace Ostral.Story;

/// <summary>Hears what the player does on the option panel.</summary>
public interface DialogOptionListener
{
    /// <summary>A fixed entry such as Bye or Trade was used. True means that the panel is done.</summary>
    bool onGUIEvent(SimpleGUIElement elem);

    /// <summary>An option was chosen, and none of its actions refused.</summary>
    void onSelectDialogOption(DialogOption option);
}
