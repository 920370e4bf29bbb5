using System.Diagnostics.CodeAnalysis;

namespace Ostral.Data;

/// <summary>
/// One saved record: typed values by key. A key that holds no value reads as if it were missing, and a getter that is
/// given a default stores it. Getters never convert: a value of another kind is an <see cref="InvalidCastException"/>.
/// </summary>
public sealed class DataTable(Dictionary<string, object?> htData, bool persistent)
{
    public const byte TYPE_STRING = 0;
    public const byte TYPE_INT = 1;
    public const byte TYPE_FLOAT = 2;
    public const byte TYPE_VECTOR3 = 3;
    public const byte TYPE_DATA_STRING_LIST = 4;
    public const byte TYPE_DATA_STRING_NULL = 5;
    public const byte TYPE_BYTE_ARRAY = 6;
    public const byte TYPE_VECTOR2 = 7;

    public DataTable(bool persistent = true)
        : this([], persistent) { }

    /// <summary>When false, the next save drops the table.</summary>
    public bool persistent { get; set; } = persistent;

    public string? getString(string key) => get<string>(key);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? getString(string key, string? defaultValue) => getOrStore(key, defaultValue);

    public int getInt(string key) => get<int>(key);

    public int getInt(string key, int defaultValue) => getOrStore(key, defaultValue);

    public bool getBool(string key) => getInt(key) != 0;

    public bool getBool(string key, bool defaultValue) => getInt(key, defaultValue ? 1 : 0) != 0;

    public float getFloat(string key) => get<float>(key);

    public float getFloat(string key, float defaultValue) => getOrStore(key, defaultValue);

    public Vector2 getVector2(string key) => get<Vector2>(key);

    public Vector3 getVector3(string key) => get<Vector3>(key);

    public byte[]? getByteArray(string key) => get<byte[]>(key);

    /// <summary>The stored list itself; an empty one is stored first when there is none.</summary>
    public DataStringList getDataStringList(string key) =>
        get<DataStringList>(key) ?? getOrStore(key, new DataStringList());

    public void setString(string key, string? value) => htData[key] = value;

    public void setInt(string key, int value) => htData[key] = value;

    public void setBool(string key, bool value) => setInt(key, value ? 1 : 0);

    public void setFloat(string key, float value) => htData[key] = value;

    public void setVector2(string key, Vector2 value) => htData[key] = value;

    public void setVector3(string key, Vector3 value) => htData[key] = value;

    public void setDataStringList(string key, DataStringList? value) => htData[key] = value;

    public void setByteArray(string key, byte[]? value) => htData[key] = value;

    /// <summary>True also for a key that holds no value.</summary>
    public bool hasKey(string key) => htData.ContainsKey(key);

    public void clear() => htData.Clear();

    /// <summary>The map itself. Values of kinds that have no setter here are not saved.</summary>
    public Dictionary<string, object?> getHashtable() => htData;

    public override string ToString() => string.Concat(htData.Select(entry => $"{entry.Key}={entry.Value}\n"));

    private T? get<T>(string key) => tryGet<T>(key, out var value) ? value : default;

    private T getOrStore<T>(string key, T defaultValue)
    {
        if (tryGet<T>(key, out var value))
            return value;

        htData[key] = defaultValue;
        return defaultValue;
    }

    private bool tryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        switch (htData.GetValueOrDefault(key))
        {
            case null:
                value = default;
                return false;
            case T stored:
                value = stored;
                return true;
            case var other:
                throw new InvalidCastException($"\"{key}\" holds {other.GetType().Name}, not {typeof(T).Name}.");
        }
    }
}
