/*
 * Runs one animator through the states of its controller. advance takes at most one due transition
 * of the newest state, shifts the fade's weights, moves every playing state on, drops those that
 * have faded out and rewrites the driven parameters. mixInto then poses the rig from the times and
 * weights that this left. The weights of the playing states add up to 1, apart from rounding, and
 * each change to the list has to keep it so.
 */
namespace Ostral.Platform;

/// <summary>One animator's place in its controller: the parameters, and the states that are playing or fading.</summary>
internal sealed class StateMachine
{
    /// <summary>Fades can be interrupted by fades; beyond this many states the faintest is dropped.</summary>
    private const int MAX_PLAYING = 4;

    private readonly AnimatorController controller;
    /// <summary>
    /// Together with playing it holds MAX_PLAYING playbacks, so enter can pop one once it has made
    /// room.
    /// </summary>
    private readonly Stack<StatePlayback> spare = new(MAX_PLAYING);

    /// <summary>Oldest first. The last is fading in, and the others share what it leaves.</summary>
    private readonly List<StatePlayback> playing = new(MAX_PLAYING);
    private float fadeLeft;

    public StateMachine(AnimatorController controller)
    {
        this.controller = controller;
        parameters = [.. controller.parameters.Select(parameter => parameter.initial)];
        for (int i = 0; i < MAX_PLAYING; i++)
            spare.Push(new StatePlayback(controller));
        // Comes last, as it takes from spare and writes into parameters.
        enter(controller.defaultState, 0, 0);
    }

    public float[] parameters { get; }
    public bool isInTransition => playing.Count > 1;
    /// <summary>
    /// During a fade this is the state being left: B when A, B and C are playing.
    /// </summary>
    public StatePlayback current => playing[Math.Max(playing.Count - 2, 0)];
    public StatePlayback newest => playing[^1];

    /// <summary>Cuts the newest state short in favour of <paramref name="state"/>.</summary>
    public void interrupt(ControllerState state, float fade, float startAt)
    {
        newest.isSilenced = true;
        enter(state, fade, startAt);
    }

    /// <summary>Moves on by <paramref name="seconds"/>, and returns the root motion in the model's space.</summary>
    public Vector3 advance(float seconds, Rig rig, Queue<ClipEvent> events)
    {
        // Done before time moves, so that a state entered now already plays, and gains weight, in
        // this step.
        takeTransition();
        advanceFade(seconds);

        Vector3 travel = Vector3.Zero;
        foreach (StatePlayback playback in playing)
        {
            playback.advance(seconds, parameters, events);
            travel += playback.travel(rig) * playback.weight;
        }

        // finish must come before drop, which hands the playback back for reuse.
        while (fadeLeft <= 0 && isInTransition)
        {
            playing[0].finish(events);
            drop(0);
        }
        writeDrivenParameters();
        return travel;
    }

    public void mixInto(Rig rig)
    {
        foreach (StatePlayback playback in playing)
            playback.mixInto(rig);
    }

    private void takeTransition()
    {
        // Only the newest state can leave; those fading out take no more transitions.
        StatePlayback from = newest;
        foreach (Transition transition in from.state.transitions)
        {
            if (!transition.isDue(from, parameters))
                continue;

            from.isSilenced = !transition.isTimed;
            from.isEnding = transition.isAtEnd;
            enter(transition.target, transition.fade, transition.startAt);
            return;
        }
    }

    private void enter(ControllerState state, float fade, float startAt)
    {
        fadeLeft = fade > 0 ? fade : 0;
        if (fadeLeft == 0)
            while (playing.Count > 0)
                drop(0);
        else if (playing.Count == MAX_PLAYING)
            dropFaintest();

        StatePlayback playback = spare.Pop();
        playback.start(state, startAt > 0 ? startAt : 0, parameters);
        playback.weight = playing.Count == 0 ? 1 : 0;
        playing.Add(playback);
        writeDrivenParameters();
    }

    private void advanceFade(float seconds)
    {
        if (!isInTransition)
            return;

        // Measured against the time left, which makes the fade linear: of 0.2 seconds, steps of
        // 0.05 keep 3/4 and then 2/3, so a weight of 1 falls to 0.75 and 0.5. Older states shrink
        // by the same factor and keep their proportions.
        float kept = Math.Max(1 - seconds / fadeLeft, 0);
        fadeLeft -= seconds;
        float others = 0;
        for (int i = 0; i < playing.Count - 1; i++)
            others += playing[i].weight *= kept;
        newest.weight = 1 - others;
    }

    /// <summary>
    /// Called before the new state is added, so newest is still the one about to fade out; it takes
    /// over the dropped weight to keep the sum at 1.
    /// </summary>
    private void dropFaintest()
    {
        int faintest = 0;
        for (int i = 1; i < playing.Count - 1; i++)
            if (playing[i].weight < playing[faintest].weight)
                faintest = i;
        newest.weight += playing[faintest].weight;
        drop(faintest);
    }

    private void drop(int index)
    {
        spare.Push(playing[index]);
        playing.RemoveAt(index);
    }

    /// <summary>
    /// Overwrites whatever a driven parameter held. With 0 in a state of weight 0.25 and 1 in one
    /// of 0.75, it becomes 0.75.
    /// </summary>
    private void writeDrivenParameters()
    {
        foreach (int parameter in controller.drivenParameters)
        {
            float value = 0;
            foreach (StatePlayback playback in playing)
                value += playback.valueOf(parameter) * playback.weight;
            parameters[parameter] = value;
        }
    }
}
