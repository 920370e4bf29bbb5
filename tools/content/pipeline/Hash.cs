/*
 * Fingerprints bytes or lines of text as 32 lower-case hex digits, the first 16 bytes of their
 * SHA-256.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ostral.Content;

internal static class Hash
{
    private const int BYTES_KEPT = 16;

    public static string of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, BYTES_KEPT);

    public static string of(IEnumerable<string> lines) => of(Encoding.UTF8.GetBytes(string.Join('\n', lines)));
}
