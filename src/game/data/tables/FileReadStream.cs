/*
 * Decodes primitives through a BinaryReader and builds vectors, arrays, lists and tables from
 * them, all moving one shared position forward. Only property table values carry a type tag, so
 * callers must read in exactly the order written. Arrays check their count against the bytes left
 * before allocating; lists and tables grow item by item, so a count that is too large ends in an
 * end-of-stream error. Closing the stream disposes the reader.
 */
namespace Ostral.Data;

/// <summary>
/// Reads what <see cref="FileWriteStream"/> wrote, from bytes held whole in memory. Every read failure is an
/// <see cref="IOException"/>, and no count found in the bytes is trusted with an allocation.
/// </summary>
public sealed class FileReadStream(BinaryReader br) : IDisposable
{
    public FileReadStream(byte[] bytes)
        : this(new BinaryReader(new MemoryStream(bytes, writable: false))) { }

    public long getBytesRemaining() => br.BaseStream.Length - br.BaseStream.Position;

    public void close() => br.Dispose();

    void IDisposable.Dispose() => close();

    public byte readByte() => br.ReadByte();

    public int readInt() => br.ReadInt32();

    public float readFloat() => br.ReadSingle();

    /// <summary>
    /// Takes four bytes, and any value but zero is true.
    /// </summary>
    public bool readBool() => readInt() != 0;

    public string readString()
    {
        try
        {
            return br.ReadString();
        }
        catch (FormatException error)
        {
            throw new IOException("A string's length prefix is too long.", error);
        }
    }

    public Vector2 readVector2() => new(readFloat(), readFloat());

    public Vector3 readVector3() => new(readFloat(), readFloat(), readFloat());

    public Quaternion readQuaternion()
    {
        // The stream holds w first, so it is read before the vector part.
        float w = readFloat();
        return new Quaternion(readVector3(), w);
    }

    /// <summary>
    /// Both values are read before either is assigned, so a stream that ends early leaves the
    /// transform as it was.
    /// </summary>
    public void readPositionAndRotation(Transform transform) =>
        (transform.position, transform.rotation) = (readVector3(), readQuaternion());

    public Color readRGB() => new(readChannel(), readChannel(), readChannel(), 1);

    /// <summary>
    /// The length is stored as a float. Without the check, ReadBytes would return a shorter array
    /// at the end of the stream instead of failing.
    /// </summary>
    public byte[] readByteArray() => br.ReadBytes(checkCount(MathF.Truncate(readFloat()), sizeof(byte)));

    public int[] readIntArray() => readArray(sizeof(int), readInt);

    public float[] readFloatArray() => readArray(sizeof(float), readFloat);

    public Vector2[] readVector2Array() => readArray(2 * sizeof(float), readVector2);

    public Vector3[] readVector3Array() => readArray(3 * sizeof(float), readVector3);

    public List<string> readStringList() => readDataStringList();

    public List<string> readGenericStringList() => readDataStringList();

    public DataStringList readDataStringList()
    {
        var list = new DataStringList();
        // A zero or negative count gives an empty list.
        for (int left = readInt(); left > 0; left--)
            list.Add(readString());
        return list;
    }

    public Dictionary<string, string> readStringTable()
    {
        var table = new Dictionary<string, string>();
        for (int left = readInt(); left > 0; left--)
        {
            string key = readString();
            // The indexer lets a repeated key replace the earlier entry, where Add would throw.
            table[key] = readString();
        }
        return table;
    }

    public Dictionary<string, object?> readPropertyTable()
    {
        var table = new Dictionary<string, object?>();
        for (int left = readInt(); left > 0; left--)
        {
            string key = readString();
            byte tag = readByte();
            if (tag > DataTable.TYPE_VECTOR2)
                Log.info($"unknown type: {tag}");
            else
                table[key] = readPayload(tag);
        }
        return table;
    }

    /// <summary>
    /// TYPE_DATA_STRING_NULL has no payload and falls to the last case, so its key stays in the
    /// table with a null value.
    /// </summary>
    private object? readPayload(byte tag) =>
        tag switch
        {
            DataTable.TYPE_STRING => readString(),
            DataTable.TYPE_INT => readInt(),
            DataTable.TYPE_FLOAT => readFloat(),
            DataTable.TYPE_VECTOR3 => readVector3(),
            DataTable.TYPE_DATA_STRING_LIST => readDataStringList(),
            DataTable.TYPE_BYTE_ARRAY => readByteArray(),
            DataTable.TYPE_VECTOR2 => readVector2(),
            _ => null,
        };

    private float readChannel() => readByte() / (float)byte.MaxValue;

    private T[] readArray<T>(int elementSize, Func<T> read)
    {
        // With 40 bytes left, a count of 5 three-float vectors needs 60 and throws before the
        // allocation, as does a negative count.
        var values = new T[checkCount(readInt(), elementSize)];
        for (int i = 0; i < values.Length; i++)
            values[i] = read();
        return values;
    }

    // Written so that NaN fails too.
    private int checkCount(double count, int elementSize) =>
        count >= 0 && count * elementSize <= getBytesRemaining()
            ? (int)count
            : throw new IOException($"A length of {count} does not fit the {getBytesRemaining()} bytes left.");
}
