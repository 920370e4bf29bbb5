using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Xml;

namespace Ostral.Data;

/// <summary>
/// Walks one definition file and reads the element it stands on. A faulty element is reported with file and line and
/// skipped with all that it holds; XML that is not well formed ends the file there.
/// </summary>
internal sealed class DefinitionReader
{
    private readonly XmlReader xml;
    private readonly string file;
    private readonly HashSet<(object record, string element, string key)> usedKeys = [];

    private DefinitionReader(XmlReader xml, string file) => (this.xml, this.file) = (xml, file);

    /// <summary>The name of the element that started last.</summary>
    public string element { get; private set; } = "";

    public int line { get; private set; }

    /// <summary>Whether the element is written in empty form, and so has no end tag.</summary>
    public bool isEmpty { get; private set; }

    /// <param name="onEnd">Is given the name of each end tag.</param>
    public static void walk(string text, string file, Action<DefinitionReader> onStart, Action<string>? onEnd = null)
    {
        try
        {
            using var xml = XmlReader.Create(new StringReader(text));
            var reader = new DefinitionReader(xml, file);
            while (xml.Read())
            {
                if (xml.NodeType == XmlNodeType.Element)
                    reader.visit(onStart);
                else if (xml.NodeType == XmlNodeType.EndElement)
                    onEnd?.Invoke(xml.Name);
            }
        }
        catch (XmlException error)
        {
            Log.error($"{file}:{error.LineNumber}: {error.Message}");
        }
    }

    public void report(string fault) => Log.error($"{file}:{line}: <{element}>: {fault}");

    public bool hasAttribute(string name) => xml.GetAttribute(name) is not null;

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? getAttValue(string name, string? fallback = null) => xml.GetAttribute(name) ?? fallback;

    public int getAttValue(string name, int fallback) => hasAttribute(name) ? requireInt(name) : fallback;

    public float getAttValue(string name, float fallback)
    {
        if (getAttValue(name) is not { } text)
            return fallback;

        return
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value)
            ? value
            : throw badValue(name, "a number");
    }

    public bool getAttValue(string name, bool fallback)
    {
        if (getAttValue(name) is not { } text)
            return fallback;

        return bool.TryParse(text, out bool value) ? value : throw badValue(name, "true or false");
    }

    public string require(string name) => getAttValue(name) ?? throw new Fault($"\"{name}\" is missing");

    public int requireInt(string name) =>
        int.TryParse(require(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw badValue(name, "a whole number");

    /// <summary>The attribute must be there, and be the exact name of a member.</summary>
    public T strict<T>(string name)
        where T : struct, Enum =>
        Util.parseName<T>(require(name)) ?? throw badValue(name, $"a member of {typeof(T).Name}");

    public T strict<T>(string name, T whenAbsent)
        where T : struct, Enum => hasAttribute(name) ? strict<T>(name) : whenAbsent;

    /// <summary>A text that names no member gives the fallback, as an absent one does, and is no fault.</summary>
    public T lenient<T>(string name, T fallback)
        where T : struct, Enum
    {
        if (getAttValue(name) is not { } text)
            return fallback;
        if (Util.parseName<T>(text) is { } member)
            return member;

        DefinitionLoader.announce(new EnumFallback(file, line, element, name, text, fallback));
        return fallback;
    }

    /// <summary>The record that this element belongs to, which an earlier <paramref name="opener"/> must have made.</summary>
    public static T within<T>(T? record, string opener)
        where T : class => record ?? throw new Fault($"there is no <{opener}> for it to belong to");

    /// <summary>Passes the key on, unless an element of the same name has already given it to the record.</summary>
    public string unique(object record, string key) =>
        usedKeys.Add((record, element, key)) ? key : throw new Fault($"there is already one for \"{key}\"");

    /// <summary>The trimmed value of the next node. This leaves the element, so read its attributes first.</summary>
    public string readContent() => xml.Read() ? xml.Value.Trim() : "";

    /// <summary>Gives a text element's language and text to a record's setter, which takes each language once.</summary>
    public string readName(Action<string, string> setText)
    {
        // Delegates are equal when they bind the same method of the same record.
        string language = unique(setText, getAttValue("Lang", LanguageMgr.ENGLISH));
        string text = readContent();
        setText(language, text);
        return text;
    }

    /// <summary>Like <see cref="readName"/>, and also enters the text in the language tables to be translated.</summary>
    public void readText(Action<string, string> setText) => LanguageMgr.recordGlobal(readName(setText));

    private Fault badValue(string name, string wanted) => new($"{name}=\"{getAttValue(name)}\" is not {wanted}");

    private void visit(Action<DefinitionReader> onStart)
    {
        (element, line, isEmpty) = (xml.Name, ((IXmlLineInfo)xml).LineNumber, xml.IsEmptyElement);
        int depth = xml.Depth;
        try
        {
            onStart(this);
        }
        catch (Fault fault)
        {
            report(fault.Message);
            if (!isEmpty)
                skipToEndTag(depth);
        }
    }

    private void skipToEndTag(int depth)
    {
        while (xml.NodeType != XmlNodeType.EndElement || xml.Depth != depth)
        {
            if (!xml.Read())
                return;
        }
    }

    private sealed class Fault(string message) : Exception(message);
}
