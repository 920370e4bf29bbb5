/*
 * Turns a mesh into bytes and back. toBytes stores just the cell size, points and corners;
 * fromBytes hands those three to the constructor, which works out twins, bends, islands and the
 * grid again. The data is checked as it is read, so a failed check ends in an InvalidDataException
 * before a mesh exists. Resource loading comes in through load.
 */
namespace Ostral.Platform;

// The ".nav" format, in little-endian 32-bit values: signature, cell size, vertex count, triangle count; then
// x and z in cells and the height of each vertex; then three vertex indices for each triangle.
public sealed partial class NavMesh
{
    public const string EXTENSION = ".nav";

    /// <summary>"NAV1".</summary>
    private const int SIGNATURE = 0x3156414E;

    private const int HEADER_BYTES = 16;
    private const int RECORD_BYTES = 12;

    public byte[] toBytes()
    {
        using MemoryStream stream = new();
        using BinaryWriter writer = new(stream);
        writer.Write(SIGNATURE);
        writer.Write(cellSize);
        writer.Write(points.Length);
        writer.Write(triangleCount);
        foreach (SurfacePoint point in points)
        {
            writer.Write((int)point.place.x);
            writer.Write((int)point.place.z);
            writer.Write(point.height);
        }

        foreach (int corner in corners)
            writer.Write(corner);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a sound navigation mesh.</exception>
    public static NavMesh fromBytes(byte[] bytes)
    {
        using BinaryReader reader = new(new MemoryStream(bytes));
        // The length is tested first, so reading the header cannot run off the end.
        require(bytes.Length >= HEADER_BYTES && reader.ReadInt32() == SIGNATURE);
        float cellSize = reader.ReadSingle();
        (long pointCount, long triangleCount) = (reader.ReadUInt32(), reader.ReadUInt32());
        require(cellSize is >= NavSettings.FINEST_CELL and <= NavSettings.COARSEST_CELL);
        // The counts are held as long, so this cannot overflow, and it runs before either array is
        // allocated. Four vertices and two triangles need 16 + 6 * 12 = 88 bytes.
        require(bytes.Length == HEADER_BYTES + (pointCount + triangleCount) * RECORD_BYTES);

        var points = new SurfacePoint[pointCount];
        foreach (ref SurfacePoint point in points.AsSpan())
        {
            point = new(new(reader.ReadInt32(), reader.ReadInt32()), reader.ReadSingle());
            require(float.IsFinite(point.height));
        }

        int[] corners = new int[triangleCount * 3];
        // A positive turn means anticlockwise and with some area, which SurfacePoint.nearestIn
        // relies on when it divides by the sum of its weights.
        for (int i = 0; i < corners.Length; i += 3)
            require(MapPoint.turn(readCorner(i), readCorner(i + 1), readCorner(i + 2)) > 0);
        return new NavMesh(cellSize, points, corners);

        MapPoint readCorner(int index)
        {
            corners[index] = reader.ReadInt32();
            // As unsigned, a negative index becomes huge, so one comparison guards both ends.
            require((uint)corners[index] < pointCount);
            return points[corners[index]].place;
        }
    }

    [ResourceLoader(EXTENSION)]
    private static NavMesh load(ResourceFile file) => fromBytes(file.readBytes());

    private static void require(bool sound)
    {
        if (!sound)
            throw new InvalidDataException("The navigation mesh is damaged or of another version.");
    }
}
