/*
 * Moves objects along generated clips and fades animators between states. Each event is built by a
 * static create that stores its arguments; the two clip events also make sure there that their
 * object has a ClipPlayer. The work happens in onActivate, and setComplete marks an event as
 * finished. EvtCreateMultiAnimation is the one that can stay open: its onUpdate compares the clock
 * with an end time set at activation. Its keys must be added with addDestKey before activation,
 * because the path is built then.
 */
namespace Ostral.Story;

/// <summary>Eases an object to the pose of another, without waiting. A clip that already has the name is reused.</summary>
public sealed class EvtCreateAnimation : CutSceneEvent
{
    private string animName = "";
    private float duration;
    private SceneObject? objToAnimate;
    private SceneObject? objDestination;
    private bool autoPlay;

    public static EvtCreateAnimation create(
        string? animName,
        float duration,
        SceneObject? objToAnimate,
        SceneObject? objDestination,
        bool autoPlay
    )
    {
        // A missing object is passed over here and only reported once the event is activated.
        objToAnimate.orNull()?.getOrAddComponent<ClipPlayer>();
        return new()
        {
            animName = animName ?? "",
            duration = duration,
            objToAnimate = objToAnimate,
            objDestination = objDestination,
            autoPlay = autoPlay,
        };
    }

    public override void onActivate(CutScene cs)
    {
        // Completing first covers the early return too, so a missing object cannot hold up the
        // cut-scene.
        setComplete();
        if (!objToAnimate.exists() || !objDestination.exists())
        {
            reportMissing($"the object or the destination of \"{animName}\"");
            return;
        }

        // Playing is left to the lines below, which rewind first so that a reused clip starts from
        // its beginning.
        GameUtil.createAnimation(animName, duration, objToAnimate, objDestination, autoPlay: false);
        if (!autoPlay)
            return;

        var clips = objToAnimate.getOrAddComponent<ClipPlayer>();
        clips.rewind(animName);
        clips.play(animName);
    }
}

/// <summary>Carries an object through timed key poses. A clip that already has the name is reused.</summary>
public sealed class EvtCreateMultiAnimation : CutSceneEvent
{
    private readonly List<MultiAnimInfo> listAnimInfo = [];
    private string animName = "";
    private SceneObject? objToAnimate;
    private bool autoPlay;
    private bool waitTilComplete;
    /// <summary>
    /// Stays 0 when the clip is not played automatically, so an event that waits then ends on its
    /// first update. Otherwise a path of 4 seconds started at 12 ends on the first update after 16.
    /// </summary>
    private float timeFinished;

    public static EvtCreateMultiAnimation create(
        string? animName,
        SceneObject? objToAnimate,
        bool autoPlay,
        bool waitTilComplete
    )
    {
        objToAnimate.orNull()?.getOrAddComponent<ClipPlayer>();
        return new()
        {
            animName = animName ?? "",
            objToAnimate = objToAnimate,
            autoPlay = autoPlay,
            waitTilComplete = waitTilComplete,
        };
    }

    /// <summary>
    /// Keys added after activation have no effect on a path that is already built.
    /// </summary>
    public void addDestKey(SceneObject? objDest, float time) => PathClip.addKey(listAnimInfo, objDest, time);

    public override void onActivate(CutScene cs)
    {
        if (!objToAnimate.exists())
        {
            reportMissing($"the object of \"{animName}\"");
            setComplete();
            return;
        }

        var clips = objToAnimate.getOrAddComponent<ClipPlayer>();
        // A clip found under this name wins over the collected keys, and its own length then
        // decides how long the event waits.
        ClipState path = clips[animName] ?? PathClip.createAnimation(objToAnimate, animName, listAnimInfo);
        if (autoPlay)
        {
            clips.rewind(animName);
            clips.play(animName);
            timeFinished = Time.now + path.length;
        }
        if (!waitTilComplete)
            setComplete();
    }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now > timeFinished)
            setComplete();
    }
}

/// <summary>Fades an animator to a state. The cut-scene neither waits for a delayed fade nor cancels it.</summary>
public sealed class EvtCrossFade : CutSceneEvent
{
    private const float FADE_SECONDS = 0.3f;

    private SceneObject? objToAnimate;
    private string? actorNameToAnimate;
    private string stateName = "";
    private bool useGameModelIfFound;
    private float delay;

    /// <param name="actorNameToAnimate">Empty for the player.</param>
    public static EvtCrossFade create(
        string? stateName,
        string? actorNameToAnimate,
        bool useGameModelIfFound,
        float delay
    ) =>
        new()
        {
            stateName = stateName ?? "",
            actorNameToAnimate = actorNameToAnimate,
            useGameModelIfFound = useGameModelIfFound,
            delay = delay,
        };

    /// <summary>This form has no delay.</summary>
    public static EvtCrossFade create(string? stateName, SceneObject objToAnimate, bool useGameModelIfFound) =>
        new()
        {
            stateName = stateName ?? "",
            objToAnimate = objToAnimate,
            useGameModelIfFound = useGameModelIfFound,
        };

    public override void onActivate(CutScene cs)
    {
        // The target is looked up when the fade runs, not when it is scheduled, so a named actor
        // that appears during the delay can still be found.
        if (delay > 0)
            GameMgr.instance.invokeCallbackVoid(delay, runCrossFade);
        else
            runCrossFade();
        setComplete();
    }

    private void runCrossFade()
    {
        // An object given directly comes first, then the named actor, then the player. Only null
        // is filled in: an object that was given but no longer exists is not replaced by the
        // player, and the next check ends the fade.
        objToAnimate ??= Util.isValid(actorNameToAnimate) ? findOrReport(actorNameToAnimate) : player.sceneObject;
        if (!objToAnimate.exists())
            return;

        // The model's animator is preferred only on request. Without one the object's own animator
        // serves, and with neither nothing is faded or reported.
        GameModel? model = useGameModelIfFound ? objToAnimate.getComponent<GameActor>()?.gameModel.orNull() : null;
        if ((model?.animator.orNull() ?? objToAnimate.getComponent<Animator>()) is { } animator)
            animator.crossFadeNormalized(
                stateName,
                GameUtil.convertRealToNormalized(FADE_SECONDS, animator.currentState.length)
            );
    }
}
