/*
 * Lists the saves as rows and acts on the selected one when a button sends its event. Deleting and
 * uploading take two events: the first only asks, and the confirming one does the work and
 * refreshes the list. The file name is read from the selected row at each event, so a selection
 * must still exist when the confirmation arrives. Which buttons are visible depends on the
 * selection and on cloud storage.
 */
namespace Ostral.Screens;

/// <summary>The main menu's list of saves. It previews and deletes; <see cref="MainMenuPanel"/> does the loading.</summary>
public sealed class GuiGameList : SaveListPanel
{
    /// <summary>Shown while a save is selected; it sends "SelectGame" to the main menu's panel.</summary>
    public SimpleGUIElement? elemLoadButton;

    /// <summary>Shown while a save is selected.</summary>
    public SimpleGUIElement? elemDeleteButton;

    /// <summary>Shown for a selected save, only with cloud storage.</summary>
    public SimpleGUIElement? elemUploadButton;

    /// <summary>Shown only with cloud storage.</summary>
    public SimpleGUIElement? elemDownloadButton;

    /// <summary>
    /// Uploads use this one name, whichever save is selected.
    /// </summary>
    public const string CLOUD_FILE = "cloudSave.sav";

    private const string EVENT_DELETE_CONFIRM = "DeleteGameConfirm";
    private const string EVENT_UPLOAD_CONFIRM = "UploadGameConfirm";
    private const string EVENT_CANCEL = "Cancel";

    public override void onEvent(SimpleGUIElement elem)
    {
        // Tested before the selection because this event concerns no row; its button can show with
        // nothing selected.
        if (elem.elemData1 == "DownloadGame")
            Log.info("Download Game from cloud");
        else if (getCurrentSelection() is { } row)
            onFileEvent(elem.elemData1, row.elemData2);
        else
            Log.info("Selection is null, return");
    }

    protected override void addRows(FileMgrResult[] saves)
    {
        foreach (var (i, save) in saves.Index())
            addRow(i, "", describe(save) + (isAutoSave(save) ? LanguageMgr.getString("  (Auto Save)") : ""), save);
    }

    protected override void updateButtons(bool hasSelection)
    {
        if (hasSelection)
            elemLoadButton?.getTextElement()?.setTextColor(Color.white);
        setShown(elemLoadButton, hasSelection);
        setShown(elemDeleteButton, hasSelection);
        setShown(elemUploadButton, hasSelection && FileMgr.iCloudAvailable);
        setShown(elemDownloadButton, FileMgr.iCloudAvailable);
    }

    private void onFileEvent(string eventName, string filename)
    {
        // EVENT_CANCEL has no case, so declining a question changes nothing here.
        switch (eventName)
        {
            case "DeleteGame":
                Log.info($"DeleteGameFile: {filename}");
                ask("Delete this game?", EVENT_DELETE_CONFIRM, EVENT_CANCEL);
                break;
            case EVENT_DELETE_CONFIRM:
                Log.info($"DeleteGameConfirmFile: {filename}");
                files.deleteFile(filename);
                // The deleted save's row is still listed until this rebuilds the display.
                refreshDisplay();
                break;
            case "UploadGame":
                Log.info($"Upload Game: {filename}");
                ask("Upload this game to iCloud?", EVENT_UPLOAD_CONFIRM, EVENT_CANCEL);
                break;
            case EVENT_UPLOAD_CONFIRM:
                Log.info($"UploadGameConfirmFile: {filename}");
                // When the local file yields no bytes, nothing is sent to the cloud, but the
                // display is still refreshed.
                if (files.getLocalBytes(filename) is { } bytes)
                    files.saveCloudBytes(bytes, CLOUD_FILE);
                refreshDisplay();
                break;
        }
    }
}
