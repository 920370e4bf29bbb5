namespace Ostral.Screens;

/// <summary>The tags that the screens of the in-game menu share.</summary>
public static class GuiCommon
{
    public const string TAG_GUI_MENU_TABS = "GuiMenuTabs";
    public const string TAG_GUI_QUESTS = "GuiQuests";
    public const string TAG_GUI_QUEST_STEPS = "GuiQuestSteps";
}
