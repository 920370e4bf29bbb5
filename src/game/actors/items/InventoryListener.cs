namespace Ostral.Actors;

public interface InventoryListener
{
    /// <summary>A new stack has arrived. Units that join a stack are not announced.</summary>
    void onItemAdded(ItemInstance item);

    /// <summary>A stack is about to leave; the inventory still lists it.</summary>
    void onItemRemoved(ItemInstance item);

    void onEquipped(ItemInstance item, Inventory.EquipSlot slot);

    /// <summary>The item is about to leave its slot.</summary>
    void onUnequipped(ItemInstance item);

    void onEquipmentChanged();
}
