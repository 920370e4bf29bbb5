/*
 * Fills its container with rows for the item definitions, in name order, whenever the container is
 * about to be shown. Each row keeps its definition's id in elemData1, and the take event finds the
 * item again through the selected row. The taken item goes straight into the main actor's
 * inventory.
 */
namespace Ostral.Screens;

/// <summary>A developer's list of every item in the game, any of which can be taken.</summary>
public sealed class GuiBrowseItems : SimpleEventHandler, ContainerListener
{
    /// <summary>Raises "TakeItem"; shown while a row is selected.</summary>
    public SimpleGUIElement elemBtnTake = null!;

    private SimpleGUIContainer myContainer = null!;

    public override void onEvent(SimpleGUIElement elem)
    {
        // The pressed element's elemData1 is the event name, while the selected row's is an item
        // id. With no selection or no matching definition, nothing is added.
        if (elem.elemData1 != "TakeItem" || ItemDefMgr.getItemDef(myContainer.getSelection()?.elemData1) is not { } def)
            return;

        PlayerDataMgr.instance.mainActor.inventory.addItemInstance(def);
        MyGameMgr.getInstance().showMessage($"{def.name} added");
    }

    public void reset() => myContainer.resetGuiPool();

    public void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container)
    {
        if (container.getSelection() is null)
            elemBtnTake.hide(true);
        else
            elemBtnTake.show(true);
    }

    protected override void onWake()
    {
        myContainer = getComponent<SimpleGUIContainer>()!;
        myContainer.setContainerListener(this);
    }

    private void refreshDisplay()
    {
        reset();
        List<ItemDef> defs = ItemDefMgr.getAll();
        Util.InsertionSort(defs, ItemRows.compareNames);
        foreach (var (order, def) in defs.Index())
        {
            // When no row is handed out the list is cut short here, and the rows added so far are
            // still laid out.
            if (myContainer.addRow(order) is not { } row)
                break;

            row.setPicture(def.getGuiIconTexture());
            row.elemData1 = def.id;
            row.setLabelText(def.name);
        }
        myContainer.layout();
    }
}
