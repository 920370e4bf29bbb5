/*
 * Lists save files and previews the selected one, leaving the rows and buttons to subclasses.
 * Showing the container starts an asynchronous file query whose answer reaches addRows; selecting
 * a row runs onSelect, which shows the details and requests the file, and handleGetFile then adds
 * its screenshot. Both answers can arrive late, so each is checked against the panel's present
 * state before it is used.
 */
namespace Ostral.Screens;

/// <summary>A list of save files with a preview of the selected one: what the load and save screens share.</summary>
public abstract class SaveListPanel : MenuPanel
{
    /// <summary>The selected save's level and location.</summary>
    public SimpleText? txtInfo;

    /// <summary>Shows the selected save's screenshot.</summary>
    public SimpleQuad? quadScreenshot;

    /// <summary>
    /// Created on first use and then reused, each new picture being loaded into the same texture.
    /// </summary>
    private Texture? screenshot;
    /// <summary>
    /// Number of the newest list query. If the screen is opened, closed and reopened, queries 1 and
    /// 2 are both pending; only answer 2 is used, otherwise the rows would be added twice.
    /// </summary>
    private int latestRequest;

    protected static FileMgr files => FileMgr.instance;

    public override void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    // The container has just shown all its children, the preview's among them.
    public override void postShowContents(SimpleGUIContainer container) => onSelect();

    public override void preHideContents(SimpleGUIContainer container) => myContainer.resetGuiPool(doLayout: false);

    public override void selectionChanged(SimpleGUIContainer container)
    {
        Log.info("load game list selection changed");
        onSelect();
    }

    public virtual void refreshDisplay()
    {
        // The selection goes before the rows return to the pool, so that it cannot point at a
        // recycled row.
        myContainer.clearSelection();
        myContainer.resetGuiPool(doLayout: false);

        int request = ++latestRequest;
        files.getFilesAsync((_, _, results) => handleGetFiles(request, results));
    }

    /// <summary>Adds the rows for the valid saves, given newest first.</summary>
    protected abstract void addRows(FileMgrResult[] saves);

    protected abstract void updateButtons(bool hasSelection);

    protected virtual void showDetails(SimpleGUIElement row)
    {
        if (row.dataObject is not FileMgrResult save)
            return;

        txtInfo?.setText(
            LanguageMgr.format(
                $"Level {GameConfig.extractPlayerLevel(save.desc)}\n{GameConfig.extractPlayerLocation(save.desc)}"
            )
        );
        // The save screen takes its target file name from here, so an override that handles a
        // save's row must still call this method.
        row.elemData2 = save.filename;
        files.getFileAsync(handleGetFile, save.filename);
    }

    protected static bool isAutoSave(FileMgrResult save) => save.filename == files.getAutoSaveFilename();

    protected static string describe(FileMgrResult save) =>
        $"{GameConfig.extractPlayerName(save.desc)}\n{GameConfig.extractGameTime(save.desc)}";

    protected void onSelect()
    {
        SimpleGUIElement? row = getCurrentSelection();
        Log.info($"onSelect: {row?.sceneObject.name ?? "null"}");
        updateButtons(row is not null);

        // One save's picture must never stand beside another's details.
        setShown(quadScreenshot, false);
        // Reached with the picture already hidden; it comes back only when a screenshot has been
        // decoded for the current row.
        if (row is null)
        {
            txtInfo?.setText("");
            return;
        }
        // Selection events are suppressed because this already runs in answer to one, and
        // selectionChanged would call onSelect again.
        myContainer.setActiveChild(row, triggerSelection: false);
        showDetails(row);
    }

    protected void showScreenshot(byte[]? png)
    {
        screenshot ??= new Texture(1, 1);
        // On failure the picture stays hidden, as onSelect left it.
        if (!screenshot.loadPng(png))
        {
            Log.warning("The save's screenshot cannot be decoded");
            return;
        }
        quadScreenshot?.setPicture(screenshot);
        setShown(quadScreenshot, true);
    }

    protected void ask(string question, string okEvent, string cancelEvent) =>
        GuiConfirmDialog.instance.showConfirmDialog(
            this,
            hideOthers: false,
            question,
            dataObject: null,
            okEvent,
            cancelEvent,
            backgroundAlpha: 0
        );

    /// <summary>
    /// Null when the save cannot be loaded, has no player table, or holds no byte array under the
    /// screenshot's key.
    /// </summary>
    private static byte[]? readScreenshot(FileReadStream stream)
    {
        DataTable? table = GameState.loadGameDataMgr(stream)?.getDataTable(PlayerDataMgr.DATA_TABLE_NAME);
        return table?.getHashtable().GetValueOrDefault(PlayerDataMgr.PROP_SCREENSHOT) as byte[];
    }

    /// <summary>
    /// False once the panel is destroyed or its container is disabled, either of which can happen
    /// while a file request is pending.
    /// </summary>
    private bool isShown => this.exists() && myContainer.isEnabled;

    private void handleGetFiles(int request, FileMgrResult[] results)
    {
        if (request != latestRequest || !isShown)
            return;

        addRows(Array.FindAll(results, static save => save.isValid));
        // Rows were cleared and added without a layout, so one pass here places them together.
        myContainer.layout();
    }

    private void handleGetFile(bool success, string message, FileMgrResult[] results)
    {
        // Only the first result counts, and it must be valid and carry a stream.
        if (!success || !isShown || results is not [{ isValid: true, stream: { } stream } answer, ..])
            return;
        // The selection may have moved on during the read. If A is requested and B is then
        // selected, A's answer is dropped and B's picture follows with its own answer.
        if (getCurrentSelection()?.dataObject is not FileMgrResult selected || selected.filename != answer.filename)
            return;

        if (readScreenshot(stream) is not { } png)
        {
            Log.warning($"No screenshot in the save {answer.filename}");
            return;
        }
        Log.info($"Loaded screenshot data size : {png.Length}");
        showScreenshot(png);
    }
}
