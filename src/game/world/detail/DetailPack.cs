namespace Ostral.World;

/// <summary>Shows the part of a detail pack that is near the player, thinned by the detail option.</summary>
public sealed class DetailPack : GameBehaviour, QuadTreeStreamHandler
{
    private const float QUERY_SECONDS = 2;
    private const float FADE_STEP_SECONDS = 0.3f;
    private const float REQUERY_SHARE_OF_RADIUS = 0.5f;
    private const float EVERYWHERE = 999999;
    private const float NOWHERE = -10000;

    /// <summary>The file's name under "DetailPacks/".</summary>
    public string packName = "";

    /// <summary>The layer that the details are drawn on.</summary>
    public int objectLayer;

    /// <summary>The share of the meshes kept, 0 to 1. The detail option replaces it.</summary>
    public float detailLevel = 1;

    /// <summary>Leaves within this many units of the player are shown.</summary>
    public float activeRadius = 20;

    /// <summary>Whether leaves fade in; the materials must then blend by vertex alpha.</summary>
    public bool fadeIn = true;

    /// <summary>The materials, in the order in which the pack's builder met them.</summary>
    public List<Material?> mat = [];

    /// <summary>How many meshes the builder puts in one leaf.</summary>
    public int meshesPerNode;

    private readonly List<DetailPackInfo> objPool = [];
    private Vector3 posLastQuery;

    /// <summary>The pack, once read.</summary>
    public QuadTreeStream? qst { get; private set; }

    public IReadOnlyList<DetailPackInfo> getObjectPool() => objPool;

    public void traverseAll(QuadTreeStreamHandler handler) => qst?.traverse(handler, Vector3.Zero, EVERYWHERE);

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        initQuadTree();
        onUpdate();
        cancelCalls();
        if (fadeIn)
            callRepeating(onUpdateFaders, FADE_STEP_SECONDS, FADE_STEP_SECONDS);
    }

    public override void onUpdate()
    {
        if (qst is null || PlayerPresence.actor?.transform.position is not { } position)
            return;
        if (Vector3.Distance(posLastQuery, position) < activeRadius * REQUERY_SHARE_OF_RADIUS)
            return;

        posLastQuery = position;
        qst.traverse(this, position, activeRadius);
        int shown = objPool.Count(static slot => slot.obj.active);
        Log.info($"activeNode: {shown}, queryDistanceCalcs: {QuadNode.queryDistanceCalcs}");
    }

    public void onBecameActive(QuadNode node)
    {
        DetailPackInfo slot = getNextDetailPackInfo();
        slot.setNode(node);
        if (fadeIn)
            node.setAlphaAll(0);
        node.fillMesh(fadeIn, mat, slot.meshRenderer, slot.mesh);
    }

    public void onBecameInactive(QuadNode node)
    {
        foreach (DetailPackInfo slot in objPool)
        {
            if (slot.node == node)
                slot.clear();
        }
    }

    public void onMeshInstancesLoaded(MeshInstance[]? meshes) { }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        detailLevel = GameMgr.DEVICE_GEN < GameMgr.DEVICE_GEN2 ? 0 : shareForOption();
        Log.info($"Detail PACK level: {detailLevel}");
        if (detailLevel > 0)
            GameMgr.registerGameBehaviour(this, QUERY_SECONDS);
    }

    private float shareForOption() =>
        (MyGameMgr.DetailLevel)MyGameMgr.detailLevel switch
        {
            MyGameMgr.DetailLevel.Very_Low => 0,
            MyGameMgr.DetailLevel.Low => 0.2f,
            MyGameMgr.DetailLevel.Medium => 0.7f,
            MyGameMgr.DetailLevel.High => 0.85f,
            MyGameMgr.DetailLevel.Very_High => 1,
            _ => detailLevel,
        };

    private void initQuadTree()
    {
        foreach (DetailPackInfo slot in objPool)
            slot.obj.destroy();
        objPool.Clear();

        posLastQuery = new Vector3(NOWHERE);
        qst = new QuadTreeStream();
        qst.loadFromResourceFile(packName, detailLevel, fadeIn, this);
        qst.calcStats();
        Log.info(qst.stats.ToString());
    }

    private void onUpdateFaders()
    {
        foreach (DetailPackInfo slot in objPool)
            slot.stepFade();
    }

    private DetailPackInfo getNextDetailPackInfo() =>
        objPool.Find(static slot => !slot.obj.active) ?? createDetailPackInfo();

    private DetailPackInfo createDetailPackInfo()
    {
        var slot = new DetailPackInfo(objectLayer);
        objPool.Add(slot);
        return slot;
    }
}
