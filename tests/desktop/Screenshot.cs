/*
 * Holds a picture as three bytes a pixel, in rows without padding, built from such bytes directly
 * or from an xwd dump. Tests probe it pixel by pixel or by a tolerant colour match, and save it as
 * a PNG.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace Ostral.Desktop.Tests;

/// <summary>What a window showed, as the X server saw it. Pixels count from the top left.</summary>
public sealed class Screenshot(int width, int height, byte[] rgb)
{
    private const int CHANNELS = 3;

    public int width { get; } = width;
    public int height { get; } = height;

    /// <summary>Red, green and blue, each 0..1.</summary>
    public Vector3 this[int x, int y]
    {
        get
        {
            int at = (y * width + x) * CHANNELS;
            return new Vector3(rgb[at], rgb[at + 1], rgb[at + 2]) / byte.MaxValue;
        }
    }

    /// <summary>Reads the output of xwd for a true-colour, little-endian display.</summary>
    public static Screenshot fromWindowDump(byte[] dump)
    {
        const int COLOUR_RECORD_SIZE = 12;
        // Header words are big-endian whatever the order of the pixels: word 5 is bytes 20 to 23.
        int header(int word) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(word * sizeof(int)));
        (int headerSize, int width, int height) = (header(0), header(4), header(5));
        (int pixelSize, int rowSize, int colourCount) = (header(11) / 8, header(12), header(19));

        int firstRow = headerSize + colourCount * COLOUR_RECORD_SIZE;
        var rgb = new byte[width * height * CHANNELS];
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            Span<byte> target = rgb.AsSpan(pixel * CHANNELS, CHANNELS);
            // Rows may be padded, so the dump's own row size counts: in a picture 640 wide, pixel
            // 1300 is column 20 of row 2.
            dump.AsSpan(firstRow + pixel / width * rowSize + pixel % width * pixelSize, CHANNELS).CopyTo(target);
            // Little-endian pixels lie as blue, green, red.
            target.Reverse();
        }
        return new Screenshot(width, height, rgb);
    }

    /// <summary>
    /// One channel alone may be off by 38 of 255. A point beyond the right or lower edge is false
    /// rather than an exception, so a test can poll while the window is still growing.
    /// </summary>
    public bool shows(int x, int y, Vector3 colour) =>
        x < width && y < height && Vector3.Distance(this[x, y], colour) < 0.15f;

    /// <summary>Writes the picture to artifacts/screens.</summary>
    public void save(string name)
    {
        DirectoryInfo folder = Directory.CreateDirectory(Path.Combine(Repository.root, "artifacts", "screens"));
        using FileStream file = File.Create(Path.Combine(folder.FullName, name + ".png"));
        new ImageWriter().WritePng(rgb, width, height, ColorComponents.RedGreenBlue, file);
    }
}
