/*
 * Runs one task for each actor in the volume, which sets its swimming state, ripples, sound and
 * fog frame by frame. Entering adds a record to dictWaterInfo and starts the task; leaving removes
 * the record, and that is what ends the task. Each step asks MyGameMgr for the depth and the
 * surface height, branches to swim or stand, then moves the ring and adjusts the actor's vertical
 * speed. The actor's waterEffect names the volume that began its swim, and other volumes of this
 * class leave that swim alone.
 */
namespace Ostral.World;

/// <summary>
/// A trigger volume over a body of water, in which actors wade, swim and dive by the depth beneath them. Its effect
/// template is the splash at the start of a swim.
/// </summary>
public sealed class EnvironmentEffectWater : EnvironmentEffectActor
{
    /// <summary>The template of the ripples around an actor; it carries a particle emitter.</summary>
    public SceneObject? prefabWaterRing;

    /// <summary>Looped while the player swims.</summary>
    public AudioClip? clipSwim;

    /// <summary>Played when an actor steps out of the water, unless it sneaks.</summary>
    public AudioClip? clipExit;

    /// <summary>The fog seen from below the surface.</summary>
    public Color fogColor = new(0.2f, 0.2f, 0.32f);

    private const float SWIMMING_DEPTH = 1;
    private const float WADING_DEPTH = 0.1f;

    // How far an actor's feet are below the surface.
    private const float FLOATING_DRAUGHT = 1.1f;
    private const float SUBMERGED_DRAUGHT = 1.35f;
    private const float NO_RIPPLES_DRAUGHT = 2;

    private const float MAX_SINK_SPEED = 1;
    private const float RING_LIFT = 0.04f;
    private const float RING_LEAD = 0.5f;
    private const float RING_DIVED_HEIGHT = -9999;
    private const float RING_DRY_HEIGHT = -10000;
    private const float FOG_END = 40;

    private readonly Dictionary<GameActor, WaterEffectInfo> dictWaterInfo = [];
    private AudioSource audioSource = null!;

    protected override void onWake()
    {
        audioSource =
            getComponent<AudioSource>()
            ?? sceneObject.addComponent<AudioSource>(static source => source.rolloff = Rolloff.Linear);
        audioSource.playOnWake = false;
        audioSource.loop = true;
        if (!prefabWaterRing.exists())
            this.reportMissing(nameof(prefabWaterRing));
    }

    protected override void onEffectEnter(GameActor actor)
    {
        // A second entry while a record exists is dropped, so an actor has one ring and one task
        // here.
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY || dictWaterInfo.ContainsKey(actor))
            return;

        var info = new WaterEffectInfo(prefabWaterRing.orNull()?.instantiate());
        // The record goes in first, since the task ends as soon as it does not find it.
        dictWaterInfo.Add(actor, info);
        startTask(trackWater(actor, info));
    }

    protected override void onEffectExit(GameActor actor)
    {
        stopTracking(actor);
        actor.waterDepth = 0;
        if (actor.isPlayer())
            stopWaterSound();
        // If another volume began the swim, that one still runs it, so its swimming flags and fog
        // stay untouched.
        if (actor.waterEffect != this)
            return;

        // No other volume could end this swim.
        onStopSwimming(actor);
        if (actor.isPlayer())
            MyGameMgr.getInstance().applyDefaultFog();
    }

    private static Vector3 ringOnSurface(GameActor actor, float surfaceY) =>
        (actor.transform.position with { Y = surfaceY + RING_LIFT }) + actor.transform.forward * RING_LEAD;

    private static void keepAfloat(GameActor actor, float surfaceY)
    {
        // With the surface at 10, the float line is 8.9. Feet at 9.4 are 0.5 above it: a rise is
        // cut to 0, a fall is held to 1, and half of the default gravity is added for the frame.
        // At or below the line, the vertical speed only fades towards 0.
        float aboveFloatLine = actor.transform.position.Y - (surfaceY - FLOATING_DRAUGHT);
        actor.moveY =
            aboveFloatLine > 0
                ? Maths.clamp(actor.moveY, -MAX_SINK_SPEED, 0) + Time.delta * GameActor.DEFAULT_GRAVITY * aboveFloatLine
                : Maths.lerp(actor.moveY, 0, Time.delta);
    }

    private static IEnumerator<Wait> doUpdateAnimTree(GameActor actor)
    {
        yield return Wait.frame;
        actor.orNull()?.findAnimatorModel()?.resetAnimationState();
    }

    private void stopTracking(GameActor actor)
    {
        if (dictWaterInfo.Remove(actor, out WaterEffectInfo? info))
            info.removeRing();
    }

    private IEnumerator<Wait> trackWater(GameActor actor, WaterEffectInfo info)
    {
        // An actor that left and came back within a frame has a new record, and a new task with it.
        while (dictWaterInfo.GetValueOrDefault(actor) == info)
        {
            // A destroyed actor loses its record here, so the loop ends at its next test.
            if (actor.exists())
                updateActor(actor, info);
            else
                stopTracking(actor);
            yield return Wait.frame;
        }
    }

    private void updateActor(GameActor actor, WaterEffectInfo info)
    {
        Vector3 position = actor.transform.position;
        MyGameMgr.getInstance().isWater(position, out float depth, out float surfaceY);
        actor.waterDepth = depth;

        // Climbing or dying counts as leaving the water, which ends a swim through stand. A depth
        // of exactly 0.1 is dry, and one of exactly 1 still wades.
        bool isInWater = depth > WADING_DEPTH && !actor.isClimbing && !actor.isDead;
        Vector3 posRing = isInWater ? ringOnSurface(actor, surfaceY) : position with { Y = RING_DRY_HEIGHT };
        if (isInWater && depth > SWIMMING_DEPTH)
        {
            // The splash uses this position too, so a swim that starts with the feet over 2 units
            // down puts it out of sight as well.
            if (position.Y < surfaceY - NO_RIPPLES_DRAUGHT)
                posRing = position with { Y = RING_DIVED_HEIGHT };
            swim(actor, surfaceY, posRing);
        }
        else
        {
            stand(actor);
        }

        // Compares with the last step, so it must run before the record is updated below; the clip
        // then plays once per exit.
        if (info.isInWater && !isInWater && !actor.isSneaking && clipExit is not null)
            SoundPoolMgr.instance.playClip(actor.sceneObject, clipExit);

        info.isInWater = isInWater;
        info.updateRing(posRing, isInWater && actor.moveDir != Vector3.Zero);
        if (isInWater)
            keepAfloat(actor, surfaceY);
    }

    private void swim(GameActor actor, float surfaceY, Vector3 posSplash)
    {
        actor.isUnderwater = actor.transform.position.Y < surfaceY - SUBMERGED_DRAUGHT;
        if (!actor.isSwimming)
            onStartSwimming(actor, posSplash);
        if (!actor.isPlayer())
            return;

        playWaterSound(clipSwim);
        if (CameraMgr.instance.camMain.transform.position.Y < surfaceY)
            MyGameMgr.getInstance().applyCustomFog(fogColor, 0, FOG_END);
        else
            MyGameMgr.getInstance().applyDefaultFog();
    }

    private void stand(GameActor actor)
    {
        if (actor.isSwimming)
            onStopSwimming(actor);
        if (!actor.isPlayer())
            return;

        MyGameMgr.getInstance().applyDefaultFog();
        stopWaterSound();
    }

    private void onStartSwimming(GameActor actor, Vector3 posSplash)
    {
        createEffect(posSplash);
        Log.info($"onStartSwimming: {actor.sceneObject.name}");
        actor.isSwimming = true;
        actor.waterEffect = this;
        startTask(doUpdateAnimTree(actor));
    }

    private void onStopSwimming(GameActor actor)
    {
        // An overlapping volume gets here through stand while another runs the swim; clearing the
        // flags then would switch the swim off and on between the two.
        if (actor.waterEffect != this)
            return;

        actor.isSwimming = false;
        actor.isUnderwater = false;
        actor.waterEffect = null;
        startTask(doUpdateAnimTree(actor));
    }

    private void playWaterSound(AudioClip? clip)
    {
        if (clip is null)
            return;

        audioSource.clip = clip;
        // Called on every frame of the player's swim, so the check keeps the loop from starting
        // over.
        if (!audioSource.isPlaying)
            audioSource.play();
    }

    private void stopWaterSound()
    {
        if (audioSource.isPlaying)
            audioSource.stop();
    }
}
