namespace Ostral.Data;

/// <summary>The store of save files, and the way to the packaged data. Waking it loads every definition file.</summary>
[RunOrder(-100)]
public sealed partial class FileMgr : Component
{
    public const string FILE_EXT = ".sav";

    /// <summary>The save folder within the user's data folder: that folder itself.</summary>
    public const string DIR_HOME = "";

    private const string DATA_FOLDER = "Data/";
    private const int MIN_SAVE_LENGTH = 20;

    public static FileMgr instance { get; private set; } = null!;

    /// <summary>There is no cloud storage.</summary>
    public static bool iCloudAvailable => false;

    public string userDataPath { get; private set; } = "";

    private UserFolder folder => new(getLocalDir());

    public static FileReadStream? getCoreDataStream() =>
        getResourceDataBytes("coreData") is { } bytes ? new FileReadStream(bytes) : null;

    public static string? getResourceDataString(string name) => Resources.load<DataAsset>(DATA_FOLDER + name)?.text;

    public static byte[]? getResourceDataBytes(string name) => Resources.load<DataAsset>(DATA_FOLDER + name)?.bytes;

    public string getLocalDir() => userDataPath + DIR_HOME;

    public string getLocalFilename(string filename) => $"{getLocalDir()}/{filename}";

    public string getAutoSaveFilename() => "autosave" + FILE_EXT;

    public string getNewSaveFilename() => Rng.guid() + FILE_EXT;

    /// <summary>The save files, newest first.</summary>
    public List<StoredFile> getFilesLocal()
    {
        var files = folder.list("*" + FILE_EXT);
        Util.InsertionSort(files, static (a, b) => b.lastWritten.CompareTo(a.lastWritten));
        return files;
    }

    /// <summary>The newest save that the listing offers: one whose header cannot be read is passed over.</summary>
    public string? getMostRecentFileLocal() =>
        getFilesLocal().Select(static file => file.name).FirstOrDefault(name => isListed(describe(name)));

    /// <summary>Null when the file cannot be read or is too short to be a save.</summary>
    public FileReadStream? getReadStreamLocal(string filename) => asSaveStream(readSaveBytes(filename));

    public byte[]? getLocalBytes(string filename)
    {
        Log.info($"getLocalBytes {getLocalFilename(filename)}");
        byte[]? bytes = folder.read(filename);
        if (bytes is not null)
            Log.info($"Bytes read: {bytes.Length}");
        return bytes;
    }

    public FileWriteStream getWriteStream() => new();

    public bool saveStreamLocal(FileWriteStream stream, string filename) => saveLocalBytes(stream.getBytes(), filename);

    /// <summary>Creates or replaces the file. False when that failed, which leaves an earlier file whole.</summary>
    public bool saveLocalBytes(byte[] bytes, string filename)
    {
        bool written = folder.write(filename, bytes);
        if (!written)
            Log.error($"Could not save to file: {filename}");
        return written;
    }

    /// <summary>Does nothing; see <see cref="iCloudAvailable"/>.</summary>
    public void saveStreamCloud(FileWriteStream stream, string filename) { }

    /// <summary>Does nothing; see <see cref="iCloudAvailable"/>.</summary>
    public void saveCloudBytes(byte[] bytes, string filename) { }

    /// <summary>False when the file is still there.</summary>
    public bool deleteFile(string filename)
    {
        Log.info($"DeleteFile: {getLocalFilename(filename)}");
        return folder.delete(filename);
    }

    protected override void onWake()
    {
        instance = this;
        userDataPath = UserFolder.data.path;
        Log.info($"Persistent Data path: {userDataPath}");
        DefinitionLoader.loadDefinitions();
    }

    private static FileReadStream? asSaveStream(byte[]? bytes) =>
        bytes is { Length: >= MIN_SAVE_LENGTH } ? new FileReadStream(bytes) : null;

    private byte[]? readSaveBytes(string filename)
    {
        Log.info($"getFileReadStreamLocal: {getLocalFilename(filename)}");
        return folder.read(filename);
    }
}
