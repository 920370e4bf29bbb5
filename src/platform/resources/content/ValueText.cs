/*
 * Turns the text of an attribute or element into a value of a given type. read takes the type out
 * of a Nullable, then tries enums, the readers table and lastly the type's own static parse
 * method. Layers and colours may also be names, which lookUp finds in a NameTable loaded through
 * Resources. canRead answers beforehand whether read knows a type, and ContentTypes uses it to
 * decide which fields are authorable.
 */
using System.Globalization;
using System.Reflection;

namespace Ostral.Platform;

/// <summary>
/// Reads plain values as content writes them; bad text throws a <see cref="FormatException"/>. Another type joins in
/// by having a static method <c>parse(string)</c>, and is then shared between copies, so it should not change.
/// </summary>
[ProcessWide]
public static class ValueText
{
    private const string MASK_PREFIX = "layers:";

    private static readonly Dictionary<Type, Func<string, object>> readers = new()
    {
        [typeof(string)] = text => text,
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(byte)] = text => byte.Parse(text, CultureInfo.InvariantCulture),
        [typeof(int)] = text => text.StartsWith(MASK_PREFIX) ? mask(text) : int.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => numbers(text, 1)[0],
        [typeof(Vector2)] = text => new Vector2(numbers(text, 2)),
        [typeof(Vector3)] = text => new Vector3(numbers(text, 3)),
        [typeof(Vector4)] = text => new Vector4(numbers(text, 4)),
        [typeof(Quaternion)] = text => Quaternion.euler(new Vector3(numbers(text, 3))),
        [typeof(Color)] = text => color(text),
        [typeof(Rect)] = text => rect(numbers(text, 4)),
        [typeof(Bounds)] = text => bounds(numbers(text, 6)),
    };

    public static T read<T>(string text) => (T)read(typeof(T), text);

    public static object read(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return member(type, text);
        if (readers.TryGetValue(type, out var reader))
            return reader(text);
        MethodInfo parser = parserOf(type) ?? throw new FormatException($"a {type.Name} cannot be written as text");
        // Without this flag, a FormatException from parse would arrive wrapped, and
        // DocumentBuilder.fill, which catches only FormatException, would miss it.
        return parser.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    /// <summary>A layer by its number, or by its name in the pack's table "layers".</summary>
    public static int layer(string text) =>
        int.TryParse(lookUp("layers", text) ?? text, out int layer) && layer is >= 0 and < SceneObject.LAYER_COUNT
            ? layer
            : throw new FormatException($"there is no layer \"{text}\"");

    /// <summary>
    /// Must accept the same types as read, or a field would be offered to content that cannot be
    /// read, or the reverse.
    /// </summary>
    internal static bool canRead(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsEnum || readers.ContainsKey(type) || parserOf(type) is not null;
    }

    private static MethodInfo? parserOf(Type type) =>
        type.GetMethod("parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);

    /// <summary>
    /// A null separator array splits at any white space.
    /// </summary>
    private static string[] words(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>One number stands for all of them.</summary>
    private static float[] numbers(string text, int count)
    {
        float[] values = Array.ConvertAll(words(text), word => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture));
        // "2" for a Vector3 becomes 2, 2, 2. Empty text gives no numbers at all and fails the
        // count below.
        if (values.Length == 1)
            values = [.. Enumerable.Repeat(values[0], count)];
        if (values.Length != count || values.Any(float.IsNaN))
            throw new FormatException($"\"{text}\" should be {count} number(s)");
        return values;
    }

    private static object member(Type type, string text)
    {
        // A flags enum takes several names parted by spaces: "A B" is checked name by name, then
        // parsed as "A,B".
        string[] names = type.IsDefined(typeof(FlagsAttribute)) ? words(text) : [text];
        // Only exact member names pass, so a number is refused even where Enum.Parse would take
        // it.
        if (Array.Find(names, name => !Enum.IsDefined(type, name)) is { } unknown)
            throw new FormatException($"{type.Name} has no member \"{unknown}\"");
        return Enum.Parse(type, string.Join(',', names));
    }

    /// <summary>
    /// Sets one bit for each layer, given by number or name: "layers:1 2" gives 2 | 4 = 6. Names
    /// are split at spaces, so one containing a space cannot be used here.
    /// </summary>
    private static int mask(string text) => words(text[MASK_PREFIX.Length..]).Aggregate(0, (mask, name) => mask | 1 << layer(name));

    /// <summary>
    /// Three or four words are components, and one or two are a palette name or hex code with an
    /// optional alpha.
    /// </summary>
    private static Color color(string text)
    {
        string[] parts = words(text);
        // Three components get an alpha of 1: "1 0 0" is read as "1 0 0 1".
        if (parts.Length is 3 or 4)
            return Color.fromVector(new Vector4(numbers(parts.Length == 3 ? text + " 1" : text, 4)));
        // A palette name wins over the same text read as hex.
        if (parts.Length is not (1 or 2) || !Color.tryParseHex(lookUp("palette", parts[0]) ?? parts[0], out Color color))
            throw new FormatException($"\"{text}\" is not a colour");
        return parts.Length == 2 ? color.withAlpha(numbers(parts[1], 1)[0]) : color;
    }

    private static Rect rect(float[] n) => new(n[0], n[1], n[2], n[3]);

    private static Bounds bounds(float[] n) => new(new Vector3(n), new Vector3(n.AsSpan(3)));

    /// <summary>
    /// Null when the table or the name is missing, so callers fall back on the text itself.
    /// Resources remembers a missing table too, so repeated calls do not search the disk each time.
    /// </summary>
    private static string? lookUp(string table, string name) => Resources.load<NameTable>(table)?.find(name);
}
