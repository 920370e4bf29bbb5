namespace Ostral.Platform;

/// <summary>Plays named clips on its object and those below it, without a state machine: doors, mills, camera paths.</summary>
public sealed class ClipPlayer : Component
{
    public const float DEFAULT_FADE = 0.3f;

    /// <summary>The default clip.</summary>
    public AnimationClip? clip;

    /// <summary>Further clips, each under its own name. A model's template comes with all of the model's.</summary>
    public List<AnimationClip?> clips = [];

    /// <summary>Plays the default clip whenever the player is enabled.</summary>
    public bool playAutomatically = true;

    /// <summary>For the clips that have no wrap mode of their own.</summary>
    public ClipWrap wrapMode;

    private readonly TargetTable targets = new();
    private readonly List<ClipState> knownStates = [];
    private readonly List<ClipState> byLayer = [];
    private readonly List<(ClipState state, float fade)> queued = [];
    private readonly Queue<ClipEvent> dueEvents = new();
    private Rig? rig;
    private bool hasAuthoredClips;

    /// <summary>In the order in which the clips were added.</summary>
    public IReadOnlyList<ClipState> states => allStates();

    public bool isPlaying => knownStates.Exists(static state => state.enabled);

    /// <summary>Null where the player has no clip of that name.</summary>
    public ClipState? this[string? clipName]
    {
        get
        {
            foreach (ClipState state in allStates())
                if (state.name == clipName)
                    return state;
            return null;
        }
    }

    /// <summary>Adds a clip, in place of any that has the name.</summary>
    public ClipState addClip(AnimationClip added, string clipName)
    {
        if (this[clipName] is { } replaced)
        {
            stop(clipName);
            knownStates.Remove(replaced);
        }
        knownStates.Add(new ClipState(clipName, targets.bind(added), wrapMode));
        rig?.bindNewTargets();
        return knownStates[^1];
    }

    /// <summary>Plays the default clip.</summary>
    public void play()
    {
        if (clip is not null)
            play((this[clip.name] ?? addClip(clip, clip.name)).name);
    }

    /// <summary>Plays a clip on from its time, and stops the others of its layer.</summary>
    public void play(string clipName) => crossFade(clipName, 0);

    /// <summary>Fades a clip in and the others of its layer out, and forgets what was queued in that layer.</summary>
    public void crossFade(string clipName, float seconds = DEFAULT_FADE)
    {
        if (this[clipName] is not { } state)
            return;

        for (int i = queued.Count - 1; i >= 0; i--)
            if (queued[i].state.layer == state.layer)
                queued.RemoveAt(i);
        fadeIn(state, seconds);
    }

    /// <summary>Fades to a clip as those of its layer come to their end.</summary>
    public void crossFadeQueued(string clipName, float seconds = DEFAULT_FADE)
    {
        if (this[clipName] is { } state)
            queued.Add((state, seconds));
    }

    /// <summary>Moves one clip's weight, and leaves the others alone.</summary>
    public void blend(string clipName, float weight = 1, float seconds = DEFAULT_FADE) =>
        this[clipName]?.fadeTo(weight, seconds, thenStop: false);

    /// <summary>Stops and rewinds all clips. The pose stays as it is.</summary>
    public void stop()
    {
        queued.Clear();
        knownStates.ForEach(static state => state.stop());
    }

    public void stop(string clipName)
    {
        queued.RemoveAll(entry => entry.state.name == clipName);
        this[clipName]?.stop();
    }

    public void rewind(string clipName) => this[clipName]?.time = 0;

    private protected override void onAnimate()
    {
        startQueued();
        if (!isPlaying)
            return;

        byLayer.Clear();
        foreach (ClipState state in knownStates)
        {
            if (state.enabled && Time.delta > 0)
                state.advance(Time.delta, dueEvents);
            if (state.enabled && state.weight > 0)
                byLayer.Add(state);
        }
        pose();

        foreach (ClipState state in knownStates)
            if (state.enabled && state.isOver)
                state.stop();
        sendClipEvents(dueEvents);
    }

    protected override void onEnable()
    {
        if (playAutomatically)
            play();
    }

    /// <summary>Bound on first use, since most models' players are never asked for anything.</summary>
    private List<ClipState> allStates()
    {
        if (hasAuthoredClips)
            return knownStates;

        hasAuthoredClips = true;
        foreach (AnimationClip authored in clips.Append(clip).OfType<AnimationClip>().Distinct())
            addClip(authored, authored.name);
        return knownStates;
    }

    private void fadeIn(ClipState state, float seconds)
    {
        foreach (ClipState other in knownStates)
            if (other != state && other.enabled && other.layer == state.layer)
                other.fadeTo(0, seconds, thenStop: true);
        state.fadeTo(1, seconds, thenStop: false);
    }

    private void startQueued()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            (ClipState state, float fade) = queued[i];
            if (mustWait(i))
                continue;

            queued.RemoveAt(i);
            state.time = state.speed < 0 ? state.length : 0;
            fadeIn(state, fade);
            return;
        }
    }

    private bool mustWait(int index)
    {
        (ClipState state, float fade) = queued[index];
        for (int i = 0; i < index; i++)
            if (queued[i].state.layer == state.layer)
                return true;
        foreach (ClipState other in knownStates)
            if (other.enabled && other.layer == state.layer && other.timeLeft > (other == state ? 0 : fade))
                return true;
        return false;
    }

    private void pose()
    {
        rig ??= new Rig(transform, targets);
        byLayer.Sort(static (a, b) => b.layer.CompareTo(a.layer));
        for (int i = 0; i < byLayer.Count; i++)
        {
            if (i == 0 || byLayer[i].layer != byLayer[i - 1].layer)
                rig.beginLayer();
            if (!byLayer[i].isAdditive)
                byLayer[i].mixInto(rig);
        }

        foreach (ClipState state in byLayer)
            if (state.isAdditive)
                state.mixInto(rig);
        rig.apply();
    }
}
