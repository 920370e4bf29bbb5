namespace Ostral.Story;

/// <summary>Shows an object while some conditions hold. They are tested on the game tick.</summary>
public sealed class ConditionalObject : GameBehaviour
{
    /// <summary>The object to show and hide; not this one, which has to stay active.</summary>
    public SceneObject? objTarget;

    /// <summary>All must hold for it to be shown.</summary>
    public List<ConditionDef?> activeConditions = [];

    private const float PARTICLE_FADE_SECONDS = 1;

    private ConditionalDataDef condDataDef = new();

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE)
            updateState(instant: true);
    }

    public override void onGameTick() => updateState(instant: false);

    public void updateState(bool instant)
    {
        if (!objTarget.exists())
            return;

        bool shouldShow = condDataDef.isConditionsMet();
        if (shouldShow == objTarget.activeInHierarchy)
            return;

        if (instant)
            objTarget.active = shouldShow;
        else
            startTask(changeState(objTarget, shouldShow));
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists() || !objTarget.exists())
            return;

        if (sceneObject.getComponent<RigidBody>() is { isKinematic: false } body)
            body.sleep();
        GameMgr.registerGameBehaviour(this);
        condDataDef = ConditionalDataDef.from(activeConditions);
    }

    private static IEnumerator<Wait> changeState(SceneObject target, bool activeState)
    {
        if (activeState)
        {
            target.active = true;
            GameUtil.enableAllParticleEffects(target);
            yield break;
        }

        GameUtil.disableAllParticleEffects(target);
        yield return Wait.seconds(PARTICLE_FADE_SECONDS);
        GameUtil.setActiveState(target, false);
    }
}
