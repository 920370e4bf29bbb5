/*
 * Turns values into bytes through one BinaryWriter, over a fresh memory buffer or over a writer
 * the caller supplies. The larger methods build on the int, float, byte and string writers, so
 * their order of calls is the format itself, and swapping two writes breaks the match with the
 * reader. Collections put their count first. The property table also puts a type tag before each
 * value, since its values differ in type.
 */
namespace Ostral.Data;

/// <summary>
/// Writes the game's binary encoding: little-endian, unpadded, strings as UTF-8 behind a 7-bit length prefix.
/// <see cref="FileReadStream"/> is its inverse.
/// </summary>
public sealed class FileWriteStream(BinaryWriter bw) : IDisposable
{
    /// <summary>A byte array's length is written as a float, which counts exactly up to here.</summary>
    public const int MAX_BYTE_ARRAY_LENGTH = 1 << 24;

    /// <summary>A stream over a fresh in-memory buffer.</summary>
    public FileWriteStream()
        : this(new BinaryWriter(new MemoryStream())) { }

    /// <summary>The in-memory buffer, if the stream writes to one.</summary>
    public MemoryStream? ms { get; } = bw.BaseStream as MemoryStream;

    /// <summary>Everything written so far; still available after <see cref="close"/>.</summary>
    public byte[] getBytes() => ms?.ToArray() ?? throw new InvalidOperationException("The stream has no buffer.");

    public void close() => bw.Dispose();

    void IDisposable.Dispose() => close();

    public void writeByte(byte value) => bw.Write(value);

    public void writeInt(int value) => bw.Write(value);

    public void writeFloat(float value) => bw.Write(value);

    /// <summary>
    /// Takes four bytes, not one, because the flag goes out as the int 1 or 0.
    /// </summary>
    public void writeBool(bool value) => writeInt(value ? 1 : 0);

    /// <summary>
    /// Null is written as an empty string, so the two can't be told apart afterwards. As a property
    /// table value, null has its own tag instead.
    /// </summary>
    public void writeString(string? value) => bw.Write(value ?? "");

    public void writeVector2(Vector2 value)
    {
        writeFloat(value.X);
        writeFloat(value.Y);
    }

    public void writeVector3(Vector3 value)
    {
        writeFloat(value.X);
        writeFloat(value.Y);
        writeFloat(value.Z);
    }

    public void writeQuaternion(Quaternion value)
    {
        // W goes first, so a reader must take it before X, Y and Z.
        writeFloat(value.W);
        writeFloat(value.X);
        writeFloat(value.Y);
        writeFloat(value.Z);
    }

    public void writePositionAndRotation(Transform transform)
    {
        writeVector3(transform.position);
        writeQuaternion(transform.rotation);
    }

    public void writeTransform(Transform transform)
    {
        writePositionAndRotation(transform);
        writeVector3(transform.localScale);
    }

    /// <summary>
    /// Scales each channel by 255 and cuts off the fraction, so 0.5 gives 127.5 and is written as
    /// 127. Alpha is not written.
    /// </summary>
    public void writeRGB(Color color)
    {
        writeByte((byte)(color.r * byte.MaxValue));
        writeByte((byte)(color.g * byte.MaxValue));
        writeByte((byte)(color.b * byte.MaxValue));
    }

    public void writeByteArray(byte[] bytes)
    {
        // Checked before the length goes out, so that a refused array adds none of its own bytes.
        // Above 16,777,216 a float can't hold every integer: 16,777,217 would come back as
        // 16,777,216.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes.Length, MAX_BYTE_ARRAY_LENGTH);
        writeFloat(bytes.Length);
        bw.Write(bytes);
    }

    public void writeIntArray(int[] values) => writeCounted(values, writeInt);

    public void writeFloatArray(float[] values) => writeCounted(values, writeFloat);

    public void writeVector2Array(Vector2[] values) => writeCounted(values, writeVector2);

    public void writeVector3Array(Vector3[] values) => writeCounted(values, writeVector3);

    public void writeStringList(IReadOnlyCollection<string> values) => writeCounted(values, writeString);

    public void writeDataStringList(DataStringList values) => writeStringList(values);

    public void writeStringTable(IReadOnlyDictionary<string, string> table)
    {
        writeInt(table.Count);
        foreach (var (key, value) in table)
        {
            writeString(key);
            writeString(value);
        }
    }

    public void writePropertyTable(IReadOnlyDictionary<string, object?> table)
    {
        // Entries are gathered first because the count precedes them and must leave out values
        // without a tag. With three entries of which one is a bool, the bool is logged and
        // skipped, and the count written is 2.
        var entries = new List<(string key, byte tag, object? value)>(table.Count);
        foreach (var (key, value) in table)
        {
            if (tagOf(value) is { } tag)
                entries.Add((key, tag, value));
            else
                Log.info(
                    $"{key} key - FileWriteStream Unknown (************************Type is: {value!.GetType().Name}"
                );
        }

        writeInt(entries.Count);
        foreach (var (key, tag, value) in entries)
        {
            writeString(key);
            writeByte(tag);
            writePayload(value);
        }
    }

    /// <summary>
    /// A null result means the type has no tag, while a null value does have one and needs no
    /// payload. Every other type listed here needs a case in writePayload, or its tag would go out
    /// with no data behind it.
    /// </summary>
    private static byte? tagOf(object? value) =>
        value switch
        {
            null => DataTable.TYPE_DATA_STRING_NULL,
            string => DataTable.TYPE_STRING,
            int => DataTable.TYPE_INT,
            float => DataTable.TYPE_FLOAT,
            Vector2 => DataTable.TYPE_VECTOR2,
            Vector3 => DataTable.TYPE_VECTOR3,
            DataStringList => DataTable.TYPE_DATA_STRING_LIST,
            byte[] => DataTable.TYPE_BYTE_ARRAY,
            _ => null,
        };

    private void writePayload(object? value)
    {
        switch (value)
        {
            case string text:
                writeString(text);
                break;
            case int number:
                writeInt(number);
                break;
            case float number:
                writeFloat(number);
                break;
            case Vector2 vector:
                writeVector2(vector);
                break;
            case Vector3 vector:
                writeVector3(vector);
                break;
            case DataStringList list:
                writeDataStringList(list);
                break;
            case byte[] bytes:
                writeByteArray(bytes);
                break;
        }
    }

    /// <summary>
    /// Writes the count as an int, then the elements in enumeration order. An empty collection
    /// takes just the four bytes of the count.
    /// </summary>
    private void writeCounted<T>(IReadOnlyCollection<T> values, Action<T> write)
    {
        writeInt(values.Count);
        foreach (var value in values)
            write(value);
    }
}
