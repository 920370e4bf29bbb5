/*
 * Readies the action wheel through the player interface on its button's event.
 */
namespace Ostral.Screens;

public sealed class BtnShowActionWheel : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => PlayerInterface.instance.readyActionWheel();
}
