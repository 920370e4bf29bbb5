namespace Ostral.World;

/// <summary>Strews pooled grass and pebbles over the ground near the player, at points baked beforehand.</summary>
public sealed partial class MeshCover : GameBehaviour
{
    private const float CHECK_SECONDS = 2;
    private const float MIN_MOVE = 2;
    private const float SHARE_PER_DETAIL_LEVEL = 0.15f;

    /// <summary>The ground. Its material's main texture says where cover grows.</summary>
    public Renderer? target;

    /// <summary>The kinds of cover; at most 256.</summary>
    public List<SceneObject?> coverTemplates = [];

    /// <summary>The largest random shift of a point along x and z, in world units.</summary>
    public float randomOffsetXZ = 0.3f;

    /// <summary>The side of an area, in world units.</summary>
    public float areaSize = 10;

    /// <summary>The spacing of the sample grid, in world units.</summary>
    public float density = 2.5f;

    /// <summary>The chance that a sample is tried.</summary>
    public int percentChance = 40;

    /// <summary>The least red, green and blue that the ground's texture must show under a point.</summary>
    public Color colorThreshold = Color.green;

    /// <summary>Areas whose centre is nearer to the player than this many units are shown.</summary>
    public float distance = 25;

    /// <summary>The layer that the cover is drawn on.</summary>
    public int coverObjectLayer = MyGameMgr.LAYER_WORLD_DETAIL_OBJECT;

    /// <summary>The least upward part of the ground's normal that still takes cover; 0.75 is about 41 degrees.</summary>
    public float maxSlope = 0.75f;

    /// <summary>The baked areas; see <see cref="createMeshCover"/>.</summary>
    public List<CoverArea> area = [];

    private readonly List<CoverArea> listActivate = [];
    private readonly List<SceneObject> objWaiting = [];
    private Vector3[] templateAngles = [];
    private Vector3 lastPos;
    private float fDetail;
    private bool hasReportedBadPoint;

    /// <summary>The share of the points that get an object, 0 to 1. Follows the detail option as it was at waking.</summary>
    public float detailLevel { get; set; } = 1;

    /// <summary>Switches areas on and off. The objects of those left behind move to those ahead.</summary>
    public void updateCover(Vector3 playerPos)
    {
        if (!target.exists())
            return;

        fDetail = 0;
        listActivate.Clear();
        objWaiting.Clear();

        bool isNearGround = target.bounds.distanceSquared(playerPos) < distance * distance;
        foreach (CoverArea each in area)
        {
            bool isNear = isNearGround && Vector3.Distance(playerPos, each.center) < distance;
            if (isNear && !each.isAreaEnabled)
                listActivate.Add(each);
            else if (!isNear && each.isAreaEnabled)
                deactivateCoverArea(each);
        }
        foreach (CoverArea each in listActivate)
            activateCoverArea(each);

        foreach (SceneObject spare in objWaiting)
            ObjectPoolMgrTemp.instance.returnObject(spare);
        objWaiting.Clear();
    }

    public void activateCoverArea(CoverArea shown)
    {
        // The remainder carries over from area to area, so that small areas are thinned as evenly as large ones.
        float fDetailIncrement = Maths.clamp01(detailLevel);
        for (int i = 0; i < shown.pos.Count; i++)
        {
            fDetail += fDetailIncrement;
            if (fDetail < 1)
                continue;

            fDetail -= 1;
            if (placePoint(shown, i) is { } obj)
                shown.addObject(obj);
        }
        shown.isAreaEnabled = true;
    }

    public void deactivateCoverArea(CoverArea hidden)
    {
        hidden.clear(objWaiting);
        hidden.isAreaEnabled = false;
    }

    /// <summary>Stands an object on the ground. One that is waiting is used first, whatever it looks like.</summary>
    public SceneObject? createCoverObject(SceneObject template, Vector3 position, Vector3 normal, Vector3 angles)
    {
        if ((takeWaiting() ?? takeFromPool(template)) is not { } obj)
            return null;

        Quaternion turn = Quaternion.euler(angles with { Y = Rng.range(0f, 360f) });
        obj.transform.rotation = Quaternion.fromTo(Vector3.up, normal) * turn;
        obj.transform.position = position;
        obj.transform.parent = transform;
        return obj;
    }

    public override void onSceneChange()
    {
        foreach (CoverArea each in area)
            deactivateCoverArea(each);
    }

    protected override void onWake()
    {
        templateAngles = [.. coverTemplates.Select(template => template?.transform.eulerAngles ?? Vector3.Zero)];
        if (!GameMgr.instance.exists())
            return;

        GameMgr.registerGameBehaviour(this);
        detailLevel = MyGameMgr.detailLevel * SHARE_PER_DETAIL_LEVEL;
        if (!target.exists())
            this.reportMissing("a target");
    }

    protected override void onEnable()
    {
        stopAllTasks();
        if (GameMgr.instance.exists())
            startTask(followPlayer());
    }

    private IEnumerator<Wait> followPlayer()
    {
        yield return Wait.frame;
        while (true)
        {
            if (
                PlayerPresence.actor?.transform.position is { } position
                && Vector3.Distance(position, lastPos) > MIN_MOVE
            )
            {
                lastPos = position;
                updateCover(position);
            }
            yield return Wait.seconds(CHECK_SECONDS);
        }
    }

    private SceneObject? placePoint(CoverArea points, int point)
    {
        if (point < points.normal.Count && point < points.templateIndex.Count)
        {
            int kind = points.templateIndex[point];
            if (kind < templateAngles.Length && coverTemplates[kind] is { } template)
                return createCoverObject(template, points.pos[point], points.normal[point], templateAngles[kind]);
        }

        if (!hasReportedBadPoint)
            Log.warning($"{this} has points without a template or a normal");
        hasReportedBadPoint = true;
        return null;
    }

    private SceneObject? takeWaiting()
    {
        if (objWaiting is not [var first, ..])
            return null;

        objWaiting.RemoveAt(0);
        return first.orNull();
    }

    private SceneObject? takeFromPool(SceneObject template)
    {
        SceneObject? obj = ObjectPoolMgrTemp.instance.orNull()?.retrieveAutoObject(template);
        GameUtil.setLayerRecursively(obj, coverObjectLayer);
        return obj;
    }
}
