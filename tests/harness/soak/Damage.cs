using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Ostral.Harness;

/// <summary>The ways a file can come to harm on a disk: cut short, or altered here and there. The same seed harms alike.</summary>
public static class Damage
{
    /// <summary>Values that counts, lengths and floats are read from, at their most harmful.</summary>
    private static readonly int[] extremes =
    [
        -1,
        0,
        int.MaxValue,
        int.MinValue,
        0x7FC00000, // NaN
        0x7F800000, // infinity
        0x4E800000, // a float of a billion
        1 << 24,
    ];

    /// <summary>
    /// Every shorter form of the bytes, taking every <paramref name="stride"/>th length from <paramref name="first"/>.
    /// </summary>
    public static IEnumerable<byte[]> cuts(byte[] whole, int stride = 1, int first = 0)
    {
        for (int length = first; length < whole.Length; length += stride)
            yield return whole[..length];
    }

    /// <summary>Copies of the bytes, each altered in one to three places.</summary>
    public static IEnumerable<byte[]> alterations(byte[] whole, int seed, int count)
    {
        var dice = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            List<byte> bytes = [.. whole];
            for (int changes = dice.Next(1, 4); changes > 0; changes--)
                alter(bytes, dice);
            yield return [.. bytes];
        }
    }

    /// <summary>As <see cref="alterations"/>, but of a JSON text: half of them put a harmful value in place of one.</summary>
    public static IEnumerable<byte[]> jsonAlterations(string whole, int seed, int count)
    {
        string[] values =
        [
            "NaN",
            "\"NaN\"",
            "\"-Infinity\"",
            "1e39",
            "-1",
            "2147483648",
            "null",
            "\"\"",
            "{}",
            "[]",
            "\"x\"",
        ];
        MatchCollection found = Regex.Matches(whole, """(?<=:\s*)(-?[0-9.eE+]+|"[^"]*"|\{[^{}]*\})""");
        var dice = new Random(seed);
        foreach (byte[] bytes in alterations(Encoding.UTF8.GetBytes(whole), seed, count))
        {
            if (found.Count == 0 || dice.Next(2) == 0)
            {
                yield return bytes;
                continue;
            }
            Match value = found[dice.Next(found.Count)];
            string changed =
                whole[..value.Index] + values[dice.Next(values.Length)] + whole[(value.Index + value.Length)..];
            yield return Encoding.UTF8.GetBytes(changed);
        }
    }

    /// <summary>
    /// Runs the reading of one damaged file and fails if it hangs or allocates far more than the file could need.
    /// </summary>
    public static T withinBounds<T>(byte[] damaged, Func<T> read, string what)
    {
        long allowed = 64L * 1024 * 1024 + 64L * damaged.Length;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        T outcome = read();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (clock.Elapsed > TimeSpan.FromSeconds(10))
            throw new TimeoutException($"{what} took {clock.Elapsed.TotalSeconds:0.#} s over {damaged.Length} bytes.");
        if (allocated > allowed)
            throw new InsufficientMemoryException($"{what} allocated {allocated} bytes over {damaged.Length}.");
        return outcome;
    }

    private static void alter(List<byte> bytes, Random dice)
    {
        if (bytes.Count == 0)
        {
            bytes.Add((byte)dice.Next(256));
            return;
        }

        int at = dice.Next(bytes.Count);
        switch (dice.Next(6))
        {
            case 0:
                bytes[at] ^= (byte)(1 << dice.Next(8));
                break;
            case 1:
                bytes[at] = (byte)dice.Next(256);
                break;
            case 2:
                byte[] value = BitConverter.GetBytes(extremes[dice.Next(extremes.Length)]);
                for (int i = 0; i < value.Length && at + i < bytes.Count; i++)
                    bytes[at + i] = value[i];
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(dice.Next(1, 64), bytes.Count - at));
                break;
            case 4:
                bytes.InsertRange(at, bytes.GetRange(at, Math.Min(dice.Next(1, 64), bytes.Count - at)));
                break;
            default:
                bytes.InsertRange(at, Enumerable.Range(0, dice.Next(1, 8)).Select(_ => (byte)dice.Next(256)));
                break;
        }
    }
}
