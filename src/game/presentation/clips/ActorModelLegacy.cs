namespace Ostral.Presentation;

public delegate void AnimationMoveHandler(AnimMove move);

/// <summary>A character model that plays clips by name or by tag. Asking for a clip that it lacks does nothing.</summary>
public partial class ActorModelLegacy : ActorModel
{
    private const float BLEND_SECONDS = ClipPlayer.DEFAULT_FADE;
    private const float LEAST_PLAYING_WEIGHT = 0.1f;

    /// <summary>The model is driven by an animator, and all clip operations do nothing.</summary>
    public bool isAnimatorModel;

    private ClipPlayer? modelAnimation;
    private AnimationMoveHandler? animMoveHandler;

    /// <summary>Gives the clips their sounds and movements.</summary>
    public ActorModelDef? modelDef { get; set; }

    /// <summary>Recorded for developers only.</summary>
    public string? lastAnimQueued { get; private set; }

    private ClipPlayer? clips => isAnimatorModel ? null : modelAnimation.orNull();

    public override void init()
    {
        base.init();
        modelAnimation = getComponentInChildren<ClipPlayer>();
        if (modelAnimation is null && !isAnimatorModel)
            this.reportMissing("clip player");
    }

    public ClipPlayer? getModelAnimation() => modelAnimation;

    public void setAnimationMoveHandler(AnimationMoveHandler? handler) => animMoveHandler = handler;

    public void playAnimSound(string name)
    {
        if (getComponent<AudioSource>() is null || modelDef?.getAnimSound(name) is not { } sound)
            return;

        if (GameEventMgr.rollPercent() < sound.percent)
            SoundPoolMgr
                .instance.getSoundPoolCombatSource(combatSourcePoolId)
                ?.playPoolClip(sceneObject, sound.eventId, sound.delay);
    }

    public void processAnimMove(string name)
    {
        if (modelDef?.getAnimMove(name) is { } move)
            animMoveHandler?.Invoke(move);
    }

    public void configureAnim(string name, int layer, ClipWrap wrapMode, bool additive = false)
    {
        if (clips?[name] is not { } state)
            return;

        state.wrapMode = wrapMode;
        state.layer = layer;
        state.isAdditive = additive;
    }

    public void setAnimSpeed(string name, float speed) => clips?[name]?.speed = speed;

    public void blendOut(string name, float seconds = BLEND_SECONDS) => clips?.blend(name, 0, seconds);

    public void stopAnimation() => clips?.stop();

    public void stopAnimation(string name) => clips?.stop(name);

    /// <summary>Limits a clip to a part of the skeleton.</summary>
    public void addAnimationMixer(string name, Transform subTree) => clips?[name]?.addMask(subTree);

    /// <summary>Whether the clip shows, and is between two shares of its length.</summary>
    public bool isPlayingAnim(string name, float minTime = 0, float maxTime = 1) =>
        clips?[name] is { weight: >= LEAST_PLAYING_WEIGHT } state
        && state.normalizedTime > minTime
        && state.normalizedTime < maxTime;

    public void rewindAnimation(string name) => clips?.rewind(name);

    public float getAnimationLength(string name) => clips?[name]?.length ?? 0;

    /// <summary>Fades to a clip, with its sound and movement.</summary>
    public ClipState? queueAnimation(string name, float blendTime = BLEND_SECONDS)
    {
        if (clips?[name] is not { } state)
            return null;

        if (App.isDev)
            lastAnimQueued = name;
        clips.crossFade(name, blendTime);
        playAnimSound(name);
        processAnimMove(name);
        return state;
    }

    public ClipState? queueAnimation(string name, string fallbackName) =>
        queueAnimation(name) ?? queueAnimation(fallbackName);

    /// <summary>Fades to a clip when the current one has ended.</summary>
    public void queueAnimationSequenced(string name, float blendTime)
    {
        if (clips?[name] is not null)
            clips.crossFadeQueued(name, blendTime);
        else if (!isAnimatorModel)
            Log.info($"missing anim sequenced: {name}");
    }

    public void queueAnimationDelayed(string name, float blendTime, float delay)
    {
        if (clips?[name] is not null)
            startTask(CoQueueAnimation(name, blendTime, delay));
        else if (!isAnimatorModel)
            Log.info($"****** Missing animation: {name} on object: {sceneObject.name} *******");
    }

    private IEnumerator<Wait> CoQueueAnimation(string name, float blendTime, float delay)
    {
        yield return Wait.seconds(delay);
        playAnimSound(name);
        processAnimMove(name);
        clips?.crossFade(name, blendTime);
    }
}
