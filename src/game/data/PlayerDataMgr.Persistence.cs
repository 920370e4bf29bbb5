/*
 * Writes the player's state into one data table on save, reads it back on load, and empties it
 * between games. onGameSave and onGameLoad deal with the character and scene entries here, then
 * pass the same table to the quest, achievement, faction, recipe and action wheel objects. They
 * all write into that one table, so a key used by one must not be reused by another.
 * clearGameState touches no table; it resets the live objects, and a later load relies on that for
 * whatever its save lacks.
 */
namespace Ostral.Data;

// The record's table, which the quest book, progress records, factions, recipes and action wheel share.
public sealed partial class PlayerDataMgr
{
    public const string DATA_TABLE_NAME = "PlayerDataMgr";
    /// <summary>
    /// These strings are the keys inside saved games. Changing a value makes loading miss the entry
    /// in every save already written under the old one.
    /// </summary>
    public const string PROP_PLAYER_NAME = "PlayerName";
    public const string PROP_PORTRAIT = "PortraitPng";
    public const string PROP_DEFAULT_MODEL = "DefaultModel";
    public const string PROP_CURRENT_MODEL = "CurrentModel";
    public const string PROP_CLASS_ID = "ClassId";
    public const string PROP_TALENT_GROUPS = "TalentGroups";
    public const string PROP_IAP_CURRENCY = "IapCurrency";
    public const string PROP_CURRENT_SCENE = "CurrentScene";
    public const string PROP_MAP_SCENE = "MapScene";
    public const string PROP_MAP_POS = "MapPos";
    public const string PROP_SCREENSHOT = "ScreenPng";

    public override string generateID() => DATA_TABLE_NAME;

    public override void onGameSave()
    {
        LogMgr.log(LogMgr.LogLevel.RELEASE, MyGameMgr.LOG_DATA, "player onGameSave");
        var table = getDataTable();
        // Must come before all the writers below. Some entries are written only under a condition,
        // such as the model's customization, and would otherwise survive from an earlier save.
        table.clear();

        saveCharacter(table);
        table.setInt(PROP_IAP_CURRENCY, iapCurrency);
        table.setString(PROP_CURRENT_SCENE, currentScene);
        table.setString(PROP_MAP_SCENE, mapScene);
        table.setVector2(PROP_MAP_POS, mapPos);
        // Only written here: onGameLoad does not read the picture back into the player's state.
        table.setByteArray(PROP_SCREENSHOT, takeScreenshot());

        questMgr.saveData(table);
        achievementMgr.saveData(table);
        FactionMgr.instance.saveData(table);
        recipeMgr.saveData(table);
        actionWheel.saveData(table);
    }

    public override void onGameLoad()
    {
        LogMgr.log(LogMgr.LogLevel.RELEASE, MyGameMgr.LOG_DATA, "player onGameLoad");
        var table = getDataTable();

        loadCharacter(table);
        // An absent entry becomes an empty string, which keeps the property non-null.
        currentScene = table.getString(PROP_CURRENT_SCENE) ?? "";
        mapScene = table.getString(PROP_MAP_SCENE) ?? "";
        mapPos = table.getVector2(PROP_MAP_POS);
        GuiMapLocalOverlay.instance.orNull()?.loadMapTexture(mapScene);

        questMgr.loadData(table);
        achievementMgr.loadData(table);
        FactionMgr.instance.loadData(table);
        recipeMgr.loadData(table);
        actionWheel.loadData(table);
        iapCurrency = table.getInt(PROP_IAP_CURRENCY);
    }

    /// <summary>Wipes what belongs to one game, before another is created or loaded.</summary>
    public void clearGameState()
    {
        MyGameMgr.gameTick = 0;
        ID_PREFIX = "";
        mainActor.gameEffectMgr.clearAll();
        questMgr.clear();
        achievementMgr.clear();
        mainActor.talentMgr.clear();
        recipeMgr.clear();
        FactionMgr.instance.reset();
        actionWheel.clear();
        mainActor.listTalentGroupIds.Clear();
        mainActor.inventory.clear();
        iapCurrency = 0;
        mainActor.sceneObject.name = "PlayerName";
        // Null also makes onUpdate take a new portrait once play goes on.
        portraitImageData = null;
        // The portrait setter leaves the texture alone when given null, so the old face has to be
        // wiped separately.
        texPortraitImage?.editPixels().Clear();
    }

    /// <summary>
    /// Null when no capture object exists; the camera is then not looked up either.
    /// </summary>
    private static byte[]? takeScreenshot() =>
        CaptureRenderTex
            .instance.orNull()
            ?.capture(CameraMgr.instance.tCamMain, enableCaptureLight: false, enableFrame: false);

    private void saveCharacter(DataTable table)
    {
        table.setString(PROP_PLAYER_NAME, mainActor.sceneObject.name);
        table.setByteArray(PROP_PORTRAIT, portraitImageData);
        table.setString(PROP_DEFAULT_MODEL, mainActor.defaultModelId);
        table.setString(PROP_CURRENT_MODEL, mainActor.modelId);
        mainActor.gameModel.orNull()?.storeCustomizationData(table);
        table.setString(PROP_CLASS_ID, mainActor.classId);
        table.setDataStringList(PROP_TALENT_GROUPS, new DataStringList(mainActor.listTalentGroupIds));
    }

    private void loadCharacter(DataTable table)
    {
        mainActor.sceneObject.name = table.getString(PROP_PLAYER_NAME, "Player");
        mainActor.defaultModelId = table.getString(PROP_DEFAULT_MODEL);
        mainActor.modelId = table.getString(PROP_CURRENT_MODEL);
        // A save without a portrait leaves the current one in place, so it is the earlier
        // clearGameState that stops the previous player's face from carrying over.
        if (table.getByteArray(PROP_PORTRAIT) is { } portrait)
            portraitImageData = portrait;
        if (mainActor.gameModel.orNull() is { } model)
        {
            model.restoreCustomizationData(table);
            model.animatorGameModel.orNull()?.resetAnimationState();
        }

        mainActor.classId = table.getString(PROP_CLASS_ID, CharClassDef.WARRIOR);
        // AddRange appends, so without this a second load would list the groups twice.
        mainActor.listTalentGroupIds.Clear();
        mainActor.listTalentGroupIds.AddRange(table.getDataStringList(PROP_TALENT_GROUPS));
    }
}
