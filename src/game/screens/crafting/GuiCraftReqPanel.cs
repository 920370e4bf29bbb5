/*
 * Registers itself as listener of the container on its own object, and rebuilds the rows from the
 * stored recipe id each time that container is about to be shown. The caller therefore sets the id
 * first and shows the container afterwards. A rebuild fills the rows, names the skill and leaves
 * the message to a task.
 */
namespace Ostral.Screens;

/// <summary>Lists a recipe's ingredients whenever its container is shown.</summary>
public sealed class GuiCraftReqPanel : SimpleEventHandler, ContainerListener
{
    /// <summary>Names the recipe's skill.</summary>
    public SimpleText? txtSkill;

    /// <summary>Says that ingredients are missing, or where the item is made.</summary>
    public SimpleText txtMsg = null!;

    /// <summary>Set at a crafting station, clear in the recipe book.</summary>
    public bool isCraftingStationGui;

    private const float SECONDS_PER_CHARACTER = 0.01f;

    public string? recipeId { get; private set; }

    /// <summary>
    /// Only stores the id; the rows keep their old content until the next preShowContents.
    /// </summary>
    public void setRecipeId(string id) => recipeId = id;

    public void preShowContents(SimpleGUIContainer container) => refreshContents(container);

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onStart() => getComponent<SimpleGUIContainer>()?.setContainerListener(this);

    private static void showIngredient(SimpleGUIElement row, RecipeItem ingredient)
    {
        // An ingredient with no item definition still gets a row, with the blank icon and an empty
        // label.
        ItemDef? def = ItemDefMgr.getItemDef(ingredient.itemId);
        row.setPicture(def is null ? ItemDefMgr.getGuiIconTextureBlank() : def.getGuiIconTexture());
        row.elemData1 = ingredient.itemId;
        row.show(true);
        row.setLabelText(def is null ? "" : ItemRows.nameWithQuantity(def.name, ingredient.quantity));
    }

    private void refreshContents(SimpleGUIContainer list)
    {
        // Cleared before the lookup, so that an unknown recipe leaves an empty list and not the
        // previous recipe's ingredients.
        list.returnRows();
        if (RecipeDefMgr.getRecipeDef(recipeId) is not { } recipe)
        {
            Log.info($"RecipeDef is null for : {recipeId}");
            txtMsg.setText("");
            return;
        }

        foreach (var (order, ingredient) in recipe.listRecipeItems.Index())
        {
            if (list.addRow(order) is { } row)
                showIngredient(row, ingredient);
        }
        txtSkill?.setText(recipe.attId.ToString());
        startTask(doShowMsg(getMessage(recipe)));
        list.layout();
    }

    private string getMessage(RecipeDef recipe)
    {
        // Missing ingredients take precedence in both kinds of screen. With everything in hand, a
        // station clears the line and the recipe book names the place to go.
        if (!recipe.hasIngredients(PlayerInterface.instance.currentActor.inventory))
            return "You don't have the ingredients for this item.";

        return isCraftingStationGui
            ? ""
            : LanguageMgr.format($"Use a {CraftingStation.getStationDesc(recipe.attId)} to craft this item.");
    }

    private IEnumerator<Wait> doShowMsg(string message)
    {
        // A station skips the one-frame wait and sets its text with the stutter left as it is.
        if (!isCraftingStationGui)
        {
            // The show that is under way would otherwise type the previous message again.
            txtMsg.delayStutter = 0;
            yield return Wait.frame;
            txtMsg.delayStutter = SECONDS_PER_CHARACTER;
        }
        txtMsg.setText(message);
    }
}
