namespace Ostral.Screens;

/// <summary>Opens the inventory, except in the first moment of play.</summary>
public sealed class BtnShowInventory : BtnManageTaggedElements
{
    public override void onEvent(SimpleGUIElement elem)
    {
        if (PlayerInterface.instance.currentActor is GameActorPlayer player && Time.now < player.timeGuiReady)
            return;

        base.onEvent(elem);
    }
}
