using System.Text.Json.Nodes;

namespace Ostral.Content;

/// <summary>How a clip arrives at a key.</summary>
public enum Pace
{
    /// <summary>Starts and ends gently.</summary>
    Smooth,
    Steady,

    /// <summary>Fastest on arrival: a strike, a fall.</summary>
    Accelerate,

    /// <summary>Fastest at the start: a recoil.</summary>
    Settle,
}

/// <summary>An animation: key poses, or a pose for every moment, with its events. Times are in seconds.</summary>
public sealed class Clip(string name, float length, bool loop = false)
{
    private const int FRAMES_PER_SECOND = 30;

    private readonly SortedList<float, (Pose pose, Pace pace)> keys = [];
    private readonly List<Func<Pose, float, Pose>> adjustments = [];

    public string name { get; } = name;

    public float length { get; } = length;

    /// <summary>What glTF has no place for, as the platform's loader reads it.</summary>
    internal JsonObject extras { get; } = new() { ["loop"] = loop };

    internal List<(string part, string morph, Func<float, float> weight)> morphCurves { get; } = [];

    /// <summary>Every frame and every key, so that a blow's contact pose is met exactly.</summary>
    internal float[] sampleTimes
    {
        get
        {
            int frames = Math.Max((int)MathF.Round(length * FRAMES_PER_SECOND), 1);
            var regular = Enumerable.Range(0, frames + 1).Select(frame => frame / (float)frames * length);
            return [.. keys.Keys.Concat(regular.Where(t => keys.Keys.All(key => MathF.Abs(key - t) > 1e-3f))).Order()];
        }
    }

    /// <summary>A looping clip finds its own way from the last key back to the first.</summary>
    public Clip key(float time, Pose pose, Pace pace = Pace.Smooth)
    {
        keys[within(time)] = (pose, pace);
        return this;
    }

    /// <summary>Works out or corrects the pose of every frame, given the pose so far and the phase from 0 to 1.</summary>
    public Clip everyFrame(Func<Pose, float, Pose> adjust)
    {
        adjustments.Add(adjust);
        return this;
    }

    /// <summary>Calls a method of the model's components, with a number, a text or nothing.</summary>
    public Clip raise(float time, string method, JsonNode? argument = null)
    {
        var raised = new JsonObject { ["time"] = within(time), ["name"] = method };
        if (argument is not null)
            raised["argument"] = argument;
        (extras["events"] ??= new JsonArray()).AsArray().Add(raised);
        return this;
    }

    /// <summary>Writes one of the animator's parameters while the clip plays.</summary>
    public Clip parameter(string parameterName, params (float time, float value)[] curve)
    {
        (extras["parameters"] ??= new JsonObject())[parameterName] = new JsonArray([
            .. curve.Select(point => new JsonArray(point.time, point.value)),
        ]);
        return this;
    }

    /// <summary>Steady root motion, in metres a second.</summary>
    public Clip moving(Vector3 velocity)
    {
        extras["velocity"] = GltfBuffer.numbers(mirror(velocity));
        return this;
    }

    /// <summary>Turns a bone's horizontal travel into root motion: lunges, knock-backs.</summary>
    public Clip movingWith(string bone)
    {
        extras["rootMotion"] = bone;
        return this;
    }

    /// <summary>Drives a morph target with a function of the phase from 0 to 1.</summary>
    public Clip morphing(string part, string morph, Func<float, float> weight)
    {
        morphCurves.Add((part, morph, weight));
        return this;
    }

    public Pose poseAt(float time) => adjustments.Aggregate(keyedPose(time), (pose, next) => next(pose, time / length));

    private Pose keyedPose(float time)
    {
        if (keys.Count == 0)
            return Pose.rest;

        int next = keys.Keys.Count(key => key <= time);
        if (!loop && (next == 0 || next == keys.Count))
            return keys.Values[Math.Max(next - 1, 0)].pose;

        (int from, int to) = ((next + keys.Count - 1) % keys.Count, next % keys.Count);
        float start = keys.Keys[from] - (next == 0 ? length : 0);
        float end = keys.Keys[to] + (next == keys.Count ? length : 0);
        float progress = end > start ? (time - start) / (end - start) : 0;
        return Pose.blend(keys.Values[from].pose, keys.Values[to].pose, ease(keys.Values[to].pace, progress));
    }

    internal static float ease(Pace pace, float t) =>
        pace switch
        {
            Pace.Steady => t,
            Pace.Accelerate => t * t,
            Pace.Settle => t * (2 - t),
            _ => ramp(0, 1, t),
        };

    private float within(float time) =>
        time >= 0 && time <= length ? time : throw new ArgumentException($"{time} s is outside clip '{name}'.");
}
