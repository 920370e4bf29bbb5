/*
 * Plays a named clip with a chosen layer, speed and wrap mode. The create overloads take the
 * target as an object or as a name, and findTarget settles which one counts during onActivate.
 * Without waiting, the event completes in onActivate; with waiting, onActivate works out
 * timeFinish and onUpdate completes the event once that time has passed.
 */
namespace Ostral.Story;

/// <summary>Plays a clip of an object's clip player, and perhaps waits for one pass of it.</summary>
public sealed class EvtPlayAnimation : CutSceneEvent
{
    private SceneObject? objToAnimate;
    private string? actorNameToAnimate;
    private string? animName;
    private bool waitForAnimationFinish;
    private float timeFinish;
    private int animLayer;
    private float animSpeed;
    private ClipWrap animWrapMode = ClipWrap.Once;
    private bool useActorModelIfFound;

    public static EvtPlayAnimation create(
        string? animName,
        SceneObject? objToAnimate,
        bool waitForAnimationFinish,
        int animLayer,
        float animSpeed,
        ClipWrap animWrapMode,
        bool useActorModelIfFound
    ) =>
        new()
        {
            animName = animName,
            objToAnimate = objToAnimate,
            waitForAnimationFinish = waitForAnimationFinish,
            animLayer = animLayer,
            animSpeed = animSpeed,
            animWrapMode = animWrapMode,
            useActorModelIfFound = useActorModelIfFound,
        };

    /// <param name="actorNameToAnimate">Looked up when the event plays.</param>
    public static EvtPlayAnimation create(
        string? animName,
        string? actorNameToAnimate,
        bool waitForAnimationFinish,
        int animLayer,
        float animSpeed,
        ClipWrap animWrapMode,
        bool useActorModelIfFound
    )
    {
        EvtPlayAnimation evt = create(
            animName,
            objToAnimate: null,
            waitForAnimationFinish,
            animLayer,
            animSpeed,
            animWrapMode,
            useActorModelIfFound
        );
        evt.actorNameToAnimate = actorNameToAnimate;
        return evt;
    }

    public override void onActivate(CutScene cs)
    {
        if (findTarget()?.getComponent<ClipPlayer>() is not { } clips || clips[animName] is not { } state)
        {
            reportMissing($"the clip \"{animName}\"");
            setComplete();
            return;
        }

        state.layer = animLayer;
        state.speed = animSpeed;
        state.wrapMode = animWrapMode;
        // A negative speed plays backwards, so the clip has to start at its end; from 0 a single
        // pass would have nothing left to play.
        state.time = animSpeed < 0 ? state.length : 0;
        clips.play(state.name);

        // A clip that stands still would never finish.
        if (waitForAnimationFinish && animSpeed != 0)
            timeFinish = Time.now + state.length / MathF.Abs(animSpeed);
        else
            setComplete();
    }

    /// <summary>
    /// One pass lasts the clip's length divided by the speed without its sign: 3 s at speed -1.5
    /// holds the event for 2 s. A looping clip is also waited for just once, and nothing here stops
    /// it.
    /// </summary>
    public override void onUpdate(CutScene cs)
    {
        if (Time.now > timeFinish)
            setComplete();
    }

    /// <summary>
    /// An object given directly wins over the name, which is looked up only when there is no
    /// object. With useActorModelIfFound the model's object replaces the actor's, so its clip
    /// player is used; without an actor or a model the first target stays.
    /// </summary>
    private SceneObject? findTarget()
    {
        SceneObject? target = objToAnimate.orNull() ?? findOrReport(actorNameToAnimate);
        return useActorModelIfFound && target?.getComponent<GameActor>()?.gameModel.orNull() is { } model
            ? model.sceneObject
            : target;
    }
}
