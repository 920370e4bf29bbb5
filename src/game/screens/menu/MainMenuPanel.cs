/*
 * Turns main menu button events into a launch choice kept in MainMenuInit, and carries that choice
 * out once the screen is black. A launch runs from onEvent or startQuickly through initGame, which
 * starts the fade, to onFadeOutComplete, which creates or finds the save, loads it and starts the
 * loader. If any of that fails, the camera mode is put back and the menu is shown again. The Load
 * and Continue buttons depend on hasSaves, which is refreshed each time the container is about to
 * show.
 */
namespace Ostral.Screens;

/// <summary>The main menu's buttons. Every way into play fades to black and then hands over to the loader.</summary>
public sealed class MainMenuPanel : MenuPanel
{
    /// <summary>The Load button, left out while there are no saves.</summary>
    public SimpleGUIElement? btnLoadGame;

    /// <summary>The Continue button, left out like the Load button: with nothing to continue it would do nothing.</summary>
    public SimpleGUIElement? btnContinue;

    /// <summary>The load screen's list, whose selected row names the file to load.</summary>
    public SimpleGUIContainer? containerLoadGameDetails;

    private const float FADE_OUT_SECONDS = 2;
    private const string EVENT_CONTINUE = "Continue";
    private const string EVENT_CONFIRM_NEW = "ConfirmNew";
    private const string EXPORT_SOURCE = "f054cf08-4d73-4e07-b564-220865b15bb4.sav";
    private const string EXPORT_TARGET = "save.bin";

    /// <summary>
    /// The last accepted event. It must outlive the fade, because prepareChosenFile uses it to tell
    /// Continue from a file picked in the list.
    /// </summary>
    private string actionData = "";
    /// <summary>
    /// True from the start of the fade until it completes. Presses are ignored meanwhile, so
    /// neither the choice nor actionData can change under a pending launch.
    /// </summary>
    private bool isLaunching;

    private static MainMenuInit menu => MainMenuInit.instance;

    private static FileMgr files => FileMgr.instance;

    private IEnumerable<SimpleGUIElement> buttonsNeedingSaves =>
        new[] { btnLoadGame, btnContinue }.OfType<SimpleGUIElement>();

    public override void preShowContents(SimpleGUIContainer container)
    {
        menu.refreshHasSaves();
        // Has to happen before the container shows, so that its layout leaves no gap for buttons
        // that postShowContents will hide.
        foreach (SimpleGUIElement button in buttonsNeedingSaves)
            button.useAutoLayout = menu.hasSaves;
    }

    public override void postShowContents(SimpleGUIContainer container)
    {
        if (menu.hasSaves)
            return;

        foreach (SimpleGUIElement button in buttonsNeedingSaves)
        {
            // Showing the container has also shown these buttons, so they are hidden again
            // afterwards, with any running animation stopped first.
            button.stopAnimation();
            button.hide(immediate: true);
        }
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        if (isLaunching)
            return;

        actionData = elem.elemData1;
        switch (actionData)
        {
            // With any local save present, New only asks; the dialog's OK returns here as
            // "ConfirmNew" and falls to the next case. "CancelNew" matches nothing, so the menu
            // stays as it is.
            case "New" when menu.hasSaves:
                askToEraseAutoSave();
                break;
            case "New" or EVENT_CONFIRM_NEW:
                startNewGame();
                break;
            case "Quickstart":
                startQuickly();
                break;
            case EVENT_CONTINUE when menu.hasSaves:
                // Leaves createNew false and no file name; the file is looked up after the fade,
                // by actionData.
                menu.clearChoice();
                initGame();
                break;
            case "Load":
                menu.clearChoice();
                MenuScreens.showAlone(MenuScreens.LOAD_GAME);
                break;
            case "SelectGame":
                startSelectedGame();
                break;
            case "Options":
                MenuScreens.showAlone(MenuScreens.OPTIONS_MAIN_MENU);
                break;
            case "Cancel":
                menu.clearChoice();
                MenuScreens.showAlone(MyGameMgr.TAG_GUI_MAIN_MENU);
                break;
            case "Quit":
                App.quit();
                break;
            case "EmailGame":
                exportSave();
                break;
            case "EmailAll":
                files.getFilesLocal().ForEach(static file => files.getLocalBytes(file.name));
                break;
        }
    }

    /// <summary>Begins a new game at the quick start's place, without asking.</summary>
    public void startQuickly()
    {
        GameConfig.enableDebug = true;
        startNewGame();
    }

    /// <summary>
    /// Callers must settle the choice first, since onFadeOutComplete acts on whatever MainMenuInit
    /// then holds.
    /// </summary>
    public void initGame()
    {
        isLaunching = true;
        SimpleGUI.instance.hideAllElements();
        GuiFadeMgr.instance.fadeOut(0, FADE_OUT_SECONDS, sceneObject);
    }

    /// <summary>The fade sends this message once the screen is black.</summary>
    public void onFadeOutComplete()
    {
        isLaunching = false;
        // MainMenuInit.onStart launches by itself while this is true, so it is reset whether or
        // not the launch succeeds.
        GameConfig.isQuickStartWaiting = false;
        CameraMgr cameras = CameraMgr.instance;
        // Kept so that a failed launch can restore the menu's camera mode.
        CameraMgr.Mode menuMode = cameras.cameraModeId;
        cameras.cameraModeId = CameraMgr.Mode.Third;

        // The choice is read before it is cleared. Clearing it here, ahead of the load, means a
        // failed launch leaves no stale choice behind for the next one.
        string? filename = prepareChosenFile();
        menu.clearChoice();
        if (filename is null || !GameConfig.loadGame(filename))
        {
            cameras.cameraModeId = menuMode;
            returnToMenu();
            return;
        }

        cameras.camMain.getComponent<ClipPlayer>()?.stop();
        cameras.cameraModeId = CameraMgr.Mode.Third;
        MyGameMgr.getInstance().keepCoreObjects();
        GameConfig.launchGameLoader();
    }

    private static void exportSave()
    {
        // Without the source save there is nothing to export, and the target is left untouched.
        if (files.getLocalBytes(EXPORT_SOURCE) is not { } bytes)
            return;

        Log.info($"saving game for email, bytes: {bytes.Length}");
        Log.info($"saving file: {UserFolder.data.path}/{EXPORT_TARGET}");
        if (UserFolder.data.write(EXPORT_TARGET, bytes))
            Log.info($"wrote game for email, bytes: {bytes.Length}");
    }

    /// <summary>A new game is entered by loading its first autosave. Null when there is nothing to load.</summary>
    private string? prepareChosenFile()
    {
        // Checked first because a quick start from MainMenuInit never passes through onEvent, so
        // actionData may be empty or old. A failed creation gives null, which sends the caller
        // back to the menu.
        if (menu.createNew)
            return GameConfig.createNewGame() ? files.getAutoSaveFilename() : null;
        return actionData == EVENT_CONTINUE ? files.getMostRecentFileLocal() : menu.filenameToLoad;
    }

    private void returnToMenu()
    {
        Log.warning("The game could not be started; back to the main menu");
        // Undoes what startQuickly may have set, and the next line lifts the black left by the
        // fade.
        GameConfig.enableDebug = false;
        GuiFadeMgr.instance.lift();
        MenuScreens.showAlone(MyGameMgr.TAG_GUI_MAIN_MENU);
    }

    private void askToEraseAutoSave() =>
        GuiConfirmDialog.instance.showConfirmDialog(
            this,
            hideOthers: false,
            "Warning: Creating a new game will erase any game saved in the auto-save slot.",
            EVENT_CONFIRM_NEW,
            "",
            "CancelNew",
            "",
            backgroundAlpha: 1
        );

    private void startNewGame()
    {
        menu.chooseNewGame();
        initGame();
    }

    private void startSelectedGame()
    {
        // No list, no selected row, and a row whose file name is null or empty all end here,
        // before any fade starts.
        if (containerLoadGameDetails?.getSelection()?.elemData2 is not { Length: > 0 } filename)
        {
            Log.info("save game file does not exist");
            return;
        }
        menu.chooseFile(filename);
        initGame();
    }
}
