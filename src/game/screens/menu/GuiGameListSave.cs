/*
 * Fills the shared save list with a new slot and the manual saves, and writes the game to the
 * selected row's file. Save goes straight to confirmSavedGame for the new slot; for an existing
 * save it first asks, and the dialog's OK event comes back through onEvent. The target file name
 * travels in the row's elemData2, which addRows sets for the new slot and the base showDetails
 * sets once a save's row is selected.
 */
namespace Ostral.Screens;

/// <summary>The in-game save screen: a new slot, and every save but the autosave.</summary>
public sealed class GuiGameListSave : SaveListPanel
{
    /// <summary>The Save button; its text is grey while no slot is selected.</summary>
    public SimpleGUIElement? elemSaveButton;

    private const string ROW_NEW_SAVE = "NewSave";
    private const string ROW_SAVE_OVER = "SaveOver";
    private const string NEW_SAVE_LABEL = "[New Save]";
    private const string EVENT_SAVE_CONFIRM = "SaveConfirm";

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1, getCurrentSelection())
        {
            case ("Save", { elemData1: ROW_NEW_SAVE }):
            case (EVENT_SAVE_CONFIRM, _):
                confirmSavedGame();
                break;
            // Reached only for an existing save, since the new slot matched above. Save with
            // nothing selected matches no case and does nothing, as does "CancelSave".
            case ("Save", not null):
                ask("Overwrite saved game?", EVENT_SAVE_CONFIRM, "CancelSave");
                break;
            case ("Cancel", _):
                MenuScreens.showWithTabs(MenuScreens.GAME_MENU);
                break;
        }
    }

    /// <summary>Writes the game to the selected slot. The screen stays open when that fails.</summary>
    public void confirmSavedGame()
    {
        if (getCurrentSelection() is not { } row || !GameState.saveGame(row.elemData2))
            return;

        onSelect();
        MenuScreens.showWithTabs(MenuScreens.GAME_MENU);
        MyGameMgr.getInstance().showMessage("Game Saved");
    }

    protected override void addRows(FileMgrResult[] saves)
    {
        Log.info($"handleGetFiles: {saves.Length}");
        addRow(0, ROW_NEW_SAVE, NEW_SAVE_LABEL)?.elemData2 = files.getNewSaveFilename();
        // Numbering follows the filter, so orders have no gap: for A, the autosave and B, A gets 1
        // and B gets 2, after the new slot's 0.
        foreach (var (i, save) in saves.Where(static save => !isAutoSave(save)).Index())
            addRow(i + 1, ROW_SAVE_OVER, describe(save), save);
    }

    protected override void updateButtons(bool hasSelection) =>
        elemSaveButton?.getTextElement()?.setTextColor(hasSelection ? Color.white : Color.gray);

    protected override void showDetails(SimpleGUIElement row)
    {
        // Only the new slot's row has no data object; it previews the main camera's current view
        // instead of a stored picture.
        if (row.dataObject is not null)
        {
            base.showDetails(row);
            return;
        }
        txtInfo?.setText(NEW_SAVE_LABEL);
        showScreenshot(
            CaptureRenderTex.instance.capture(
                CameraMgr.instance.tCamMain,
                enableCaptureLight: false,
                enableFrame: false
            )
        );
    }
}
