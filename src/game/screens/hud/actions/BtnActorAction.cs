namespace Ostral.Screens;

/// <summary>Sends a player command, and shows on its button how far the item or talent has recharged.</summary>
public sealed class BtnActorAction : SimpleEventHandler
{
    /// <summary>What a press does. The element's <c>elemData1</c> names the item or talent.</summary>
    public PlayerInterface.PlayerCommand command;

    /// <summary>The material's recharge arc: 0 is empty and 1 ready.</summary>
    public const string PARAM_ARC = "_Arc";

    private SimpleGUIElement? elem;

    private Renderer? myRenderer => field ??= getComponent<Renderer>();

    public override void onEvent(SimpleGUIElement elem) =>
        PlayerInterface.instance.onPlayerCommand(command, elem.elemData1, elem.elemData2, elem.elemInt, elem.elemFloat);

    protected override void onWake() => elem = getComponent<SimpleGUIElement>();

    protected override void onEachFrame()
    {
        if (elem is not { isEnabled: true } || Hud.player is not { } player || !player.gameModel.exists())
            return;

        if (command == PlayerInterface.PlayerCommand.Attack)
        {
            bool canAttack = player.hasWeaponEquipped() && !player.isRiding;
            myRenderer?.enabled = canAttack;
            // The label goes with the button, but a label hidden for this way of playing, such as a key, stays hidden.
            if (InputHandler.hasController && elem.getTextElement() is { isEnabled: true } label)
                label.getMeshRenderer()?.enabled = canAttack;
        }
        else if (command is PlayerInterface.PlayerCommand.Ability or PlayerInterface.PlayerCommand.Item)
        {
            bool canAct = player.gameModel.animatorGameModel?.isActionReadyState() == true;
            if ((canAct ? getRecharge(player, elem.elemData1) : 0) is { } arc)
                myRenderer?.ownMaterial.setFloat(PARAM_ARC, arc);
        }
    }

    /// <summary>Null when the player has no such talent or item.</summary>
    private float? getRecharge(GameActor player, string id)
    {
        if (command == PlayerInterface.PlayerCommand.Ability)
        {
            TalentInstance? talent = player.talentMgr.getTalentInstance(id);
            return talent?.isReady() == true ? 1 : talent?.getReadyFactor();
        }

        ItemInstance? item = player.inventory.findItembyId(id);
        return item?.isReady() == true ? 1 : item?.getReadyFactor();
    }
}
