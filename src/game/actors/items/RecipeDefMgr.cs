/*
 * Keeps recipes in a static registry under the id of the item they make, so an item id serves
 * directly as the recipe key.
 */
namespace Ostral.Actors;

/// <summary>Every recipe, by the id of the item it makes.</summary>
public static class RecipeDefMgr
{
    public static readonly string[] resourceFiles = ["recipes", "recipesOther"];

    private static readonly DefRegistry<RecipeDef> dictRecipeDef = new(
        "Recipe definition already exists for item ",
        "Recipe def not found: "
    );

    public static void clearDefs() => dictRecipeDef.clear();

    public static void addRecipeDef(RecipeDef recipe) => dictRecipeDef.add(recipe.itemId, recipe);

    public static RecipeDef? getRecipeDef(string? itemId) => dictRecipeDef.find(itemId);

    /// <summary>
    /// Builds a new list, so callers can sort or trim it without affecting the registry.
    /// </summary>
    public static List<RecipeDef> getAllRecipes() => [.. dictRecipeDef.values];
}
