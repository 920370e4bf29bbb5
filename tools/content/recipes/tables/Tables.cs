namespace Ostral.Content;

/// <summary>The binary tables that the game reads at start-up.</summary>
internal static class Tables
{
    private static readonly string[] languages = ["en", "de", "es", "fr", "it"];

    /// <summary>An empty table set: a count of zero.</summary>
    [Recipe]
    private static void coreData(Pack pack) => pack.write("Data/coreData.bytes", new byte[sizeof(int)]);

    /// <summary>Joins the files of each "lang/ID/" folder, which hold lines of key=value, into one table.</summary>
    [Recipe]
    private static void languageTables(Pack pack)
    {
        foreach (string language in languages)
        {
            using var bytes = new MemoryStream();
            using var writer = new BinaryWriter(bytes);
            writer.Write(string.Concat(readEntries(pack, language).Select(entry => $"{entry.Key}={entry.Value}\n")));
            pack.write($"lang/{language}.bytes", bytes.ToArray());
        }
    }

    // The game stops reading at a repeated key and drops what follows a second "=", so neither may get through.
    private static OrderedDictionary<string, string> readEntries(Pack pack, string language)
    {
        OrderedDictionary<string, string> entries = [];
        foreach (string file in pack.list($"lang/{language}/**.txt"))
        {
            foreach (var (index, line) in pack.readText(file).ReplaceLineEndings("\n").Split('\n').Index())
            {
                if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                    continue;
                if (line.Split('=') is not [var key, var value])
                    throw new InvalidDataException($"{file}:{index + 1}: a line needs exactly one \"=\".");
                if (!entries.TryAdd(key, value) && entries[key] != value)
                    throw new InvalidDataException($"{file}:{index + 1}: \"{key}\" has another translation already.");
            }
        }
        return entries;
    }
}
