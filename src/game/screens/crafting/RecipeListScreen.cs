/*
 * Fills its container with one row per product, taking the recipe ids from the subclass through
 * getRecipeIds. When the selection changes, onSelect either shows the summary of the selected
 * product or hides the details. The summary hands the product's id to the ingredient panel, which
 * looks up the recipe by it.
 */
namespace Ostral.Screens;

/// <summary>Lists the products of known recipes, and shows what the selected one needs.</summary>
public abstract class RecipeListScreen : ItemListScreen
{
    /// <summary>The ingredient list; its object carries a <see cref="GuiCraftReqPanel"/>.</summary>
    public SimpleGUIContainer containerRequirements = null!;

    /// <summary>The headings of the ingredient list and of the skill line.</summary>
    public SimpleGUIElement? elemTitleReq,
        elemTitleSkill;

    /// <summary>The skill line of the selected recipe.</summary>
    public SimpleText? txtSkill;

    protected static RecipeMgr recipeMgr => PlayerDataMgr.instance.recipeMgr;

    /// <summary>
    /// Built anew on each access, so it reflects the fields as they are now. Optional elements may
    /// be null, hence the null checks in the loops.
    /// </summary>
    private SimpleGUIElement?[] details => [containerRequirements, elemTitleReq, elemTitleSkill, txtSkill];

    public override void preShowContents(SimpleGUIContainer container) => refreshContents();

    /// <summary>
    /// Also runs while the screen is open: BtnCraftingFilter calls it after a change of filter, and
    /// GuiCraftStationPanel after an attempt to craft.
    /// </summary>
    public override void refreshContents()
    {
        // Old rows, item details and selection go first, because the product they belong to may
        // not be in the new list.
        myContainer.returnRows();
        ItemInfoPanel.instance.clear();
        myContainer.clearSelection();

        List<ItemDef> products = ItemDefMgr.getItemDefs(getRecipeIds());
        // A product without a valid icon name is left out, even if its recipe is known.
        products.RemoveAll(def => !Util.isValid(def.iconName));
        // Sorting has to come before the loop below, which passes each product's index to addRow
        // as its order.
        Util.InsertionSort(products, ItemRows.compareNames);
        foreach (var (order, def) in products.Index())
        {
            if (myContainer.addRow(order) is { } row)
                showProduct(row, def);
        }
        myContainer.layout();
    }

    public override void selectionChanged(SimpleGUIContainer container)
    {
        Log.info($"CraftRecipe {sceneObject.name} selection changed to index: {container.getSelectionIndex()}");
        base.selectionChanged(container);
    }

    public override void hideItemInfo()
    {
        ItemInfoPanel.instance.clear();
        foreach (SimpleGUIElement? elem in details)
            elem?.hide(false);
    }

    /// <summary>A recipe's id is that of the item it makes.</summary>
    protected abstract List<string> getRecipeIds();

    protected override void animateSelected(SimpleGUIElement row) =>
        row.animateScale(
            TransformAnimator.TransformOp.Set,
            Vector3.One,
            new Vector3(SELECTED_SCALE),
            0,
            SELECT_SECONDS
        );

    protected override void onSelect()
    {
        if (selectedItem is { } product)
            showItemSummary(product);
        else
            hideItemInfo();
    }

    /// <summary>
    /// GuiCraftStationPanel calls this first and then sets the skill line and the craft button.
    /// </summary>
    protected virtual void showItemSummary(ItemInstance product)
    {
        ItemInfoPanel.instance.showItemInfo(product, GuiInventory.GOLD_FACTOR_SELL);
        playSelectSound();
        Log.info($"showItemSummary item ID: {product.def.id}");

        // The id must be set before the loop shows containerRequirements, since that is when the
        // panel rebuilds its rows. In the other order it would list the ingredients of the
        // previously selected recipe.
        containerRequirements.getComponent<GuiCraftReqPanel>()?.setRecipeId(product.def.id);
        foreach (SimpleGUIElement? elem in details)
            elem?.show(false);
    }

    private static void showProduct(SimpleGUIElement row, ItemDef def)
    {
        row.setPicture(def.getGuiIconTexture());
        row.elemData1 = def.id;
        row.dataObject = def.createItemInstance();
        row.show(true);
        updateItemLabel(row);
    }
}
