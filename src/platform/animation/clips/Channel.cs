namespace Ostral.Platform;

internal enum BoneProperty
{
    Position,
    Rotation,
    Scale,
    Morph,
}

/// <summary>One animated value: a property of the bone with this name, or of the animated object itself if it is empty.</summary>
internal readonly record struct ChannelTarget(string bone, BoneProperty property, int morph = 0);

/// <summary>The values that a clip gives one target over time. Vectors, quaternions and numbers all travel as four floats.</summary>
internal abstract class Channel(ChannelTarget target)
{
    public ChannelTarget target { get; } = target;

    /// <summary>
    /// For a position, where the bone rests in the skeleton that the clip was made on, which lets the clip fit a
    /// skeleton of other proportions. Null where the values are meant as they stand.
    /// </summary>
    public Vector3? restPosition { get; init; }

    /// <summary>A rotation that comes out of this is not yet normalised.</summary>
    public abstract Vector4 sample(float time);
}

/// <summary>Straight lines between keys. Two keys at one time make a step.</summary>
internal sealed class KeyedChannel : Channel
{
    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly float keysPerSecond;

    public KeyedChannel(ChannelTarget target, IReadOnlyList<(float time, Vector4 value)> keys)
        : base(target)
    {
        bool isConstant = keys.All(key => key.value == keys[0].value);
        int count = isConstant ? 1 : keys.Count;
        times = [.. keys.Take(count).Select(key => key.time)];
        values = [.. keys.Take(count).Select(key => key.value)];
        keysPerSecond = times[^1] > times[0] ? (count - 1) / (times[^1] - times[0]) : 0;

        if (target.property == BoneProperty.Rotation)
            for (int i = 1; i < count; i++)
                values[i] = Rig.sameSideAs(values[i - 1], values[i]);
    }

    public override Vector4 sample(float time)
    {
        if (time >= times[^1])
            return values[^1];
        if (!(time > times[0]))
            return values[0];

        // Keys are nearly always evenly spaced, so the first guess is right.
        int index = Math.Min((int)((time - times[0]) * keysPerSecond), times.Length - 2);
        while (times[index] > time)
            index--;
        while (times[index + 1] <= time)
            index++;
        return Vector4.Lerp(
            values[index],
            values[index + 1],
            (time - times[index]) / (times[index + 1] - times[index])
        );
    }
}

/// <summary>A curve for each component; one that has no curve is that of no movement.</summary>
internal sealed class CurveChannel(ChannelTarget target) : Channel(target)
{
    public Curve?[] curves { get; } = new Curve?[4];

    public override Vector4 sample(float time) =>
        new(
            curves[0]?.evaluate(time) ?? 0,
            curves[1]?.evaluate(time) ?? 0,
            curves[2]?.evaluate(time) ?? 0,
            curves[3]?.evaluate(time) ?? (target.property == BoneProperty.Rotation ? 1 : 0)
        );
}
