namespace Ostral.Screens;

/// <summary>What the item screens do to their icon rows and to the containers that hold them.</summary>
internal static class ItemRows
{
    public static ItemInstance? getItem(this SimpleGUIElement row) => row.dataObject as ItemInstance;

    /// <summary>Takes the next pooled row, at rest and ready to be laid out. Null without a row template.</summary>
    public static SimpleGUIElement? addRow(this SimpleGUIContainer list, int order)
    {
        if (list.getGuiPoolElement() is not { } row)
            return null;

        row.containerOrder = order;
        row.useAutoLayout = true;
        row.stopAnimation();
        return row;
    }

    /// <summary>Empties the rows as it returns them, so that the pool keeps no item alive.</summary>
    public static void returnRows(this SimpleGUIContainer list)
    {
        foreach (ObjectPoolEntry entry in list.getGuiObjectPool())
        {
            if (entry.obj.orNull()?.getComponent<SimpleGUIElement>() is { } row)
                clearSimpleButton(row);
        }
        list.resetGuiPool();
    }

    public static string nameWithQuantity(string name, int quantity) =>
        quantity > 1 ? LanguageMgr.format($"{name} ({quantity})") : name;

    public static string nameWithQuantity(ItemInstance item) => nameWithQuantity(item.def.name, item.currentQuantity);

    public static string goldLabel(int amount) => LanguageMgr.format($"{amount} gold pieces");

    public static int compareNames(ItemDef a, ItemDef b) =>
        StringComparer.InvariantCultureIgnoreCase.Compare(a.name, b.name);

    private static void clearSimpleButton(SimpleGUIElement row)
    {
        row.dataObject = null;
        row.setLabelText("");
    }
}
