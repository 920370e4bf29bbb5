/*
 * Answers what the actor has in its hands and changes it. The checks look up the primary and
 * secondary slots through primaryDef and secondaryDef at each call, so they follow the inventory
 * at once, and an empty slot gives null and thus false. equipMelee and equipRanged choose items by
 * power and hand them to equipItem, which tests slot and requirements before the inventory takes
 * them. onEquipped then fits the model and attack range to an item, and the empty virtual methods
 * are hooks for subclasses.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;
using EquipSlot = Ostral.Actors.Inventory.EquipSlot;

namespace Ostral.Actors;

// What the actor holds, wears and carries.
public partial class GameActor
{
    private const string ITEM_FISHING_POLE = "I705";
    private const string ITEM_TORCH = "I529";
    private const int BASE_CARRY_WEIGHT = 160;
    private const int CARRY_WEIGHT_PER_STRENGTH = 5;

    private ItemDef? primaryDef => inventory.getEquippedItem(EquipSlot.PRIMARY)?.def;

    private ItemDef? secondaryDef => inventory.getEquippedItem(EquipSlot.SECONDARY)?.def;

    /// <summary>
    /// Gives 0 for anything but a shield, so the armour ratings can subtract it without a test of
    /// their own.
    /// </summary>
    private float shieldPower => secondaryDef is { type: ItemDef.ItemType.SHIELD } shield ? shield.power : 0;

    public bool hasWeaponEquipped() => primaryDef?.isWeapon() == true;

    public bool hasMeleeWeaponEquipped() => primaryDef?.isMeleeWeapon() == true;

    public bool hasNaturalWeaponEquipped() => primaryDef?.isNatural() == true;

    public bool hasBowEquipped() => primaryDef is { type: ItemDef.ItemType.BOW };

    public bool hasStaffEquipped() => primaryDef is { type: ItemDef.ItemType.STAFF };

    public bool hasTwoHandedEquipped() => primaryDef is { twoHanded: true };

    public bool hasFishingPoleEquipped() => primaryDef is { id: ITEM_FISHING_POLE };

    public bool hasShieldEquipped() => secondaryDef is { type: ItemDef.ItemType.SHIELD };

    public bool hasTorchEquipped() => secondaryDef is { id: ITEM_TORCH };

    public bool isDualWielding() => hasMeleeWeaponEquipped() && secondaryDef?.isMeleeWeapon() == true;

    /// <summary>The armour that softens every blow. A shield does not count: it blocks instead.</summary>
    public int getPassiveArmorRating() =>
        (int)(inventory.getTotalArmor() - shieldPower + attMgr.getAttributeValue(AttributeId.NATURAL_ARMOR));

    /// <summary>
    /// Unlike the passive rating, this keeps the shield, unless a bow is held, and leaves out
    /// natural armour. With a total of 40 of which the shield gives 10, the result is 40, or 30
    /// with a bow. The cast drops any fraction.
    /// </summary>
    public int getActiveArmorRating() => (int)(inventory.getTotalArmor() - (hasBowEquipped() ? shieldPower : 0));

    /// <summary>
    /// A strength of 12 gives 160 + 12 * 5 = 220.
    /// </summary>
    public int getMaxWeight() =>
        BASE_CARRY_WEIGHT + attMgr.getAttributeValueInt(AttributeId.STRENGTH) * CARRY_WEIGHT_PER_STRENGTH;

    /// <summary>
    /// Carrying exactly the maximum is still allowed, and a dead actor does not count as
    /// encumbered.
    /// </summary>
    public bool isEncumbered() => !isDead && inventory.getTotalWeight() > getMaxWeight();

    public void equipItem(ItemInstance? item)
    {
        // Null is an expected input: equipStrongest passes it when no item fits, because MaxBy
        // gives null for an empty sequence.
        if (item is null || item.def.slot == EquipSlot.NONE)
            return;

        if (item.canEquip(this))
            inventory.equip(item, item.def.slot);
        else
            onGameMessage(LanguageMgr.format($"Requires base {item.def.attReqId} {item.def.attReqValue}"));
    }

    /// <summary>Empties the slot that the item is made for, whatever is in it.</summary>
    public void unequipItem(ItemInstance item)
    {
        Log.info($"unequip item: {item.def.name}");
        if (item.def.slot != EquipSlot.NONE)
            inventory.unequip(item.def.slot);
    }

    /// <summary>Takes up the strongest item for each hand; the primary one last, as it may need both.</summary>
    public void equipMelee()
    {
        equipStrongest(static def => def.slot == EquipSlot.SECONDARY);
        equipStrongest(static def => def.slot == EquipSlot.PRIMARY);
    }

    public void equipRanged()
    {
        // The melee weapon and shield are put away before the search, so they stay off even if no
        // ranged weapon is found.
        if (hasMeleeWeaponEquipped())
            inventory.unequip(EquipSlot.PRIMARY);
        if (hasShieldEquipped())
            inventory.unequip(EquipSlot.SECONDARY);
        equipStrongest(static def => def.isRangedWeapon());
    }

    public virtual void onEquipped(ItemInstance item, EquipSlot slot)
    {
        // The model is refreshed for every slot, while the animation state and attack range below
        // depend on the primary item alone.
        updateModelFromInventory();
        if (slot != EquipSlot.PRIMARY)
            return;

        animatorGameModel?.resetAnimationState();
        maxAttackRange = item.def.range;
        // The pattern also fails when there is no model. Clearing weaponInHand for an item without
        // a prefab on the model makes tryParry refuse as well.
        if (gameModel is { isEquipModel: false } model && !model.getItemInstancePrefab(item).exists())
            model.weaponInHand = false;
    }

    public virtual void onUnequipped(ItemInstance item) { }

    public virtual void onEquipmentChanged() { }

    public virtual void onItemAdded(ItemInstance item) { }

    public virtual void onItemRemoved(ItemInstance item) { }

    /// <summary>Of equally strong items the first in the inventory wins.</summary>
    private void equipStrongest(Func<ItemDef, bool> fits) =>
        equipItem(inventory.getAllItems().Where(item => fits(item.def)).MaxBy(item => item.def.power));
}
