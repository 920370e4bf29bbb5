namespace Ostral.Screens;

/// <summary>A filter button of the recipe book. Its element's <c>elemData1</c> names a skill, or is empty for all.</summary>
public sealed class BtnCraftingFilter : SimpleEventHandler
{
    /// <summary>The book that it filters.</summary>
    public GuiCraftRecipePanel guiToFilter = null!;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (!Util.isValid(elem.elemData1))
            guiToFilter.clearFilter();
        else if (Util.parseName<Attribute.AttributeId>(elem.elemData1) is { } skill)
            guiToFilter.setFilterAttribute(skill);
        else
            return;

        guiToFilter.refreshContents();
    }
}
