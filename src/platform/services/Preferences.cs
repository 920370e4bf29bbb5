namespace Ostral.Platform;

/// <summary>
/// Small settings by key, kept between runs. A key holds one value; asked for as another type it gives the fallback.
/// Changes reach the disk on <see cref="save"/>, on going to the background and on quitting.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    private sealed class Values
    {
        public Dictionary<string, int> ints { get; init; } = [];
        public Dictionary<string, float> floats { get; init; } = [];
        public Dictionary<string, string?> strings { get; init; } = [];
    }

    private static Values? loaded;
    private static bool hasChanges;

    private static Values values => loaded ??= JsonFile.load<Values>(FILE_NAME);

    public static bool has(string key) =>
        values.ints.ContainsKey(key) || values.floats.ContainsKey(key) || values.strings.ContainsKey(key);

    public static int getInt(string key, int fallback = 0) => values.ints.GetValueOrDefault(key, fallback);

    /// <summary>A number that is not finite, as only a damaged file can hold, gives the fallback.</summary>
    public static float getFloat(string key, float fallback = 0) =>
        values.floats.TryGetValue(key, out float value) && float.IsFinite(value) ? value : fallback;

    public static string getString(string key, string fallback = "") =>
        values.strings.GetValueOrDefault(key) ?? fallback;

    public static void setInt(string key, int value) => set(values.ints, key, value);

    public static void setFloat(string key, float value) => set(values.floats, key, value);

    public static void setString(string key, string value) => set(values.strings, key, value);

    /// <summary>Writes any changes. After a failure they are tried again the next time.</summary>
    public static void save()
    {
        if (hasChanges)
            hasChanges = !JsonFile.save(FILE_NAME, values);
    }

    private static void set<T>(Dictionary<string, T> table, string key, T value)
    {
        values.ints.Remove(key);
        values.floats.Remove(key);
        values.strings.Remove(key);
        table[key] = value;
        hasChanges = true;
    }
}
