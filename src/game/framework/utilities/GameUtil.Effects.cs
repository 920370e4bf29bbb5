namespace Ostral.Framework;

// Lights, particles, trails and motion. These reach the root and its active descendants only.
public static partial class GameUtil
{
    public static void enableAllLights(SceneObject? objRoot) =>
        forEach<Light>(objRoot, static light => light.enabled = true);

    public static void disableAllLights(SceneObject? objRoot) =>
        forEach<Light>(objRoot, static light => light.enabled = false);

    /// <summary>Stops emission; live particles play out.</summary>
    public static void disableAllParticleEffects(SceneObject? objRoot) =>
        forEach<ParticleEmitter>(objRoot, static emitter => emitter.emitting = false);

    /// <summary>Drops the live particles and starts every effect again.</summary>
    public static void enableAllParticleEffects(SceneObject? objRoot) =>
        forEach<ParticleEmitter>(
            objRoot,
            static emitter =>
            {
                emitter.clear();
                emitter.play();
            }
        );

    public static void hideAllTrailRenderers(SceneObject? objRoot) =>
        forEach<TrailRenderer>(
            objRoot,
            static trail =>
            {
                trail.time = 0;
                trail.sceneObject.layer = MyGameMgr.LAYER_HIDDEN;
            }
        );

    public static void enableAllTrailRenderers(SceneObject? objRoot) =>
        forEach<TrailRenderer>(objRoot, static trail => trail.time = 1);

    public static void disableAllTrailRenderers(SceneObject? objRoot) =>
        forEach<TrailRenderer>(objRoot, static trail => trail.time = 0);

    /// <summary>
    /// Gives an object a clip that eases it to another's pose. Only the first call with a name builds the clip, so later
    /// ones replay the first poses. World poses go into the local channels: the object should have no moved parent.
    /// </summary>
    public static void createAnimation(
        string animName,
        float duration,
        SceneObject? objToAnimate,
        SceneObject? objDestination,
        bool autoPlay
    )
    {
        if (!objToAnimate.exists() || !objDestination.exists())
            return;

        var player = objToAnimate.getOrAddComponent<ClipPlayer>();
        if (player[animName] is null)
            player.addClip(createMoveClip(objToAnimate.transform, objDestination.transform, duration), animName);
        if (!autoPlay)
            return;

        player[animName]?.time = 0;
        player.crossFade(animName);
    }

    /// <summary>
    /// Gives the clip a curve for each of the seven numbers of a pose, three of the position and four of the rotation.
    /// <paramref name="curveOf"/> makes each curve from a reader of that number; the clip plays them as local values.
    /// </summary>
    public static void setPoseCurves(AnimationClip clip, Func<Func<Transform, float>, Curve> curveOf)
    {
        for (int i = 0; i < 3; i++)
            clip.setCurve($"localPosition.{"xyz"[i]}", curveOf(pose => pose.position[i]));
        for (int i = 0; i < 4; i++)
            clip.setCurve($"localRotation.{"xyzw"[i]}", curveOf(pose => pose.rotation[i]));
        clip.ensureQuaternionContinuity();
    }

    private static AnimationClip createMoveClip(Transform from, Transform to, float duration)
    {
        var clip = new AnimationClip { wrapMode = ClipWrap.Once };
        setPoseCurves(clip, read => Curve.easeInOut(0, read(from), duration, read(to)));
        return clip;
    }

    private static void forEach<T>(SceneObject? root, Action<T> action)
        where T : Component
    {
        if (!root.exists())
            return;

        foreach (var component in root.components)
        {
            if (component is T match)
                action(match);
        }
        foreach (var child in root.transform.children)
        {
            if (child.sceneObject.active)
                forEach(child.sceneObject, action);
        }
    }
}
