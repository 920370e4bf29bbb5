namespace Ostral.Platform;

/// <summary>One key of a <see cref="Curve"/>. Without a slope the curve chooses a smooth one.</summary>
public readonly record struct CurveKey(float time, float value, float? slope = null);

/// <summary>A number that changes smoothly through timed keys, and holds its first and last value outside them.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> sortedKeys = [];

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (CurveKey key in keys)
            addKey(key.time, key.value, key.slope);
    }

    public IReadOnlyList<CurveKey> keys => sortedKeys;

    /// <summary>The time of the last key.</summary>
    public float endTime => sortedKeys.Count == 0 ? 0 : sortedKeys[^1].time;

    /// <summary>Two keys, with no speed at either.</summary>
    public static Curve easeInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue, 0), new CurveKey(endTime, endValue, 0));

    /// <summary>Reads keys written as "time value" or "time value slope", separated by commas.</summary>
    public static Curve parse(string text)
    {
        var curve = new Curve();
        foreach (string key in Words.items(text))
        {
            float[] numbers = Array.ConvertAll(Words.split(key), Words.number);
            if (numbers.Length is not (2 or 3))
                throw new FormatException($"'{key}' is not a key: write \"time value\" or \"time value slope\"");
            curve.addKey(numbers[0], numbers[1], numbers.Length == 3 ? numbers[2] : null);
        }
        return curve;
    }

    /// <summary>Adds a key, replacing any at the same time. A key that is not finite is ignored.</summary>
    public void addKey(float time, float value, float? slope = null)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
            return;

        int before = lastKeyUpTo(time);
        if (before >= 0 && sortedKeys[before].time == time)
            sortedKeys[before] = new CurveKey(time, value, slope);
        else
            sortedKeys.Insert(before + 1, new CurveKey(time, value, slope));
    }

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float evaluate(float time)
    {
        if (sortedKeys.Count == 0)
            return 0;

        int index = lastKeyUpTo(time);
        if (index < 0 || index == sortedKeys.Count - 1)
            return sortedKeys[Math.Max(index, 0)].value;

        CurveKey from = sortedKeys[index];
        CurveKey to = sortedKeys[index + 1];
        float span = to.time - from.time;
        float t = (time - from.time) / span;
        float eased = float.Lerp(from.value, to.value, t * t * (3 - 2 * t));
        return eased + span * t * (1 - t) * (slopeAt(index) * (1 - t) - slopeAt(index + 1) * t);
    }

    /// <summary>Automatic slopes are flat at peaks and limited elsewhere, so the curve never overshoots its keys.</summary>
    private float slopeAt(int index)
    {
        if (sortedKeys[index].slope is float given)
            return given;

        float before = chordSlope(Math.Max(index - 1, 0));
        float after = chordSlope(Math.Min(index, sortedKeys.Count - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float chordSlope(int index) =>
        (sortedKeys[index + 1].value - sortedKeys[index].value) / (sortedKeys[index + 1].time - sortedKeys[index].time);

    private int lastKeyUpTo(float time)
    {
        int low = -1;
        int high = sortedKeys.Count;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (sortedKeys[middle].time <= time)
                low = middle;
            else
                high = middle;
        }
        return low;
    }
}
