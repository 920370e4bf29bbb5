using StbImageSharp;
using StbImageWriteSharp;

namespace Ostral.Platform;

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>An image of four bytes a pixel (red, green, blue, alpha), whose first row is the bottom one.</summary>
public class Texture : Asset
{
    public const int BYTES_PER_PIXEL = 4;

    private byte[]? data;

    /// <summary>The encoded image that the pixels were decoded from, while they are unchanged; it can decode them again.</summary>
    private Func<byte[]?>? image;

    /// <summary>Makes a transparent black texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public TextureWrap wrap { get; set; }

    /// <summary>Grows with every change of the pixels.</summary>
    public int version { get; private set; }

    public ReadOnlySpan<byte> pixels => bytes;

    private byte[] bytes => data ??= decodeAgain() ?? new byte[width * height * BYTES_PER_PIXEL];

    /// <summary>Decodes a PNG (or JPEG) image; null if the bytes are not one.</summary>
    public static Texture? fromPng(byte[]? png)
    {
        var texture = new Texture(1, 1);
        return texture.loadPng(png) ? texture : null;
    }

    /// <summary>Takes the size and pixels of an image. Returns false, and changes nothing, if it is damaged.</summary>
    public bool loadPng(byte[]? png) => load(png, () => png);

    /// <summary>
    /// Lets go of the decoded pixels of an image whose pixels have not been changed, once the device has its copy: they
    /// are decoded again if they are asked for.
    /// </summary>
    public void releasePixels()
    {
        if (image is not null)
            data = null;
    }

    private bool load(byte[]? png, Func<byte[]?> source)
    {
        if (decode(png) is not { Width: > 0, Height: > 0 } decoded)
            return false;
        (width, height) = (decoded.Width, decoded.Height);
        data = decoded.Data;
        flipRows(data);
        image = source;
        version++;
        return true;
    }

    private byte[]? decodeAgain()
    {
        if (image is null)
            return null;
        if (decode(image()) is not { } decoded || (decoded.Width, decoded.Height) != (width, height))
        {
            // Its size was read from a file that has since been damaged or changed: it is blank from now on.
            Log.error($"{name}: the image can no longer be decoded");
            image = null;
            return null;
        }
        flipRows(decoded.Data);
        return decoded.Data;
    }

    public byte[] encodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(
            flippedCopy(),
            width,
            height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream
        );
        return stream.ToArray();
    }

    /// <summary>The pixels, for writing. Ask again for each batch of changes.</summary>
    public Span<byte> editPixels()
    {
        Span<byte> pixels = bytes;
        image = null;
        version++;
        return pixels;
    }

    /// <summary>Reads a pixel; coordinates outside the image follow <see cref="wrap"/>.</summary>
    public Color getPixel(int x, int y)
    {
        ReadOnlySpan<byte> pixel = pixels.Slice(offsetOf(x, y), BYTES_PER_PIXEL);
        return Color.fromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Reads the colour at a texture coordinate, blending the four nearest pixels.</summary>
    public Color getPixelBilinear(Vector2 uv)
    {
        float x = uv.X * width - 0.5f;
        float y = uv.Y * height - 0.5f;
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        Color lower = getPixel(left, bottom).lerp(getPixel(left + 1, bottom), x - left);
        Color upper = getPixel(left, bottom + 1).lerp(getPixel(left + 1, bottom + 1), x - left);
        return lower.lerp(upper, y - bottom);
    }

    public void setPixel(int x, int y, Color color) => write(editPixels()[offsetOf(x, y)..], color);

    public void fill(Color color)
    {
        Span<byte> target = editPixels();
        for (int i = 0; i < target.Length; i += BYTES_PER_PIXEL)
            write(target[i..], color);
    }

    /// <summary>Copies what was drawn into a render texture of the same size, as an opaque picture.</summary>
    public void readPixels(RenderTexture source)
    {
        if (source.width != width || source.height != height)
            throw new ArgumentException("The render texture is of another size.", nameof(source));
        readPicture(source, source.background);
    }

    /// <summary>Reads a target (null is the screen). Without a window it is all <paramref name="blank"/>.</summary>
    internal void readPicture(RenderTexture? source, Color blank)
    {
        Span<byte> target = editPixels();
        if (Graphics.device is { } device)
            device.readPixels(source, target);
        else
            fill(blank);
        for (int alpha = BYTES_PER_PIXEL - 1; alpha < target.Length; alpha += BYTES_PER_PIXEL)
            target[alpha] = byte.MaxValue;
    }

    /// <summary>
    /// Reads only the size of the image: its pixels are decoded from the file when they are first asked for, most often
    /// when the device first draws it, and again after they are let go. An image that no one shows, such as a map that
    /// is not opened, costs no memory for its pixels.
    /// </summary>
    [ResourceLoader(".png")]
    internal static Texture load(ResourceFile file)
    {
        using (FileStream stream = File.OpenRead(file.fullPath))
        {
            if (ImageInfo.FromStream(stream) is not { Width: > 0, Height: > 0 } info)
                throw new InvalidDataException("not a PNG image");
            var texture = new Texture(info.Width, info.Height);
            texture.image = () => File.Exists(file.fullPath) ? file.readBytes() : null;
            texture.version++;
            return texture;
        }
    }

    private static ImageResult? decode(byte[]? png)
    {
        if (png is not { Length: > 0 })
            return null;
        try
        {
            return ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for damaged input.
            return null;
        }
    }

    private static void write(Span<byte> pixel, Color color)
    {
        ReadOnlySpan<float> channels = [color.r, color.g, color.b, color.a];
        for (int i = 0; i < BYTES_PER_PIXEL; i++)
            pixel[i] = (byte)(Math.Clamp(channels[i], 0, 1) * 255 + 0.5f);
    }

    private int offsetOf(int x, int y) => (wrapped(y, height) * width + wrapped(x, width)) * BYTES_PER_PIXEL;

    private int wrapped(int index, int count) =>
        wrap == TextureWrap.Clamp ? Math.Clamp(index, 0, count - 1) : (index % count + count) % count;

    private byte[] flippedCopy()
    {
        byte[] copy = bytes.ToArray();
        flipRows(copy);
        return copy;
    }

    /// <summary>Turns the picture upside down where it lies: images are stored top row first, textures bottom first.</summary>
    private void flipRows(Span<byte> pixels)
    {
        int stride = width * BYTES_PER_PIXEL;
        Span<byte> spare = new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            Span<byte> upper = pixels.Slice(top * stride, stride);
            Span<byte> lower = pixels.Slice(bottom * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
