using System.Text;

namespace Ostral.Platform;

/// <summary>A file of the pack as it is stored, for the game to read in its own way.</summary>
public sealed class DataAsset(byte[] bytes, string fileName) : Asset
{
    public byte[] bytes { get; } = bytes;

    /// <summary>The file's path in the pack, for messages.</summary>
    public string fileName { get; } = fileName;

    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    [ResourceLoader(".bytes", ".xml", ".txt")]
    private static DataAsset load(ResourceFile file) => new(file.readBytes(), file.fileName);
}
