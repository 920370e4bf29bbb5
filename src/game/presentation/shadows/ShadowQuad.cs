namespace Ostral.Presentation;

/// <summary>A blob under its parent that slides with the sun, in place of a real shadow at low lighting quality.</summary>
public sealed class ShadowQuad : GameBehaviour
{
    private const int REAL_SHADOW_QUALITY = 4;
    private const float UPDATE_SECONDS = 0.33f;

    /// <summary>How far it strays to either side along the world's x axis in a day, in units.</summary>
    public float dayCycleMove;

    private List<Vector3> vPos = [];

    private static bool hasRealShadows => MyGameMgr.lightingQuality >= REAL_SHADOW_QUALITY;

    public override void onUpdate() => transform.position = DayCycleUtil.calcPos(MyGameMgr.getPercentDay(), vPos);

    protected override void onWake()
    {
        if (!GameMgr.instance.exists() || hasRealShadows || dayCycleMove <= 0)
            return;

        Vector3 home = transform.position;
        Vector3 swing = Vector3.right * dayCycleMove;
        vPos = DayCycleUtil.createPosSet(home, [home + swing, home - swing]);
        GameMgr.registerGameBehaviour(this, UPDATE_SECONDS);
    }

    protected override void onStart()
    {
        Renderer? blob = getComponent<Renderer>();
        if (hasRealShadows)
        {
            blob?.enabled = false;
            return;
        }

        blob?.castsShadows = false;
        if (transform.parent?.getComponent<Renderer>() is { } owner)
            owner.castsShadows = false;
        else
            Log.warning($"Shadow quad {sceneObject.name} has no parent with a renderer");
    }
}
