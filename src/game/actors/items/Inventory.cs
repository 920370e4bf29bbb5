namespace Ostral.Actors;

/// <summary>The items, gold and equipment of an actor, a chest or a loot bag.</summary>
public sealed partial class Inventory : Component, AttributeModifier
{
    private readonly List<InventoryListener> listeners = [];
    private readonly List<ItemInstance> listItems = [];

    public int gold { get; private set; }

    /// <summary>The listener added last is told first.</summary>
    public void addListener(InventoryListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Insert(0, listener);
    }

    public void removeListener(InventoryListener listener) => listeners.Remove(listener);

    public int getGold() => gold;

    public void setGold(int amount) => gold = amount;

    public void modifyGold(int amount) => gold = (int)Math.Clamp((long)gold + amount, 0, int.MaxValue);

    public bool hasGold(int amount) => gold >= amount;

    /// <summary>Pays the amount if there is enough.</summary>
    public bool consumeGold(int amount)
    {
        if (!hasGold(amount))
            return false;

        modifyGold(-amount);
        return true;
    }

    /// <summary>Adds one unit, to the first stack that has room if there is one, and gives the stack it went to.</summary>
    public ItemInstance addItemInstance(ItemDef def)
    {
        if (def.isStackable() && findAvailableItemStackById(def.id) is { } stack)
        {
            stack.addQuantity(1);
            return stack;
        }

        ItemInstance item = def.createItemInstance();
        ensureItemInstanceAdded(item);
        return item;
    }

    public void addItemInstances(ItemDef def, int quantity)
    {
        for (int unit = 0; unit < quantity; unit++)
            addItemInstance(def);
    }

    public void addItemInstances(IEnumerable<ItemDef> defs)
    {
        foreach (ItemDef def in defs)
            addItemInstance(def);
    }

    /// <summary>Adds every unit of someone else's stack, with its enchantment and rune but without its stolen mark.</summary>
    public void addCopyOf(ItemInstance source)
    {
        for (int left = source.currentQuantity; left > 0; left--)
            addItemInstance(source.def).cloneEnchantments(source);
    }

    public void ensureItemInstanceAdded(ItemInstance item)
    {
        if (containsItemInstance(item))
            return;

        listItems.Add(item);
        notify(listener => listener.onItemAdded(item));
    }

    /// <summary>Removes a whole stack, unequipping it first.</summary>
    public void removeItemInstance(ItemInstance? item)
    {
        if (item is null || !containsItemInstance(item))
            return;

        if (isEquipped(item))
            unequip(getItemInstanceEquipSlot(item));
        notify(listener => listener.onItemRemoved(item));
        listItems.Remove(item);
    }

    /// <summary>Uses up one unit; false when there was none.</summary>
    public bool consumeItemInstance(ItemInstance? item)
    {
        if (item is null)
            return false;

        if (item.currentQuantity > 1)
        {
            item.addQuantity(-1);
            return true;
        }

        removeItemInstance(item);
        return item.currentQuantity == 1;
    }

    /// <summary>Uses up as many as <paramref name="quantity"/> units of an item, from the first stack on.</summary>
    public void consumeItemId(string? itemId, int quantity = 1)
    {
        for (int unit = 0; unit < quantity && findItembyId(itemId) is { } item; unit++)
            consumeItemInstance(item);
    }

    public void clearItemId(string? itemId) => removeAll(item => item.def.id == itemId);

    public void clearStolenItems() => removeAll(item => item.isStolen);

    public void clearItems() => removeAll(_ => true);

    public void clear()
    {
        gold = 0;
        clearItems();
    }

    /// <summary>Hands over the gold and the visible items and drops the hidden ones. Gives the stacks handed over.</summary>
    public List<ItemInstance> transferTo(Inventory destination)
    {
        List<ItemInstance> visible = listItems.FindAll(item => item.hasGuiPrefab());
        destination.modifyGold(gold);
        visible.ForEach(destination.addCopyOf);
        clear();
        return visible;
    }

    public void checkForExpiredEnchantments()
    {
        foreach (ItemInstance item in listItems)
        {
            if (item.enchantment is not { } enchantment || !enchantment.isExpired())
                continue;

            GameEventLog.instance.onGameEvent(LanguageMgr.format($"{enchantment.enchantName} expired."));
            item.setEnchantment(null);
        }
    }

    private void removeAll(Predicate<ItemInstance> match) => listItems.FindAll(match).ForEach(removeItemInstance);

    private void notify(Action<InventoryListener> tell)
    {
        // Models and previews come and go while the player's inventory stays.
        listeners.RemoveAll(listener => listener is Component component && !component.exists());
        foreach (InventoryListener listener in listeners.ToArray())
            tell(listener);
    }
}
