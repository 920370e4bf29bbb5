namespace Ostral.Control;

public sealed partial class PlayerInterface
{
    public enum PlayerCommand
    {
        None = 0,
        Attack = 1,
        Dodge = 2,
        Dismount = 3,
        Activate = 4,
        Item = 5,
        Ability = 6,
    }

    private const float MELEE_ATTACK_SECONDS = 0.7f;
    private const float BOW_ATTACK_SECONDS = 1.5f;
    private const int UNLIMITED_CHARGES = -1;
    private const string TEXT_TOO_FAR = "TooFar";

    public float timeLastAttackAction { get; set; }

    /// <summary>With virtual buttons, how long one attack command keeps the character attacking.</summary>
    public float timeAttackDelay => currentActor.hasBowEquipped() ? BOW_ATTACK_SECONDS : MELEE_ATTACK_SECONDS;

    /// <summary>
    /// Runs a command with the data of the button that sent it. Only <paramref name="sData1"/> is used: it is the id of
    /// the item or talent.
    /// </summary>
    public void onPlayerCommand(
        PlayerCommand command,
        string? sData1 = null,
        string? sData2 = null,
        int nData = 0,
        float fData = 0
    )
    {
        if (currentActor.isDead)
            return;

        switch (command)
        {
            case PlayerCommand.Attack:
                attack();
                break;
            case PlayerCommand.Dodge:
                dodge();
                break;
            case PlayerCommand.Dismount:
                if (currentActor.isRiding)
                    currentActor.dismount(instant: false);
                break;
            case PlayerCommand.Item:
                useItem(sData1);
                break;
            case PlayerCommand.Ability:
                if (currentActor.talentMgr.getCurrentTalentLevel(sData1 ?? "") is { } level)
                    currentActor.prepareTalentActivation(level);
                break;
            default:
                Log.info($"Unknown action: {command}");
                break;
        }
    }

    private void attack()
    {
        currentActor.stayCombatReady();
        readyActionWheel();
        clearAutoMove();
        if (currentActor.hasFishingPoleEquipped())
        {
            currentActor.actorTarget = null;
            timeLastAttackAction = Time.now;
            currentActor.isAttacking = true;
        }
        else if (isWeaponInHand)
            attackWithWeapon();
    }

    private void attackWithWeapon()
    {
        timeLastAttackAction = Time.now;
        if (currentActor.actorTarget.orNull() is { } target && !keepsTargetToStrike(target))
            currentActor.actorTarget = null;
        findTarget(onlyIfInView: false);
        preferEnemyInReach();
        if (currentActor.moveDir != Vector3.Zero)
            return;

        currentActor.faceTargetPos();
        // A blow at an enemy beyond the weapon's reach could only strike the air, so the player is told instead.
        bool isOutOfReach =
            currentActor.actorTarget.orNull() is { } chosen && !GameEventMgr.isInWeaponRange(currentActor, chosen);
        currentActor.isAttacking = !isOutOfReach;
        if (isOutOfReach)
            EffectRequirement.showGameText(currentActor, TEXT_TOO_FAR);
    }

    /// <summary>
    /// The enemy that the player chose stays the one struck at, however far, rather than whoever stands nearest; a
    /// friend chosen to be spoken to is never struck at, and gives way to the nearest enemy.
    /// </summary>
    private bool keepsTargetToStrike(GameActor target) =>
        currentActor.isEnemy(target) && (targetLock || currentActor.getDistance(target) <= currentActor.maxAttackRange);

    /// <summary>
    /// A chosen enemy beyond the weapon's reach gives way to the nearest enemy within it, so that a hero beside a foe
    /// strikes it instead of being told to step closer. With none in reach the chosen one stays.
    /// </summary>
    private void preferEnemyInReach()
    {
        if (currentActor.actorTarget.orNull() is not { } target || GameEventMgr.isInWeaponRange(currentActor, target))
            return;
        if (
            GameActorNpc
                .listAllNpc.Where(npc =>
                    npc.exists() && currentActor.isEnemy(npc) && GameEventMgr.isInWeaponRange(currentActor, npc)
                )
                .MinBy(currentActor.getDistance) is
            { } inReach
        )
            currentActor.actorTarget = inReach;
    }

    private void dodge()
    {
        if (currentActor.isRiding)
            currentActor.dismount(instant: false);
        else if (currentActor.objClimbTarget.exists())
            currentActor.climb();
        else if (isActionReady)
            currentActor.dodge();
    }

    private void useItem(string? itemId)
    {
        if (ItemDefMgr.getItemDef(itemId) is not { } def)
            return;

        if (def.slot != Inventory.EquipSlot.NONE)
        {
            toggleEquipped(def);
            updateGuiIcons(true);
        }
        else if (def.hasTalentActivation() && currentActor.inventory.findItembyId(def.id) is { } item)
            activateItem(item);
    }

    private void toggleEquipped(ItemDef def)
    {
        Inventory inventory = currentActor.inventory;
        if (inventory.getEquippedItem(def.slot)?.def.id == def.id)
            inventory.unequip(def.slot);
        else if (inventory.findItembyId(def.id) is { } item)
        {
            currentActor.equipItem(item);
            if (def.isWeapon())
                currentActor.stayCombatReady();
        }
    }

    private void activateItem(ItemInstance item)
    {
        ItemDef def = item.def;
        if (TalentDefMgr.getTalentLevel(def.talentId, def.talentLevel) is not { } level)
            return;

        if (currentActor.prepareTalentActivation(level, def.id) && def.charges != UNLIMITED_CHARGES)
            currentActor.inventory.consumeItemInstance(item);
    }
}
