/*
 * Keeps track of which held items are worn, in a map from slot to item beside the inventory's own
 * list. Equipping adds the item to that list if needed, empties the slots it conflicts with, and
 * only then fills its slot and tells the listeners. The armour total is worked out from the map on
 * each call, so no stored sum needs refreshing after a change.
 */
namespace Ostral.Actors;

public sealed partial class Inventory
{
    /// <summary>Saves hold these numbers.</summary>
    public enum EquipSlot
    {
        NONE = 0,
        PRIMARY = 1,
        SECONDARY = 2,
        CHEST = 3,
        GLOVES = 4,
        PANTS = 5,
        BOOTS = 6,
        HEAD = 7,
        BACK = 8,
        NECK = 9,
        RING = 10,
        SHOULDERS = 11,
        SHIELD = 12,
        RANGE = 13,
        AMMO = 14,
        SPELL = 15,
    }

    /// <summary>
    /// An empty slot has no entry. An item in here is also in listItems: equip adds it before
    /// filling the slot, and removeItemInstance unequips before removing.
    /// </summary>
    private readonly Dictionary<EquipSlot, ItemInstance> slots = [];

    public static EquipSlot convertEquipSlot(string? text) => Util.parseName<EquipSlot>(text) ?? EquipSlot.NONE;

    /// <summary>The name of the body material set that armour in the slot replaces; empty for the other slots.</summary>
    public static string getMatName(EquipSlot slot) =>
        slot switch
        {
            EquipSlot.CHEST => "BODY",
            EquipSlot.GLOVES => "HAND",
            EquipSlot.PANTS => "LEG",
            EquipSlot.BOOTS => "FOOT",
            _ => "",
        };

    /// <summary>Puts the item in the slot, adding it if it is not held. Whether it belongs there is for the caller to say.</summary>
    public void equip(ItemInstance? item, EquipSlot slot)
    {
        if (item is null)
        {
            Log.info("Tried to equip null item instance!!!!");
            return;
        }
        if (slot == EquipSlot.NONE)
        {
            Log.info("Tried to equip item instance in slot NONE!!!");
            return;
        }
        // Without this, equipping a worn item again would take it off and put it back, with all
        // the notifications.
        if (getEquippedItem(slot) == item)
            return;

        ensureItemInstanceAdded(item);
        makeRoomFor(item, slot);
        slots[slot] = item;
        notify(listener => listener.onEquipped(item, slot));
        notify(listener => listener.onEquipmentChanged());
    }

    public void unequip(EquipSlot slot)
    {
        // Told while the slot is still filled, so a listener can still ask where the item was.
        if (getEquippedItem(slot) is { } item)
            notify(listener => listener.onUnequipped(item));
        slots.Remove(slot);
        // Sent even if the slot was empty, so one equip can raise it several times.
        notify(listener => listener.onEquipmentChanged());
    }

    public ItemInstance? getEquippedItem(EquipSlot slot) => slots.GetValueOrDefault(slot);

    public bool isEquipped(ItemInstance? item) => getItemInstanceEquipSlot(item) != EquipSlot.NONE;

    public EquipSlot getItemInstanceEquipSlot(ItemInstance? item)
    {
        foreach ((EquipSlot slot, ItemInstance equipped) in slots)
        {
            if (equipped == item)
                return slot;
        }
        return EquipSlot.NONE;
    }

    public List<ItemInstance> getEquippedItems() => [.. slots.Values];

    public List<ItemInstance> getUnequippedItems() => listItems.FindAll(item => !isEquipped(item));

    public float getTotalArmor()
    {
        float armor = 0;
        foreach (ItemInstance item in slots.Values)
        {
            // Power is damage on a weapon, so only armour and shields count: chest 12, boots 5 and
            // a sword of 20 give 17.
            if (item.def.isArmor())
                armor += item.def.power;
        }
        return armor;
    }

    public void modifyValue(AttributeModifierInfo info)
    {
        foreach (ItemInstance item in slots.Values)
            item.modifyValue(info);
    }

    /// <summary>
    /// A two-handed item also empties SECONDARY, and an item put in SECONDARY drives a two-handed
    /// one out of PRIMARY. The SHIELD slot plays no part.
    /// </summary>
    private void makeRoomFor(ItemInstance item, EquipSlot slot)
    {
        unequip(slot);
        if (item.def.twoHanded)
            unequip(EquipSlot.SECONDARY);
        else if (slot == EquipSlot.SECONDARY && getEquippedItem(EquipSlot.PRIMARY) is { def.twoHanded: true })
            unequip(EquipSlot.PRIMARY);
    }
}
