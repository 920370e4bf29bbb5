using Ostral.Data;

namespace Ostral.Harness;

/// <summary>The tables of a save file, read apart from the game, to be compared value by value.</summary>
public sealed class SavedTables
{
    private readonly Dictionary<string, (bool persistent, Dictionary<string, object?> values)> tables = [];

    public SavedTables(byte[] save)
    {
        using var stream = new FileReadStream(save);

        // The version, the date and the description.
        stream.readInt();
        stream.readString();
        stream.readString();
        for (int left = stream.readInt(); left > 0; left--)
        {
            string id = stream.readString();
            tables[id] = (stream.readBool(), stream.readPropertyTable());
        }
    }

    /// <summary>The value under a key of a table; null when either is missing.</summary>
    public object? value(string table, string key) =>
        tables.TryGetValue(table, out var found) ? found.values.GetValueOrDefault(key) : null;

    /// <summary>
    /// Every table and value that differs, as "table/key: this, that". Numbers may differ by what turning an angle
    /// into a rotation and back rounds away.
    /// </summary>
    public List<string> differences(SavedTables other)
    {
        List<string> found = [];
        foreach (string id in tables.Keys.Union(other.tables.Keys).Order(StringComparer.Ordinal))
        {
            if (!tables.TryGetValue(id, out var mine) || !other.tables.TryGetValue(id, out var theirs))
            {
                found.Add($"{id}: {(tables.ContainsKey(id) ? "only before" : "only after")}");
                continue;
            }
            if (mine.persistent != theirs.persistent)
                found.Add($"{id}: persistent {mine.persistent}, {theirs.persistent}");
            foreach (string key in mine.values.Keys.Union(theirs.values.Keys).Order(StringComparer.Ordinal))
            {
                mine.values.TryGetValue(key, out object? a);
                theirs.values.TryGetValue(key, out object? b);
                if (mine.values.ContainsKey(key) != theirs.values.ContainsKey(key) || !same(a, b))
                    found.Add($"{id}/{key}: {describe(mine.values, key)}, {describe(theirs.values, key)}");
            }
        }
        return found;
    }

    private const float ROUNDING = 1e-4f;

    private static bool same(object? a, object? b) =>
        (a, b) switch
        {
            (float x, float y) => near(x, y),
            (Vector2 x, Vector2 y) => near(x.X, y.X) && near(x.Y, y.Y),
            (Vector3 x, Vector3 y) => near(x.X, y.X) && near(x.Y, y.Y) && near(x.Z, y.Z),
            (DataStringList x, DataStringList y) => x.SequenceEqual(y),
            (byte[] x, byte[] y) => x.AsSpan().SequenceEqual(y),
            _ => Equals(a, b),
        };

    private static bool near(float a, float b) => a == b || MathF.Abs(a - b) <= ROUNDING * MathF.Max(1, MathF.Abs(a));

    private static string describe(Dictionary<string, object?> values, string key) =>
        !values.TryGetValue(key, out object? value)
            ? "(missing)"
            : value switch
            {
                null => "(none)",
                DataStringList list => $"[{string.Join(", ", list)}]",
                byte[] bytes => $"{bytes.Length} bytes",
                float number => number.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                _ => value.ToString() ?? "",
            };
}
