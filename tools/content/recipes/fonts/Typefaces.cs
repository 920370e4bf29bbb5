using System.Reflection;
using SkiaSharp;

namespace Ostral.Content;

/// <summary>The Inter typeface (SIL Open Font License), taken out of the package that carries it.</summary>
public static class Typefaces
{
    private const string CARRIER = "typeface/Inter.bin";
    private const string ARCHIVE = "!AvaloniaResources";

    public static SKTypeface regular { get; } = load("Inter-Medium.ttf");

    public static SKTypeface bold { get; } = load("Inter-Bold.ttf");

    // The archive is: index length, version, count, then (path, offset, size) for each file, then the files.
    private static SKTypeface load(string fileName)
    {
        var carrier = Assembly.LoadFile(Path.GetFullPath(CARRIER, AppContext.BaseDirectory));
        using var archive = new BinaryReader(carrier.GetManifestResourceStream(ARCHIVE)!);
        int filesStart = archive.ReadInt32() + sizeof(int);
        _ = archive.ReadInt32();
        for (int remaining = archive.ReadInt32(); remaining > 0; remaining--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            archive.BaseStream.Position = filesStart + offset;
            return SKTypeface.FromData(SKData.CreateCopy(archive.ReadBytes(size)));
        }
        throw new FileNotFoundException($"The typeface package holds no '{fileName}'.");
    }
}
