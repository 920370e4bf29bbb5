namespace Ostral.Platform;

/// <summary>One run of a state on one animator. Reused, so that changing state allocates nothing.</summary>
internal sealed class StatePlayback(AnimatorController controller)
{
    private readonly float[] leafWeights = new float[controller.maxLeaves];
    private double previousTime;
    private bool isFirstStep;

    public ControllerState state { get; private set; } = null!;

    /// <summary>In lengths of the state; goes on past 1. Double, as an idle loop may run for hours.</summary>
    public double time { get; private set; }

    /// <summary>Seconds, with the blend as it stands.</summary>
    public float length { get; private set; }

    /// <summary>Its share of the pose.</summary>
    public float weight { get; set; }

    /// <summary>Set when the state is cut short: a blow that was interrupted must not land while it fades out.</summary>
    public bool isSilenced { get; set; }

    /// <summary>Set when the state fades out over its own end, and so owes all its events.</summary>
    public bool isEnding { get; set; }

    public AnimatorState info =>
        new(state.name, state.fullName, state.tag, length, (float)time, state.loops) { path = state.path };

    public void start(ControllerState newState, float startAt, float[] parameters)
    {
        state = newState;
        time = previousTime = startAt;
        isFirstStep = true;
        isSilenced = isEnding = false;
        followBlend(parameters, 1);
    }

    /// <summary>In a loop, a share up to 1 is reached anew in every cycle.</summary>
    public bool hasReached(float share)
    {
        if (length <= 0)
            return true;
        return state.loops && share <= 1 ? Math.Floor(time - share) > Math.Floor(previousTime - share) : time >= share;
    }

    public void advance(float seconds, float[] parameters, Queue<ClipEvent> events)
    {
        if (state.leaves.Length > 1)
            followBlend(parameters, seconds >= state.smoothing ? 1 : seconds / state.smoothing);

        float rate = state.speedParameter is int index ? Math.Max(parameters[index], 0) : 1;
        previousTime = time;
        time = length > 0 ? time + seconds * rate / length : Math.Max(time, 1);
        collectEvents(previousTime, time, events);
    }

    /// <summary>Gives the last events of a state whose fade ran out a moment before it did.</summary>
    public void finish(Queue<ClipEvent> events)
    {
        if (isEnding && time < 1)
            collectEvents(time, 1, events);
    }

    /// <summary>The root motion of the last <see cref="advance"/>, in the model's space, with strides to suit its legs.</summary>
    public Vector3 travel(Rig rig)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < state.leaves.Length; i++)
        {
            ClipMotion leaf = state.leaves[i];
            Vector3 step = leafWeights[i] > 0 ? leaf.clip.travel(limit(previousTime), limit(time)) : Vector3.Zero;
            if (step != Vector3.Zero)
                sum += step * leafWeights[i] * rig.proportion(leaf.bound, nameof(HumanBone.Hips));
        }
        return sum;
    }

    public void mixInto(Rig rig)
    {
        for (int i = 0; i < state.leaves.Length; i++)
            if (weight * leafWeights[i] > 0)
                rig.mix(state.leaves[i].bound, secondsInto(state.leaves[i].clip), weight * leafWeights[i]);
    }

    /// <summary>The value that this state gives a parameter: the clip's, else the state's, else the default.</summary>
    public float valueOf(int parameter)
    {
        (NameHash name, float value) = controller.parameters[parameter];
        if (state.settings.TryGetValue(parameter, out float setting))
            value = setting;

        float difference = 0;
        for (int i = 0; i < state.leaves.Length; i++)
            if (leafWeights[i] > 0 && state.leaves[i].clip.parameterCurves.TryGetValue(name, out Curve? curve))
                difference += (curve.evaluate(secondsInto(state.leaves[i].clip)) - value) * leafWeights[i];
        return value + difference;
    }

    private double limit(double cycles) => state.loops ? cycles : Math.Min(cycles, 1);

    private float secondsInto(AnimationClip clip) =>
        state.loops ? clip.timeInCycle(time) : (float)limit(time) * clip.length;

    /// <summary>Eases the weights rather than the parameters, so that a jump does not pass through the clips between.</summary>
    private void followBlend(float[] parameters, float share)
    {
        Span<float> wanted = stackalloc float[state.leaves.Length];
        state.motion?.weigh(parameters, 1, wanted);

        float widestGap = 0;
        for (int i = 0; i < wanted.Length; i++)
            widestGap = Math.Max(widestGap, Math.Abs(wanted[i] - leafWeights[i]));

        length = 0;
        for (int i = 0; i < wanted.Length; i++)
        {
            bool arrives = share >= 1 || share >= widestGap;
            leafWeights[i] = arrives ? wanted[i] : float.Lerp(leafWeights[i], wanted[i], share / widestGap);
            length += leafWeights[i] * state.leaves[i].length;
        }
    }

    /// <summary>Only a blend's heaviest clip speaks, or every footstep would sound twice.</summary>
    private void collectEvents(double from, double to, Queue<ClipEvent> events)
    {
        int heaviest = 0;
        for (int i = 1; i < state.leaves.Length; i++)
            if (leafWeights[i] > leafWeights[heaviest])
                heaviest = i;

        if (!isSilenced && state.leaves.Length > 0)
            state.leaves[heaviest].clip.collectEvents(from, to, isFirstStep, state.loops, events);
        isFirstStep = false;
    }
}
