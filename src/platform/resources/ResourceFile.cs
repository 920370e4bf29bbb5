using System.Xml;
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>A file of the pack on its way to becoming a resource.</summary>
/// <param name="path">Its path in the pack, without extension.</param>
/// <param name="part">What followed a colon in the path asked for: one piece of a file that holds several.</param>
public sealed record ResourceFile(string path, string extension, string fullPath, string? part = null)
{
    public string fileName => path + extension;

    /// <summary>The file's name without folder or extension.</summary>
    public string name => path[(path.LastIndexOf('/') + 1)..];

    public byte[] readBytes() => File.ReadAllBytes(fullPath);

    public string readText() => File.ReadAllText(fullPath);

    /// <summary>The root element, with line numbers.</summary>
    public XElement readXml() => XElement.Parse(readText(), LoadOptions.SetLineInfo);

    /// <summary>Logs a fault in the file, at the line of <paramref name="where"/>.</summary>
    public void report(XObject where, string message) => report(((IXmlLineInfo)where).LineNumber, message);

    public void report(int line, string message) =>
        Log.error(line > 0 ? $"{fileName}:{line}: {message}" : $"{fileName}: {message}");

    /// <summary>Runs a reader of this file. If it throws, the fault is reported and the result is null.</summary>
    public T? attempt<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            report((error as XmlException)?.LineNumber ?? 0, error.Message);
            return null;
        }
    }
}
