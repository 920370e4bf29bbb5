namespace Ostral.Actors;

/// <summary>What arrows and bolts share: the launch, the aim, and what they can hit.</summary>
public abstract class Projectile : Component
{
    private const int SCENERY_LAYERS =
        (1 << MyGameMgr.LAYER_DEFAULT) | (1 << MyGameMgr.LAYER_WORLD) | (1 << MyGameMgr.LAYER_WORLD_OBJECT);
    private const float FREE_AIM_DISTANCE = 30;
    private const float TRAIL_SECONDS = 3;

    protected const int HIT_LAYERS = SCENERY_LAYERS | (1 << MyGameMgr.LAYER_ACTOR);

    private float timeFire;

    public bool isFired { get; protected set; }

    /// <summary>Where the next test of the path begins, so that nothing thin is passed between two frames.</summary>
    protected Vector3 lastPos { get; set; }

    protected float flightTime => Time.now - timeFire;

    /// <summary>The middle of the shooter's target or, without one, a point far ahead at that height.</summary>
    public static Vector3 getTargetPoint(GameActor shooter, float height) =>
        shooter.actorTarget is { } target ? target.controller.bounds.center : getPointAhead(shooter, height);

    public static Vector3 getPointAhead(GameActor shooter, float height) =>
        shooter.transform.position + Vector3.up * height + shooter.transform.forward * FREE_AIM_DISTANCE;

    protected static bool isScenery(Collider collider) => (SCENERY_LAYERS & (1 << collider.sceneObject.layer)) != 0;

    protected static GameActor? findActor(Collider collider) =>
        collider.sceneObject.layer == MyGameMgr.LAYER_ACTOR ? collider.transform.root.getComponent<GameActor>() : null;

    protected void launch()
    {
        transform.parent = null;
        sceneObject.layer = MyGameMgr.LAYER_PROJECTILE;
        timeFire = Time.now;
        isFired = true;
        getComponent<AudioSource>()?.play();
        RingTrail.openAll(sceneObject, TRAIL_SECONDS);
    }
}
