/*
 * Compares folded letters first, then lengths, then raw character values, so different strings
 * never tie; null counts as empty.
 */
namespace Ostral.Platform;

/// <summary>Dictionary order for names, the same on every machine: case and accents only break ties.</summary>
public static class Collation
{
    /// <summary>
    /// Pairs with PLAIN by index, so both must stay equally long and in step.
    /// </summary>
    private const string ACCENTED = "àáâäçèéêëìíîïñòóôöùúûüßœ";
    private const string PLAIN = "aaaaceeeeiiiinoooouuuuso";

    public static int compare(string? a, string? b)
    {
        (a, b) = (a ?? "", b ?? "");
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (fold(a[i]) - fold(b[i]) is not 0 and var order)
                return Math.Sign(order);
        }
        // "eve" and "éve" fold alike and are equally long, so the raw characters decide.
        return Math.Sign(a.Length != b.Length ? a.Length - b.Length : string.CompareOrdinal(a, b));
    }

    private static char fold(char letter)
    {
        letter = char.ToLowerInvariant(letter);
        return ACCENTED.IndexOf(letter) is >= 0 and var index ? PLAIN[index] : letter;
    }
}
