namespace Ostral.Platform;

/// <summary>What a clip does when its time runs past an end.</summary>
public enum ClipWrap
{
    /// <summary>As the clip says, else as its player says, else once.</summary>
    Default,

    /// <summary>Stops and rewinds, leaving the last pose.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Goes on playing its last frame.</summary>
    Hold,
}

/// <summary>A call of the method <paramref name="name"/> on the animated object's components, seconds into a clip.</summary>
public readonly record struct ClipEvent(float time, string name, object? argument = null);

/// <summary>
/// Motion for bones, which it finds by name, with events, animator parameters and root motion. Loaded from a model
/// ("models/hero:Walk"), or built from curves with <see cref="setCurve"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Keeps a frame of absurd length from replaying a loop's events without end.</summary>
    internal const int MAX_EVENT_CYCLES = 100;

    private readonly List<Channel> channelList = [];
    private readonly List<ClipEvent> eventList = [];

    /// <summary>Seconds. Grows to hold whatever is added to the clip.</summary>
    public float length { get; internal set; }

    public ClipWrap wrapMode { get; set; }

    /// <summary>Steady root motion, in the model's units per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> events => eventList;

    internal IReadOnlyList<Channel> channels => channelList;
    internal Dictionary<NameHash, Curve> parameterCurves { get; } = [];

    /// <summary>Root motion on top of <see cref="velocity"/>: how far the model has come since the clip's start.</summary>
    internal Channel? rootPath { get; set; }

    /// <summary>
    /// Drives "localPosition.x" (y, z) or "localRotation.x" (y, z, w) of the animated object, or of its descendant named
    /// <paramref name="bone"/>. Any other property is ignored. Set all curves before the clip is handed to a player.
    /// </summary>
    public void setCurve(string property, Curve curve, string bone = "")
    {
        (BoneProperty kind, int component) = property.Split('.') switch
        {
            ["localPosition", [char axis]] => (BoneProperty.Position, "xyz".IndexOf(axis)),
            ["localRotation", [char axis]] => (BoneProperty.Rotation, "xyzw".IndexOf(axis)),
            _ => (default, -1),
        };
        if (component < 0)
            return;

        var target = new ChannelTarget(bone, kind);
        if (channelList.Find(known => known.target == target) is not CurveChannel channel)
            addChannel(channel = new CurveChannel(target));
        channel.curves[component] = curve;
        length = Math.Max(length, curve.endTime);
    }

    /// <summary>Flips rotation keys made by <see cref="setCurve"/> so that each turn goes the short way round.</summary>
    public void ensureQuaternionContinuity()
    {
        foreach (CurveChannel channel in channelList.OfType<CurveChannel>())
            if (channel.target.property == BoneProperty.Rotation)
                makeContinuous(channel);
    }

    /// <summary>Makes the clip write an animator's parameter while it plays.</summary>
    public void setParameterCurve(NameHash parameter, Curve curve)
    {
        parameterCurves[parameter] = curve;
        length = Math.Max(length, curve.endTime);
    }

    public void addEvent(float time, string name, object? argument = null)
    {
        time = Math.Max(time, 0);
        eventList.Insert(eventList.FindLastIndex(known => known.time <= time) + 1, new ClipEvent(time, name, argument));
        length = Math.Max(length, time);
    }

    /// <summary>Puts a model that is at rest into the pose of one moment, without playing anything: for tools.</summary>
    public void pose(Transform model, float time)
    {
        var targets = new TargetTable();
        BoundClip bound = targets.bind(this);
        var rig = new Rig(model, targets);
        rig.mix(bound, time, weight: 1);
        rig.apply();
    }

    internal void addChannel(Channel channel)
    {
        channelList.RemoveAll(known => known.target == channel.target);
        channelList.Add(channel);
    }

    /// <summary>The root motion between two moments, counted in lengths from the start.</summary>
    internal Vector3 travel(double from, double to)
    {
        Vector3 steady = velocity * (float)(to - from) * length;
        if (rootPath is null)
            return steady;

        float wholeCycles = (float)(Math.Floor(to) - Math.Floor(from));
        Vector4 withinCycle = rootPath.sample(timeInCycle(to)) - rootPath.sample(timeInCycle(from));
        return steady + (rootPath.sample(length) * wholeCycles + withinCycle).AsVector3();
    }

    /// <summary>
    /// Queues the events passed on the way from <paramref name="from"/> to <paramref name="to"/>, both counted in lengths.
    /// One exactly at <paramref name="from"/> belongs to the step before, unless this is the first.
    /// </summary>
    internal void collectEvents(double from, double to, bool isFirstStep, bool loops, Queue<ClipEvent> queue)
    {
        if (eventList.Count == 0)
            return;

        int direction = to >= from ? 1 : -1;
        double firstCycle = loops ? Math.Floor(from) : 0;
        double cycles = loops ? Math.Min(Math.Abs(Math.Floor(to) - firstCycle), MAX_EVENT_CYCLES) : 0;
        for (int cycle = 0; cycle <= cycles; cycle++)
        for (int i = 0; i < eventList.Count; i++)
        {
            ClipEvent clipEvent = eventList[direction > 0 ? i : eventList.Count - 1 - i];
            double at = firstCycle + cycle * direction + (length > 0 ? clipEvent.time / length : 0);
            bool hasBegun = (at - from) * direction > 0 || (isFirstStep && at == from);
            if (hasBegun && (to - at) * direction >= 0)
                queue.Enqueue(clipEvent);
        }
    }

    internal float timeInCycle(double cycles) => (float)(cycles - Math.Floor(cycles)) * length;

    private static void makeContinuous(CurveChannel channel)
    {
        Curve[] curves = [.. channel.curves.OfType<Curve>()];
        Vector4 previous = Vector4.Zero;
        foreach (float time in curves[0].keys.Select(key => key.time).ToArray())
        {
            if (Vector4.Dot(previous, channel.sample(time)) < 0)
                foreach (Curve curve in curves)
                foreach (CurveKey key in curve.keys.Where(key => key.time == time).ToArray())
                    curve.addKey(time, -key.value, -key.slope);
            previous = channel.sample(time);
        }
    }
}
