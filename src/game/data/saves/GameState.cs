namespace Ostral.Data;

/// <summary>Writes and reads save files: version, date, description, the table set and a trailer code.</summary>
public static class GameState
{
    public const int SAVE_VERSION_1 = 1;
    public const string SAVE_GAME_CODE = "Ostral2";

    private const string LOAD_REFUSED = "That saved game is damaged and cannot be loaded.";
    private const float REFUSAL_SECONDS = 4;

    /// <summary>The scaled time of the last successful load.</summary>
    public static float timeLastLoadGame { get; private set; }

    /// <summary>False when the player is dead or saving failed; an earlier file of that name is then untouched.</summary>
    public static bool saveGame(string filename)
    {
        if (PlayerDataMgr.instance.mainActor.isDead)
            return false;
        if (!writeSave(filename))
            return refuse("The game could not be saved.");

        Log.info($"Saved game to file: {filename}");
        return true;
    }

    /// <summary>Replaces the table set with the file's and has every behaviour read it.</summary>
    /// <param name="onAccepted">Runs once the whole file has proved sound; nothing changes before that.</param>
    public static bool loadGame(string filename, CallbackVoid? onAccepted = null)
    {
        Log.info($"load game file: {filename}");
        if (read(FileMgr.instance.getReadStreamLocal(filename), readWholeSave) is not { } tables)
        {
            Log.warning($"Could not load {filename}: it is missing, damaged or not a saved game.");
            return refuse(LOAD_REFUSED);
        }

        onAccepted?.Invoke();
        GameDataMgr.dataMgr.replaceWith(tables);
        if (!GameMgr.instance.notifyLoadGame())
        {
            Log.error($"Could not load {filename}: part of the game's state was not restored.");
            return refuse(LOAD_REFUSED);
        }

        Persister.restoreAll();
        GameEventLog.instance.orNull()?.clear();
        timeLastLoadGame = Time.now;
        return true;
    }

    /// <summary>The description in the header, or null if there is none to read. Closes the stream.</summary>
    public static string? loadGameDesc(FileReadStream? stream) => read(stream, save => readHeader(save).desc);

    /// <summary>The file's tables as a set apart from the game's, or null if they are damaged. Closes the stream.</summary>
    public static DataMgr? loadGameDataMgr(FileReadStream? stream)
    {
        if (stream is null)
            Log.info("loadGameDataMgr: Stream is null");
        return read(stream, readPreview);
    }

    // The fading message, because the plain one would never leave the main menu.
    private static bool refuse(string message)
    {
        MyGameMgr.getInstance().showMessageWithFade(message, REFUSAL_SECONDS);
        return false;
    }

    private static bool writeSave(string filename)
    {
        using var stream = FileMgr.instance.getWriteStream();
        writeHeader(stream);
        if (!GameMgr.instance.notifySaveGame())
        {
            Log.error($"Could not save {filename}: part of the game's state is missing.");
            return false;
        }

        Persister.saveAll();
        GameDataMgr.dataMgr.clearNonPersistentData();
        GameDataMgr.dataMgr.saveToStream(stream);
        stream.writeString(SAVE_GAME_CODE);
        return FileMgr.instance.saveStreamLocal(stream, filename);
    }

    private static void writeHeader(FileWriteStream stream)
    {
        string date = WallClock.shortDate(WallClock.now);
        string desc = GameConfig.getSaveGameDesc();
        stream.writeInt(SAVE_VERSION_1);
        stream.writeString(date);
        stream.writeString(desc);
        Log.info($"***********Date time saved:{date}");
        Log.info($"Desc: {desc}");
    }

    private static (int version, string date, string desc) readHeader(FileReadStream stream) =>
        (stream.readInt(), stream.readString(), stream.readString());

    private static DataMgr readTables(FileReadStream stream)
    {
        var tables = new DataMgr();
        tables.loadFromStream(stream);
        return tables;
    }

    private static DataMgr? readWholeSave(FileReadStream stream)
    {
        readHeader(stream);
        var tables = readTables(stream);
        return stream.readString() == SAVE_GAME_CODE ? tables : null;
    }

    private static DataMgr readPreview(FileReadStream stream)
    {
        var (version, _, desc) = readHeader(stream);
        Log.info($"loadGameDataMgr Version Int : {version}");
        Log.info($"loadGameDataMgr Desc : {desc}");
        return readTables(stream);
    }

    private static T? read<T>(FileReadStream? stream, Func<FileReadStream, T?> reader)
        where T : class
    {
        try
        {
            return stream is null ? null : reader(stream);
        }
        catch (IOException error)
        {
            Log.warning($"Damaged save file: {error.Message}");
            return null;
        }
        finally
        {
            stream?.close();
        }
    }
}
