using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>What the tests of characters and their fights share.</summary>
public abstract class CharacterTest(bool shipped = false) : GameTest(shipped)
{
    protected static IEnumerable<string> eventLines => GameEventLog.instance.listEvents.Select(line => line.s);

    /// <summary>Sets base values, and fills health and energy to the maxima that follow.</summary>
    protected static void set(GameActor actor, params (AttributeId id, float value)[] attributes)
    {
        foreach (var (id, value) in attributes)
            actor.attMgr.setAttribute(id, value);
        actor.setCurrentHealth(actor.getMaxHealth());
        actor.setCurrentMana(actor.getMaxMana());
    }

    protected static void arm(GameActor actor, string itemId) =>
        actor.equipItem(actor.inventory.addItemInstance(ItemDefMgr.getItemDef(itemId)!));

    protected static void teleport(GameActor actor, Vector3 position, float facing = 0)
    {
        actor.setWorldPositionAndRotation(position, Quaternion.euler(0, facing, 0));
        actor.getComponent<ActorController>()?.seekPos = position;
    }

    /// <summary>Resolves a blow of the primary weapon without waiting for a clip.</summary>
    protected static CombatEvent strike(GameActor attacker, GameActor defender, bool mayDefend = false)
    {
        var weapon = attacker.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)!;
        var attack = new CombatEvent(attacker, weapon) { allowParry = mayDefend, allowBlock = mayDefend };
        GameEventMgr.onAttackHit(attack, defender);
        return attack;
    }

    protected void define(string file, string elements) =>
        writeResource($"Data/{file}.xml", $"<Definitions>{elements}</Definitions>");

    /// <summary>Gives the attack command until the condition is met.</summary>
    protected void attackUntil(Func<bool> condition)
    {
        runUntil(() =>
        {
            PlayerInterface.instance.onPlayerCommand(PlayerInterface.PlayerCommand.Attack);
            return condition();
        });
        player.isAttacking = false;
    }
}
