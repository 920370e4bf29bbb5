/*
 * Names the screens by the tags that SimpleGUI shows them under, and wraps its two calls for
 * switching screens. The in-game menu and options are opened with the tab bar, while the main
 * menu's screens are opened alone.
 */
namespace Ostral.Screens;

/// <summary>The tags of the menu and character-creation screens, and the ways to switch to one.</summary>
public static class MenuScreens
{
    public const string TABS = GuiCommon.TAG_GUI_MENU_TABS;
    public const string GAME_MENU = "GuiGameMenu";
    public const string TALENTS = "GuiTalents";
    public const string TALENT_GROUPS = "GuiTalentGroups";
    public const string TALENT_DETAILS = "GuiTalentDetails";
    public const string BROWSE_ITEMS = "GuiBrowseItems";
    public const string STATS = "GuiStats";
    public const string INCREASE_ATTS = "GuiIncreaseAtts";
    public const string LOAD_GAME = "GuiLoadGame";
    public const string OPTIONS_MAIN_MENU = "GuiOptionsMainMenu";
    public const string OPTIONS_GAME = "GuiOptionsGame";
    public const string CHOOSE_RACE = "GuiChooseRace";
    public const string CHOOSE_CLASS = "GuiChooseClass";
    public const string CUSTOMIZE = "GuiCustomize";
    public const string CHOOSE_NAME = "GuiChooseName";

    public static void showAlone(string tag) => SimpleGUI.instance.showOnlyElementsWithTag(tag);

    /// <summary>
    /// Both tags go in a single call, because each call shows only the tags it is given; a separate
    /// call for the tabs would be undone by the next.
    /// </summary>
    public static void showWithTabs(string tag) => SimpleGUI.instance.showOnlyElementsWithTags(TABS, tag);
}
