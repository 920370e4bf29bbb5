namespace Ostral.Presentation;

/// <summary>Keeps a scene's <see cref="CharacterShadow"/> on the player. Place it where the light comes from.</summary>
public sealed class ShadowMgr : Component
{
    private const float REFRESH_SECONDS = 0.5f;

    /// <summary>The template that carries the <see cref="CharacterShadow"/>.</summary>
    public SceneObject? prefabShadowCaster;

    /// <summary>Whether the player casts a shadow.</summary>
    public bool enablePlayerShadow = true;

    /// <summary>Whether world objects near the player cast shadows.</summary>
    public bool enableWorldObjectShadows;

    /// <summary>How near the player such an object must be, in units.</summary>
    public float maxDistanceFullShadow = 20;

    private readonly List<Collider> nearby = [];
    private CharacterShadow? cs;
    private Vector3 defaultPos;

    /// <summary>Absent in a scene that has none, or that was entered outside play.</summary>
    public static ShadowMgr? instance
    {
        get => field.orNull();
        private set;
    }

    private static GameActor? player => PlayerInterface.instance.orNull()?.currentActor.orNull();

    /// <summary>Orders actors by their distance from the player, in whole units.</summary>
    public static int Compare(GameActor a, GameActor b) =>
        player is { } center ? (int)(center.getDistance(a) - center.getDistance(b)) : 0;

    public void updateShadowCasters()
    {
        if (!cs.exists())
            return;

        cs.setTarget(player);
        cs.clearTargets();
        if (!enableWorldObjectShadows || player is not { } center)
            return;

        nearby.Clear();
        Physics.overlapSphere(
            center.transform.position,
            maxDistanceFullShadow,
            nearby,
            1 << MyGameMgr.LAYER_WORLD_OBJECT
        );
        foreach (Collider collider in nearby)
            cs.addTargetWorld(collider.sceneObject);
    }

    public void setShadowCastPosition(Vector3 position)
    {
        transform.position = position;
        cs.orNull()?.transform.position = position;
    }

    public void resetShadowCastPosition() => setShadowCastPosition(defaultPos);

    protected override void onWake()
    {
        defaultPos = transform.position;
        instance = null;
    }

    protected override void onStart()
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY)
            return;

        instance = this;
        cs = prefabShadowCaster.orNull()?.instantiate(transform).getComponent<CharacterShadow>();
        if (cs is null)
        {
            Log.warning($"{sceneObject.name} has no shadow caster template");
            return;
        }

        cs.transform.position = transform.position;
        cs.enablePlayerShadow = enablePlayerShadow;
        updateShadowCasters();
        callRepeating(updateShadowCasters, REFRESH_SECONDS, REFRESH_SECONDS);
    }
}
