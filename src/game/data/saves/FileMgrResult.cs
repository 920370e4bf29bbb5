namespace Ostral.Data;

/// <summary>Receives the outcome of a listing or a read of save files.</summary>
public delegate void FileMgrResultHandler(bool success, string message, FileMgrResult[] results);

/// <summary>What is known about one save file.</summary>
public sealed class FileMgrResult
{
    private volatile bool valid;

    /// <summary>A worker sets this last, so that whoever sees it true also sees <see cref="stream"/>.</summary>
    public bool isValid
    {
        get => valid;
        set => valid = value;
    }

    /// <summary>The name within the save folder, with its extension.</summary>
    public string filename { get; set; } = "";

    /// <summary>The description in the file's header, if that could be read.</summary>
    public string? desc { get; set; }

    /// <summary>When the file was last written.</summary>
    public DateTime timestamp { get; set; }

    /// <summary>The whole file. Null in a listing, and for a file too short to be a save.</summary>
    public FileReadStream? stream { get; set; }

    public byte[]? bytes { get; set; }
}
