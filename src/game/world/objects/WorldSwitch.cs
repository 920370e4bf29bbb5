using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.World;

/// <summary>A saved lever, wheel or brazier, which moves things and turns them on and off.</summary>
public class WorldSwitch : GameBehaviourPersistent
{
    /// <summary>The horizontal distance within which it can be used; 0 for any.</summary>
    public float activateRange;

    /// <summary>What the player's model does in an animated change.</summary>
    public ActionID actionID = ActionID.None;

    /// <summary>Where the player's right hand goes during that action.</summary>
    public Transform? tActionIKTarget;

    /// <summary>Seconds for the hand to reach, hold and let go.</summary>
    public Vector3 vActionIKTime = new(0.5f, 0.2f, 0.3f);

    /// <summary>Whether it is on.</summary>
    public bool state;

    /// <summary>Seconds that the targets take to move; 0 changes at once, without action or message.</summary>
    public float animateTime;

    /// <summary>Names the SWITCH record that turning it on leaves for good.</summary>
    public string? gameFlag;

    /// <summary>What moves; each is off where the scene places it.</summary>
    public List<Transform?> tTarget = [];

    /// <summary>The switched-on pose of each target, in the same order.</summary>
    public List<Transform?> tSwitchOn = [];

    /// <summary>Drawn only while it is on, or only while it is off.</summary>
    public List<Renderer> renderSwitchOn = [],
        renderSwitchOff = [];

    /// <summary>Emitting only while it is on, or only while it is off.</summary>
    public List<ParticleEmitter> particleSwitchOn = [],
        particleSwitchOff = [],
        emitSwitchOn = [],
        emitSwitchOff = [];

    /// <summary>Active only while it is on, or only while it is off.</summary>
    public List<SceneObject> objSwitchOn = [],
        objSwitchOff = [];

    /// <summary>Enabled only while it is on, or only while it is off.</summary>
    public List<Component> compSwitchOn = [],
        compSwitchOff = [];

    /// <summary>Asked to spawn, whatever their conditions, when it is turned on or restored as on.</summary>
    public List<SpawnNpc> spawnSwitchOn = [];

    /// <summary>False makes it one-way.</summary>
    public bool allowSwitchOff = true;

    /// <summary>Shown after an animated change to on.</summary>
    public string? msgOn;

    public const string PROP_STATE = "state";

    private const float MIN_ACTIVATE_INTERVAL = 0.3f;
    private const float ACTION_LEAD_SECONDS = 0.5f;

    private readonly RepeatGuard activations = new();
    private readonly List<Travel> travels = [];

    private static GameActor player => PlayerInterface.instance.currentActor;

    public void onActivate()
    {
        if (activateRange > 0 && !player.isInRangePositionIgnoreY(transform.position, activateRange))
        {
            player.facePos(transform.position);
            player.findAnimatorModel()?.runAction(ActionID.StepActivate);
            return;
        }
        if (!activations.tryAccept(MathF.Max(animateTime, MIN_ACTIVATE_INTERVAL)) || (state && !allowSwitchOff))
            return;

        state = !state;
        if (state && Util.isValid(gameFlag))
        {
            string record = AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.SWITCH, gameFlag);
            PlayerDataMgr.instance.achievementMgr.ensureAchievement(record);
        }
        onStateChange(canAnimate: true);
    }

    /// <summary>Brings the scene into line with <see cref="state"/>.</summary>
    public void onStateChange(bool canAnimate)
    {
        if (canAnimate && animateTime > 0)
        {
            startTask(doAnimateStateChange());
            return;
        }

        notifyStartStateChange();
        poseTargets(1);
        finishStateChange();
    }

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        if (hasDataTable())
            state = getDataTable().getBool(PROP_STATE, false);
        onStateChange(canAnimate: false);
    }

    public override void onGameSave() => getDataTable().setBool(PROP_STATE, state);

    /// <summary>A change begins, or the saved state is about to be applied.</summary>
    protected virtual void notifyStartStateChange() { }

    /// <summary>A change, or the saved state, has been applied.</summary>
    protected virtual void notifyStateChange() { }

    protected override void onWake()
    {
        for (int i = 0; i < tTarget.Count; i++)
        {
            if (tTarget[i] is { } target && tSwitchOn.ElementAtOrDefault(i) is { } marker)
                travels.Add(new Travel(target, target.position, target.rotation, marker.position, marker.rotation));
            else
                this.reportMissing($"entry {i} of tTarget or tSwitchOn");
        }
        GameMgr.registerGameBehaviour(this);
    }

    /// <summary>Acts on each entry of an authored list that is still there.</summary>
    protected void forEach<T>(List<T> list, Action<T> action)
        where T : Entity
    {
        this.dropMissing(list, $"a list of {typeof(T).Name}");
        list.ForEach(action);
    }

    private IEnumerator<Wait> doAnimateStateChange()
    {
        if (actionID != ActionID.None)
        {
            startPlayerAction();
            yield return Wait.seconds(ACTION_LEAD_SECONDS);
        }

        notifyStartStateChange();
        for (float elapsed = 0, t = 0; t < 1; elapsed += Time.delta)
        {
            t = MathF.Min(elapsed / animateTime, 1);
            poseTargets(t);
            yield return Wait.frame;
        }

        finishStateChange();
        if (state && Util.isValid(msgOn))
            MyGameMgr.getInstance().showMessage(msgOn);
    }

    private void startPlayerAction()
    {
        AnimatorGameModel? model = player.findAnimatorModel();
        model?.runAction(actionID, true);
        player.facePos(transform.position);
        if (tActionIKTarget.exists())
            model?.setIKTarget(tActionIKTarget, vActionIKTime.X, vActionIKTime.Y, vActionIKTime.Z);
    }

    private void poseTargets(float t)
    {
        foreach (Travel travel in travels)
            travel.pose(state ? t : 1 - t);
    }

    private void finishStateChange()
    {
        setAll(state, renderSwitchOn, emitSwitchOn, particleSwitchOn, objSwitchOn, compSwitchOn);
        setAll(!state, renderSwitchOff, emitSwitchOff, particleSwitchOff, objSwitchOff, compSwitchOff);
        if (state)
        {
            this.playOwnSound();
            forEach(spawnSwitchOn, static spawner => spawner.checkSpawn(isScriptTrigger: true));
            if (!allowSwitchOff)
                sceneObject.layer = MyGameMgr.LAYER_DEFAULT;
        }
        notifyStateChange();
    }

    private void setAll(
        bool on,
        List<Renderer> renderers,
        List<ParticleEmitter> emitters,
        List<ParticleEmitter> particles,
        List<SceneObject> objects,
        List<Component> components
    )
    {
        forEach(renderers, renderer => renderer.enabled = on);
        forEach(emitters, emitter => emitter.emitting = on);
        forEach(particles, emitter => emitter.emitting = on);
        forEach(objects, obj => obj.active = on);
        forEach(components, component => component.enabled = on);
    }

    private sealed record Travel(
        Transform target,
        Vector3 posStart,
        Quaternion rotStart,
        Vector3 posSwitchOn,
        Quaternion rotSwitchOn
    )
    {
        public void pose(float fractionOn)
        {
            if (!target.exists())
                return;

            target.position = posStart.lerp(posSwitchOn, fractionOn);
            target.rotation = rotStart.slerp(rotSwitchOn, fractionOn);
        }
    }
}
