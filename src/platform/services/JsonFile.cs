using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostral.Platform;

/// <summary>The platform's own small records in the data folder.</summary>
[ProcessWide]
internal static class JsonFile
{
    private static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>A missing or damaged file gives an empty record.</summary>
    public static T load<T>(string name)
        where T : new()
    {
        try
        {
            return UserFolder.data.read(name) is { } bytes
                ? JsonSerializer.Deserialize<T>(bytes, options) ?? new T()
                : new T();
        }
        catch (JsonException error)
        {
            Log.warning($"{name} is damaged and is ignored: {error.Message}");
            return new T();
        }
    }

    public static bool save<T>(string name, T record) =>
        UserFolder.data.write(name, JsonSerializer.SerializeToUtf8Bytes(record, options));
}
