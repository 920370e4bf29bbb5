using System.Text;

namespace Ostral.Data;

/// <summary>The translations of one language, by source text. Stored as lines of key=value, with "|" for a line break.</summary>
public sealed class StringTable
{
    /// <summary>The value of a key that has not been translated yet.</summary>
    public const string UNTRANSLATED = "";

    private readonly OrderedDictionary<string, string> dict = [];

    public int count => dict.Count;

    public static string pack(string text) => text.Replace('\n', '|');

    public static string unpack(string text) => text.Replace('|', '\n');

    /// <summary>Reads the packaged form: all lines as one string. No stream, or a damaged one, gives an empty table.</summary>
    /// <param name="source">Names the table in what is logged of its faults.</param>
    public static StringTable loadFromStream(FileReadStream? stream, string source = "Language table")
    {
        try
        {
            return parse(stream?.readString() ?? "", source);
        }
        catch (IOException error)
        {
            Log.error($"Language table is damaged: {error.Message}");
            return new StringTable();
        }
    }

    /// <summary>Reads the form exchanged with translators. Null when the file cannot be read.</summary>
    public static StringTable? loadFromTextFile(string path)
    {
        if (DevFiles.read(path) is not { } bytes)
            return null;

        using var reader = new StreamReader(new MemoryStream(bytes));
        return parse(reader.ReadToEnd().Replace("\r\n", "\n").Replace('\r', '\n'), path);
    }

    public void saveToStream(FileWriteStream stream) => stream.writeString(getSaveString());

    public string getSaveString() => joinLines("\n");

    public void saveToTextFile(string path)
    {
        byte[] bytes = [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(joinLines(Environment.NewLine))];
        if (!DevFiles.write(path, bytes))
            Log.error($"Could not export the language table to {path}");
    }

    public void ensureKey(string? key)
    {
        if (Util.isValid(key))
            dict.TryAdd(key, UNTRANSLATED);
    }

    public void put(string key, string value) => dict[key] = value;

    /// <summary>The translation, or the key itself when there is none.</summary>
    public string get(string key) => dict.TryGetValue(key, out string? value) && value != UNTRANSLATED ? value : key;

    /// <summary>The untranslated keys, newest first.</summary>
    public List<string> getEmptyKeys() => [.. dict.Keys.Where(key => dict[key] == UNTRANSLATED).Reverse()];

    public List<string> getAllKeys() => [.. dict.Keys];

    /// <summary>Marks every key untranslated.</summary>
    public void reset()
    {
        for (int i = 0; i < dict.Count; i++)
            dict.SetAt(i, UNTRANSLATED);
    }

    /// <summary>Whether a line holds an entry. One that does not is skipped; only an empty one is no fault.</summary>
    public static bool isEntry(string line) => line.Contains('=');

    private static StringTable parse(string text, string source)
    {
        var table = new StringTable();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (!isEntry(line))
            {
                if (line.Length > 0)
                    Log.warning($"{source}:{index + 1}: the line has no \"=\" and is skipped");
                continue;
            }
            // What follows a second "=" is dropped.
            string[] parts = line.Split('=');
            if (!table.dict.TryAdd(unpack(parts[0]), unpack(parts[1])))
            {
                Log.error(
                    $"{source}:{index + 1}: the key \"{parts[0]}\" is there already; the rest of the table is not read"
                );
                break;
            }
        }
        return table;
    }

    private string joinLines(string lineEnd) =>
        string.Concat(dict.Select(entry => $"{pack(entry.Key)}={pack(entry.Value)}{lineEnd}"));
}
