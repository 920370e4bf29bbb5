namespace Ostral.Platform;

/// <summary>
/// Poses the bones below its object from the states of a controller. It runs whether or not the model is seen, and moves
/// nothing itself: see <see cref="Component.onRootMotion"/>. An unknown state or parameter is harmless.
/// </summary>
public sealed class Animator : Component
{
    private readonly Queue<ClipEvent> dueEvents = new();
    private AnimatorController? assigned;
    private Binding? binding;

    /// <summary>The states to play. Setting another starts its default state, with its parameters' defaults.</summary>
    [Authored]
    public AnimatorController? controller
    {
        get => assigned;
        set
        {
            if (value == assigned)
                return;
            assigned = value;
            rebind();
        }
    }

    /// <summary>Multiplies time; 0 holds the pose, the events and the root motion.</summary>
    [Authored]
    public float speed { get; set; } = 1;

    /// <summary>The root motion of the last update, in world space.</summary>
    public Vector3 deltaPosition { get; private set; }

    public bool isInTransition => machine?.isInTransition ?? false;

    /// <summary>The state that plays; during a fade, the one being left.</summary>
    public AnimatorState currentState => machine?.current.info ?? default;

    /// <summary>The state being faded to; no state outside a fade.</summary>
    public AnimatorState nextState => isInTransition ? machine!.newest.info : default;

    private StateMachine? machine => bind()?.machine;

    /// <summary>States answer to "Mount", "Riding.Mount" and "Base Layer.Riding.Mount".</summary>
    public bool hasState(NameHash state) => assigned?.findState(state) is not null;

    /// <summary>Switches at once, to <paramref name="normalizedTime"/> of the state's length.</summary>
    public void play(NameHash state, float normalizedTime = 0) => crossFadeSeconds(state, 0, normalizedTime);

    /// <summary>Fades to a state, which starts anew (at that share of its length) even if it is the one playing.</summary>
    public void crossFadeSeconds(NameHash state, float seconds, float normalizedTime = 0)
    {
        if (assigned?.findState(state) is { } target)
            machine!.interrupt(target, seconds, float.IsFinite(normalizedTime) ? normalizedTime : 0);
    }

    /// <summary>The same, with the fade given as a share of the current state's length.</summary>
    public void crossFadeNormalized(NameHash state, float share, float normalizedTime = 0) =>
        crossFadeSeconds(state, share * currentState.length, normalizedTime);

    public float getFloat(NameHash parameter) =>
        assigned?.findParameter(parameter) is int index ? machine!.parameters[index] : 0;

    public int getInt(NameHash parameter) => (int)getFloat(parameter);

    public bool getBool(NameHash parameter) => getFloat(parameter) != 0;

    public void setFloat(NameHash parameter, float value)
    {
        if (float.IsFinite(value) && assigned?.findParameter(parameter) is int index)
            machine!.parameters[index] = value;
    }

    public void setInt(NameHash parameter, int value) => setFloat(parameter, value);

    public void setBool(NameHash parameter, bool value) => setFloat(parameter, value ? 1 : 0);

    /// <summary>Null without a controller, or where the skeleton has no such bone.</summary>
    public Transform? getBone(HumanBone bone) => bind()?.rig.getBone(Binding.BONE_NAMES[(int)bone]);

    /// <summary>The goal of a hand or a foot, to be set during <see cref="Component.onAnimatorIK"/>.</summary>
    public IKGoal getIKGoal(HumanBone limb) => bind()?.goals[(int)limb] ?? new IKGoal(transform, null, limb);

    /// <summary>Moves on by hand, as each frame does by its scaled time: for a model that must move while the game is paused.</summary>
    public void update(float deltaTime)
    {
        if (bind() is not { } bound)
            return;

        float seconds = deltaTime * speed;
        bool moves = seconds > 0 && float.IsFinite(seconds);
        Vector3 travel = moves ? bound.machine.advance(seconds, bound.rig, dueEvents) : Vector3.Zero;
        deltaPosition = Vector3.TransformNormal(travel, transform.localToWorld);
        bound.pose();

        sendClipEvents(dueEvents);
        sceneObject.notify(Hook.RootMotion);
        if (!sceneObject.listensFor(Hook.AnimatorIK) || bound != binding)
            return;

        Array.ForEach(bound.goals, static goal => goal.begin());
        sceneObject.notify(Hook.AnimatorIK);
        Array.ForEach(bound.goals, static goal => goal.solve());
    }

    // Posed at once, since a model made late in a frame would be drawn in its bind pose.
    protected override void onEnable() => bind()?.pose();

    private protected override void onAnimate() => update(Time.delta);

    /// <summary>Starts over from the rest pose and looks the bones up anew for the new controller.</summary>
    private void rebind()
    {
        binding?.restoreRestPose();
        binding = null;
        if (isLive)
            bind()?.pose();
    }

    private Binding? bind() => binding ??= assigned is null ? null : new Binding(assigned, transform);

    /// <summary>All that depends on the controller and the skeleton together.</summary>
    private sealed class Binding
    {
        public static readonly string[] BONE_NAMES = Enum.GetNames<HumanBone>();

        public Binding(AnimatorController controller, Transform model)
        {
            machine = new StateMachine(controller);
            rig = new Rig(model, controller.targets);
            goals =
            [
                .. Enum.GetValues<HumanBone>()
                    .Select(bone => new IKGoal(model, rig.getBone(BONE_NAMES[(int)bone]), bone)),
            ];
        }

        public StateMachine machine { get; }
        public Rig rig { get; }
        public IKGoal[] goals { get; }

        public void pose()
        {
            Array.ForEach(goals, static goal => goal.undo());
            machine.mixInto(rig);
            rig.fillWithRest();
            rig.apply();
        }

        public void restoreRestPose()
        {
            Array.ForEach(goals, static goal => goal.undo());
            rig.fillWithRest();
            rig.apply();
        }
    }
}
