namespace Ostral.World;

/// <summary>
/// Sets of key values spread evenly from one noon to the next. A set ends on the value it starts with; one made from
/// no keys is empty, and gives no values.
/// </summary>
public static class DayCycleUtil
{
    public static List<Color> createColorSet(Color start, IReadOnlyList<Color> keys) => createSet(start, keys);

    public static List<Color> createColorSet(IReadOnlyList<Color> keys) => createSet(keys);

    public static List<float> createFloatSet(float start, IReadOnlyList<float> keys) => createSet(start, keys);

    public static List<float> createFloatSet(IReadOnlyList<float> keys) => createSet(keys);

    public static List<Texture?> createTextureSet(Texture? start, IReadOnlyList<Texture?> keys) =>
        createSet(start, keys);

    public static List<Vector3> createPosSet(Vector3 start, IReadOnlyList<Vector3> keys) => createSet(start, keys);

    public static Color calcColor(float tDay, IReadOnlyList<Color> set)
    {
        (int index, float blend) = locate(tDay, set.Count - 1);
        return set[index].lerp(set[index + 1], blend);
    }

    public static float calcFloat(float tDay, IReadOnlyList<float> set)
    {
        (int index, float blend) = locate(tDay, set.Count - 1);
        return Maths.lerp(set[index], set[index + 1], blend);
    }

    public static Vector3 calcPos(float tDay, IReadOnlyList<Vector3> set)
    {
        (int index, float blend) = locate(tDay, set.Count - 1);
        return set[index].lerp(set[index + 1], blend);
    }

    public static int calcCurrentIndex(float tDay, int buckets) => locate(tDay, buckets).index;

    /// <summary>Which of the day's equal parts it is, and how far through. Past the end, the last one repeats.</summary>
    public static (int index, float blend) locate(float tDay, int buckets)
    {
        // Both come from one product: rounded apart, they can disagree about which side of a key the time is on.
        float position = tDay * buckets;
        return (Maths.clamp((int)position, 0, buckets - 1), position % 1);
    }

    private static List<T> createSet<T>(T start, IReadOnlyList<T> keys) =>
        keys.Count > 0 ? [start, .. keys, start] : [];

    private static List<T> createSet<T>(IReadOnlyList<T> keys) => keys.Count > 0 ? [.. keys, keys[0]] : [];
}
