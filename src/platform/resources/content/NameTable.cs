namespace Ostral.Platform;

/// <summary>Names that a pack gives to values, such as layers and colours: a text file of "name value" lines.</summary>
internal sealed class NameTable(Dictionary<string, string> values) : Asset
{
    public string? find(string key) => values.GetValueOrDefault(key);

    [ResourceLoader(".txt")]
    private static NameTable load(ResourceFile file) =>
        new(
            file.readText()
                .Split('\n')
                .Select(line => line.Split(' ', 2, StringSplitOptions.TrimEntries))
                .Where(words => words.Length == 2)
                .ToDictionary(words => words[0], words => words[1])
        );
}
