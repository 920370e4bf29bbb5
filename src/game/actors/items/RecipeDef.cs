namespace Ostral.Actors;

/// <summary>The ingredients that make one unit of an item.</summary>
public sealed class RecipeDef(string itemId, int minSkill, Attribute.AttributeId attId) : DataDef
{
    /// <summary>The item made, which also names the recipe.</summary>
    public string itemId { get; } = itemId;

    public List<RecipeItem> listRecipeItems { get; } = [];

    /// <summary>Shown with the recipe, but not required for crafting it.</summary>
    public int minSkill { get; } = minSkill;

    /// <summary>The crafting skill it belongs to.</summary>
    public Attribute.AttributeId attId { get; } = attId;

    public void addItemRecipeId(string ingredientId, int quantity) => listRecipeItems.Add(new(ingredientId, quantity));

    public bool hasIngredients(Inventory inventory) =>
        listRecipeItems.TrueForAll(ingredient => inventory.getItemCount(ingredient.itemId) >= ingredient.quantity);
}
