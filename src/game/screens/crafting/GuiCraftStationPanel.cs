namespace Ostral.Screens;

/// <summary>The screen of a work table or cooking fire. A recipe's minimum skill is shown but not enforced.</summary>
public sealed class GuiCraftStationPanel : RecipeListScreen
{
    /// <summary>Raises "Craft"; shown while the player has what the selected recipe needs.</summary>
    public SimpleGUIElement btnCraft = null!;

    /// <summary>Played at the player for every attempt to craft.</summary>
    public AudioClip? clipCraft;

    private IReadOnlyCollection<Attribute.AttributeId> atts = [];

    public static GuiCraftStationPanel instance { get; private set; } = null!;

    public CraftingStation.StationType type { get; private set; }

    /// <summary>The station calls this, with its crafting skills, before it shows the screen.</summary>
    public void config(CraftingStation.StationType type, IReadOnlyCollection<Attribute.AttributeId> atts)
    {
        this.type = type;
        this.atts = atts;
        elemTitleSkill?.getTextElement()?.setText(type.ToString());
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"CraftStation: {elem.elemData1}");
        if (elem.elemData1 == "Craft" && selectedItem is { } product)
            craft(product.def);
    }

    public override void hideItemInfo()
    {
        base.hideItemInfo();
        btnCraft.hide(true);
    }

    protected override void onWake() => instance = this;

    protected override void onInit() => audioSource.spatialBlend = 0;

    protected override List<string> getRecipeIds() => recipeMgr.getRecipes(atts);

    protected override void showItemSummary(ItemInstance product)
    {
        base.showItemSummary(product);
        RecipeDef? recipe = RecipeDefMgr.getRecipeDef(product.def.id);
        txtSkill?.setText(recipe is null ? "" : LanguageMgr.format($"{recipe.attId} {recipe.minSkill}"));
        if (recipe is not null && recipe.hasIngredients(player.inventory))
            btnCraft.show(true);
        else
            btnCraft.hide(true);
    }

    private void craft(ItemDef product)
    {
        Log.info($"Craft: {product.name}");
        if (RecipeDefMgr.getRecipeDef(product.id) is not { } recipe)
            return;

        Inventory inventory = player.inventory;
        bool canCraft = recipe.hasIngredients(inventory);
        if (canCraft)
        {
            foreach (RecipeItem ingredient in recipe.listRecipeItems)
                inventory.consumeItemId(ingredient.itemId, ingredient.quantity);
            inventory.addItemInstance(product);
        }

        refreshContents();
        SoundPoolMgr.instance.playClip(player.sceneObject, clipCraft);
        showMessage(canCraft ? LanguageMgr.format($"You crafted a {product.name}") : "You are missing an ingredient.");
    }
}
