/*
 * Tracks known recipes as a list of item ids, without holding the recipes themselves. Names come
 * from ItemDefMgr and crafting skills from RecipeDefMgr whenever they are needed. addRecipe keeps
 * the list free of duplicates, and saveData and loadData store it under one key.
 */
namespace Ostral.Actors;

/// <summary>The recipes the player knows, in the order learned. <see cref="PlayerDataMgr"/> saves and loads them.</summary>
public sealed class RecipeMgr : GameBehaviour
{
    private const string PROP_RECIPES = "Recipes";

    private readonly List<string> listRecipes = [];

    public bool hasRecipe(string itemId) => listRecipes.Contains(itemId);

    public void addRecipe(string itemId, bool allowMessage = true)
    {
        if (hasRecipe(itemId))
            return;

        listRecipes.Add(itemId);
        // Recipes granted outside play, or with allowMessage false, are still learned, only
        // silently.
        if (allowMessage && MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY)
            showRecipeMessage(itemId);
    }

    public void showRecipeMessage(string itemId)
    {
        if (ItemDefMgr.getItemDef(itemId) is { } def)
            GameEventLog.instance.onGameEvent(
                LanguageMgr.format($"You learned to craft: {def.name}"),
                MyGameMgr.getInstance().iconCraft
            );
    }

    /// <summary>
    /// Hands out the live list, not a copy; changing it changes what the player knows.
    /// </summary>
    public List<string> getRecipes() => listRecipes;

    /// <summary>The known recipes that belong to any of these crafting skills.</summary>
    public List<string> getRecipes(IReadOnlyCollection<Attribute.AttributeId> skills) =>
        listRecipes.FindAll(id => RecipeDefMgr.getRecipeDef(id) is { } recipe && skills.Contains(recipe.attId));

    public List<string> getRecipes(Attribute.AttributeId skill) => getRecipes([skill]);

    public void clear() => listRecipes.Clear();

    public void saveData(DataTable table)
    {
        LogMgr.log(MyGameMgr.LOG_DATA, $"saving {listRecipes.Count} recipes");
        table.setDataStringList(PROP_RECIPES, new DataStringList(listRecipes));
    }

    public void loadData(DataTable table)
    {
        LogMgr.log(MyGameMgr.LOG_DATA, "loading recipes");
        // Loading replaces what was known, and bypasses addRecipe so that no messages appear.
        clear();
        listRecipes.AddRange(table.getDataStringList(PROP_RECIPES));
    }

    protected override void onWake() => GameMgr.registerGameBehaviour(this);
}
