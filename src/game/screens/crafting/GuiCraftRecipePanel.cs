namespace Ostral.Screens;

/// <summary>The recipe book: every recipe that the player knows, or those of one skill. It crafts nothing.</summary>
public sealed class GuiCraftRecipePanel : RecipeListScreen
{
    /// <summary>The row of <see cref="BtnCraftingFilter"/> buttons.</summary>
    public SimpleGUIContainer? filterContainer;

    /// <summary>The skill whose recipes are listed; null lists all.</summary>
    public Attribute.AttributeId? filterAttId { get; private set; }

    public void setFilterAttribute(Attribute.AttributeId attId) => filterAttId = attId;

    public void clearFilter() => filterAttId = null;

    public override void preShowContents(SimpleGUIContainer container)
    {
        clearFilter();
        base.preShowContents(container);
    }

    public override void refreshContents()
    {
        showFilterPanel();
        base.refreshContents();
    }

    public override void hideItemInfo()
    {
        base.hideItemInfo();
        showFilterPanel();
    }

    protected override List<string> getRecipeIds() =>
        filterAttId is { } skill ? recipeMgr.getRecipes(skill) : recipeMgr.getRecipes();

    private void showFilterPanel()
    {
        if (filterContainer is null)
            return;

        string? skillName = filterAttId?.ToString();
        filterContainer.show(false);
        filterContainer.setActiveChild(
            filterContainer.getComponentsInChildren<SimpleGUIElement>().Find(button => button.elemData1 == skillName),
            triggerSelection: false
        );
    }
}
