using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostral.Platform;

/// <summary>The platform's own small records in the data folder.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Records whose unreadable file is still in place, and so must not be written over in this run.</summary>
    private static readonly HashSet<string> stuck = [];

    /// <summary>
    /// A missing file gives an empty record. So does one that cannot be read, which is first set aside so that the
    /// next save does not write over it; where even that fails, the record is not saved for the rest of the run.
    /// </summary>
    public static T load<T>(string name)
        where T : class, new()
    {
        UserFolder folder = UserFolder.data;
        if (!folder.exists(name))
            return new T();
        if (folder.read(name) is { } bytes && parse<T>(name, bytes) is { } record)
            return record;

        if (folder.setAside(name) is { } aside)
            Log.warning($"{name} could not be used and is kept as {aside}; a new one is begun.");
        else
        {
            stuck.Add(name);
            Log.warning($"{name} could not be used, nor set aside, and is not written in this run.");
        }
        return new T();
    }

    public static bool save<T>(string name, T record) =>
        !stuck.Contains(name) && UserFolder.data.write(name, JsonSerializer.SerializeToUtf8Bytes(record, options));

    private static T? parse<T>(string name, byte[] bytes)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, options);
        }
        catch (JsonException error)
        {
            Log.warning($"{name} is damaged and is ignored: {error.Message}");
            return default;
        }
    }
}
