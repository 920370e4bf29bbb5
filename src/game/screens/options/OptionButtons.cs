namespace Ostral.Screens;

/// <summary>Applies the options and returns to the menu that the screen was opened from.</summary>
public sealed class BtnApplyOptions : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem)
    {
        MyGameMgr.getInstance().applyOptions();
        if (MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY)
            MenuScreens.showWithTabs(MenuScreens.GAME_MENU);
        else
            MenuScreens.showAlone(MyGameMgr.TAG_GUI_MAIN_MENU);
    }
}

/// <summary>Opens the in-game options screen.</summary>
public sealed class BtnGameOptions : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => MenuScreens.showWithTabs(MenuScreens.OPTIONS_GAME);
}
