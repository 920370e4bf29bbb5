/*
 * Checks that WAV data is read alike in several encodings, refused when cut or compressed, and the
 * same whether held in memory or streamed from disk. The tests build their files with stereoWav,
 * which nests chunks by the RIFF layout, and compare frames of left and right samples.
 */
namespace Ostral.Platform.Tests;

public class AudioClipTests
{
    /// <summary>
    /// Each row writes 0.5 for the left and -0.5 for the right in its own format. In 16 bits, 0.5
    /// is 16384 of 32768.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C040")]
    [InlineData(1, 16, "004000C0")]
    [InlineData(1, 24, "0000400000C0")]
    [InlineData(3, 32, "0000003F000000BF")]
    public void everyEncodingGivesTheSameFrame(short encoding, short bits, string frame)
    {
        AudioClip clip = AudioClip.fromWav("clip", stereoWav(encoding, bits, Convert.FromHexString(frame)));

        Assert.Equal((1, 2, 8000), (clip.frameCount, clip.channels, clip.sampleRate));
        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.5f), clip.frame(0)) < 0.001f);
    }

    [Fact]
    public void aFileCutAnywhereOrCompressedIsRefused()
    {
        byte[] whole = stereoWav(1, 16, new byte[8]);
        // Cuts at each length short of the whole, so that headers, the skipped note chunk and the
        // samples are each broken off somewhere.
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => AudioClip.fromWav("cut", whole[..length]));
        Assert.Throws<InvalidDataException>(() => AudioClip.fromWav("compressed", stereoWav(2, 4, new byte[8])));
    }

    [Fact]
    public void aClipPlayedFromItsFileGivesWhatTheFileHolds()
    {
        // Past the first block of samples, so that reading goes on from the file, and back again as a loop does.
        short[] samples = [.. Enumerable.Range(0, 2 * 70_000).Select(i => (short)(i * 7919))];
        byte[] wav = stereoWav(1, 16, [.. samples.SelectMany(BitConverter.GetBytes)]);
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, wav);
            AudioClip streamed = AudioClip.streamFromWav("streamed", path);
            AudioClip held = AudioClip.fromWav("held", wav);

            Assert.Equal((held.frameCount, 2, 8000), (streamed.frameCount, streamed.channels, streamed.sampleRate));
            // Goes forward to the last frame, then back and forth, so a reader that only moves on
            // from its last place would fail.
            foreach (int frame in new[] { 0, 32_767, 32_768, 69_999, 1, 40_000, 32_767 })
                Assert.Equal(held.frame(frame), streamed.frame(frame));
            // Overwrites the file that streamed reads, so it has to come after the comparisons.
            // Forty bytes end inside the format chunk.
            Assert.Throws<InvalidDataException>(() => AudioClip.streamFromWav("cut", writeCut(path, wav[..40])));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static string writeCut(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] stereoWav(short encoding, short bits, byte[] data)
    {
        // The six zero bytes are the byte rate and block size, so a reader has to work out the
        // frame size from channels and bits.
        byte[] format = [(byte)encoding, 0, 2, 0, .. BitConverter.GetBytes(8000), .. new byte[6], (byte)bits, 0];
        // An unknown chunk of odd length, with the padding byte that RIFF requires but does not
        // count in the size. A reader that skips only 3 bytes would miss the next chunk.
        byte[] paddedNote = [.. chunk("note"u8, [1, 2, 3]), 0];
        return chunk("RIFF"u8, [.. "WAVE"u8, .. paddedNote, .. chunk("fmt "u8, format), .. chunk("data"u8, data)]);
    }

    private static byte[] chunk(ReadOnlySpan<byte> id, byte[] body) =>
        [.. id, .. BitConverter.GetBytes(body.Length), .. body];
}
