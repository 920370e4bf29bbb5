namespace Ostral.Screens;

/// <summary>Opens the list of achievements.</summary>
public sealed class BtnAchievements : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => Social.showAchievements();
}

/// <summary>A developer button that does nothing.</summary>
public sealed class BtnQX : SimpleEventHandler;

/// <summary>Does nothing: <see cref="GuiGameListSave"/> does the saving.</summary>
public sealed class BtnSaveGame : SimpleEventHandler;
