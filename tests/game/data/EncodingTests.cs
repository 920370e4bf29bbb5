/*
 * Pins the binary form of tables, strings, rotations and colours byte for byte, so that a change
 * in the layout shows up as a failing test. Expected bytes are written as hex text and turned into
 * arrays by hex, while written collects what a writing action puts into a stream. Damaged and
 * unknown input goes through readPropertyTable, and the last test covers the getters of a table in
 * memory.
 */
namespace Ostral.Game.Tests;

public sealed class EncodingTests : PlatformTest
{
    /// <summary>One table "t" with a value of each kind, written out by hand.</summary>
    private const string SMALL_SET = """
        01000000 0174 01000000 08000000
        0173 00 02C3A9
        0169 01 F9FFFFFF
        0166 02 0000C03F
        0176 03 0000803F 00000040 00004040
        016C 04 02000000 0178 00
        016E 05
        0162 06 00000040 ABCD
        0175 07 0000803F 000080BF
        """;

    [Fact]
    public void aTableSetHasItsFixedLayout()
    {
        var set = new DataMgr();
        DataTable table = set.createDataTable("t");
        table.setString("s", "é");
        table.setInt("i", -7);
        table.setFloat("f", 1.5f);
        table.setVector3("v", new(1, 2, 3));
        table.setDataStringList("l", new(["x", ""]));
        table.setString("n", null);
        table.setByteArray("b", [0xAB, 0xCD]);
        table.setVector2("u", new(1, -1));
        Assert.Equal(hex(SMALL_SET), written(set.saveToStream));

        var copy = new DataMgr();
        copy.loadFromStream(new FileReadStream(hex(SMALL_SET)));
        // Saving the loaded copy must give the same bytes, which checks the reader without
        // comparing values one by one and shows that the order of the entries survives.
        Assert.Equal(hex(SMALL_SET), written(copy.saveToStream));
    }

    [Fact]
    public void rotationsColoursAndLongStringsHaveTheirFixedLayouts()
    {
        // The identity rotation has only W different from zero, so a non-zero number in first
        // place means that W is written before X, Y and Z.
        Assert.Equal(
            hex("0000803F 00000000 00000000 00000000"),
            written(to => to.writeQuaternion(Quaternion.Identity))
        );
        // Half of 255 is 127.5 and the expected byte is 7F, or 127: the fraction is cut off, not
        // rounded up.
        Assert.Equal(hex("7F FF 00"), written(to => to.writeRGB(new Color(0.5f, 1, 0))));
        // The length goes out in groups of seven bits, lowest first, with the high bit set while
        // more follow. 300 is 2 * 128 + 44, so the bytes are 44 + 128 = AC and then 02.
        Assert.Equal(hex("AC02"), written(to => to.writeString(new string('a', 300)))[..2]);
    }

    [Theory]
    [InlineData("06 FFFF7F7F")]
    [InlineData("06 0000C07F")]
    [InlineData("06 000080BF")]
    [InlineData("04 FFFFFF7F")]
    [InlineData("00 FFFFFFFF07")]
    [InlineData("00 FFFFFFFFFFFF")]
    public void aLengthThatCannotBeTrueFailsWithoutAllocatingIt(string tagAndLength)
    {
        var stream = new FileReadStream(hex($"01000000 0161 {tagAndLength}"));
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.ThrowsAny<IOException>(stream.readPropertyTable);
        // Only this thread's allocations count, and up to 1,048,576 bytes pass. That leaves room
        // for the exception, but not for a buffer of the claimed size.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void anUnknownTagIsSkipped()
    {
        var table = new FileReadStream(hex("02000000 0161 08 0162 01 07000000")).readPropertyTable();

        Assert.Equal(new KeyValuePair<string, object?>("b", 7), Assert.Single(table));
        Assert.Contains("unknown type: 8", logLines);
    }

    [Fact]
    public void gettersStoreTheirDefaultsAndNeverConvert()
    {
        var table = new DataTable();
        // The tuple is evaluated from left to right, so hasKey shows that a get without a default
        // stored nothing. The next line stores 5 by asking with a default.
        Assert.Equal((0, false), (table.getInt("a"), table.hasKey("a")));
        Assert.Equal((5, 5), (table.getInt("a", 5), table.getInt("a")));
        Assert.Throws<InvalidCastException>(() => table.getFloat("a"));

        table.getDataStringList("list").Add("kept");
        Assert.Equal(["kept"], table.getDataStringList("list"));
    }

    /// <summary>
    /// Spaces and line breaks are dropped first, because FromHexString accepts nothing but hex
    /// digits.
    /// </summary>
    private static byte[] hex(string text) => Convert.FromHexString(string.Concat(text.Where(char.IsLetterOrDigit)));

    private static byte[] written(Action<FileWriteStream> write)
    {
        using var stream = new FileWriteStream();
        write(stream);
        return stream.getBytes();
    }
}
