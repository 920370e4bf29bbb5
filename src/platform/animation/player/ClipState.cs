namespace Ostral.Platform;

/// <summary>One clip of a <see cref="ClipPlayer"/>, and how it is being played.</summary>
public sealed class ClipState
{
    private readonly List<Transform> masks = [];
    private float targetWeight;
    private float fadeLeft;
    private bool stopsWhenFaded;
    private bool isFirstStep = true;
    private float seconds;

    internal ClipState(string name, BoundClip bound, ClipWrap playerWrap)
    {
        this.name = name;
        this.bound = bound;
        wrapMode = clip.wrapMode == ClipWrap.Default ? playerWrap : clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip => bound.clip;
    public float length => clip.length;

    /// <summary>Only an enabled clip moves on, or has a share in the pose.</summary>
    public bool enabled { get; set; }

    /// <summary>Seconds; runs on past the length in a clip that repeats.</summary>
    public float time
    {
        get => seconds;
        set => seconds = float.IsFinite(value) ? value : 0;
    }

    public float normalizedTime
    {
        get => length > 0 ? time / length : 0;
        set => time = value * length;
    }

    /// <summary>Negative plays backwards.</summary>
    public float speed { get; set; } = 1;
    public float weight { get; set; }

    /// <summary>Higher layers take their weight first; playing a clip replaces only the others of its layer.</summary>
    public int layer { get; set; }
    public ClipWrap wrapMode { get; set; }

    /// <summary>Adds the clip's movement since its first frame to the other clips' pose.</summary>
    public bool isAdditive { get; set; }

    private BoundClip bound { get; }
    private bool playsOnce => wrapMode is ClipWrap.Default or ClipWrap.Once;
    internal bool isOver => playsOnce && (speed < 0 ? time <= 0 : time >= length);

    /// <summary>Seconds until the clip stops by itself.</summary>
    internal float timeLeft =>
        playsOnce && speed != 0 ? ((speed < 0 ? 0 : length) - time) / speed : float.PositiveInfinity;

    private float timeInClip =>
        wrapMode switch
        {
            _ when length <= 0 => 0,
            ClipWrap.Loop => clip.timeInCycle(time / length),
            ClipWrap.PingPong => length - Math.Abs(2 * clip.timeInCycle(time / (2 * length)) - length),
            _ => Math.Clamp(time, 0, length),
        };

    /// <summary>Limits the clip to this bone and those below it, and to any others added.</summary>
    public void addMask(Transform subTree) => masks.Add(subTree);

    internal void mixInto(Rig rig)
    {
        float at = timeInClip;
        for (int i = 0; i < bound.channels.Length; i++)
        {
            if (!covers(rig.boneOf(bound.slots[i])))
                continue;
            if (isAdditive)
                rig.mixAdditive(bound.channels[i], bound.slots[i], at, weight);
            else
                rig.mix(bound.channels[i], bound.slots[i], at, weight);
        }
    }

    private bool covers(Transform? bone)
    {
        for (; masks.Count > 0 && bone is not null; bone = bone.parent)
            if (masks.Contains(bone))
                return true;
        return masks.Count == 0;
    }

    internal void fadeTo(float target, float duration, bool thenStop)
    {
        enabled = true;
        targetWeight = target;
        stopsWhenFaded = thenStop;
        fadeLeft = duration > 0 ? duration : 0;
        if (fadeLeft == 0)
            endFade();
    }

    internal void stop()
    {
        enabled = false;
        time = weight = fadeLeft = 0;
        isFirstStep = true;
    }

    internal void advance(float deltaTime, Queue<ClipEvent> events)
    {
        double before = normalizedTime;
        time += deltaTime * speed;
        collectEvents(before, length > 0 ? normalizedTime : 0, events);
        isFirstStep = false;

        if (fadeLeft <= 0)
            return;
        weight = float.Lerp(weight, targetWeight, Math.Min(deltaTime / fadeLeft, 1));
        fadeLeft -= deltaTime;
        if (fadeLeft <= 0)
            endFade();
    }

    private void collectEvents(double from, double to, Queue<ClipEvent> events)
    {
        if (wrapMode != ClipWrap.PingPong)
        {
            clip.collectEvents(from, to, isFirstStep, wrapMode == ClipWrap.Loop, events);
            return;
        }

        // Each sweep is a play of its own, and every other one runs backwards.
        double first = Math.Floor(Math.Min(from, to));
        double last = Math.Min(Math.Max(from, to), first + AnimationClip.MAX_EVENT_CYCLES);
        for (int i = 0; first + i <= last && i <= AnimationClip.MAX_EVENT_CYCLES; i++)
        {
            double sweep = first + i;
            double start = Math.Clamp(from - sweep, 0, 1);
            double end = Math.Clamp(to - sweep, 0, 1);
            bool isReturn = sweep % 2 != 0;
            clip.collectEvents(
                isReturn ? 1 - start : start,
                isReturn ? 1 - end : end,
                isFirstStep && i == 0,
                false,
                events
            );
        }
    }

    private void endFade()
    {
        weight = targetWeight;
        if (stopsWhenFaded)
            stop();
    }
}
