namespace Ostral.Screens;

/// <summary>Makes a button behave as a button of another screen.</summary>
public sealed class BtnLink : SimpleEventHandler
{
    /// <summary>Receives the presses.</summary>
    public SimpleEventHandler targetHandler = null!;

    public override void onEvent(SimpleGUIElement elem) => targetHandler.onEvent(elem);
}
