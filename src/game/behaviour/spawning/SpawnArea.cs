namespace Ostral.Behaviour;

/// <summary>
/// Keeps a few characters alive while the player is near. They appear at a free spawn point, or else on the ground
/// inside the bounds of the collider on this object. Keep that collider off the default and world layers: the search
/// for the ground would meet it first.
/// </summary>
public sealed class SpawnArea : Spawner
{
    /// <summary>The area works only while the player is within this distance, in units.</summary>
    public float activeRange = 50;

    /// <summary>Where characters may appear. A point with an actor within a unit of it is passed over.</summary>
    public List<Transform?> tSpawnPositions = [];

    /// <summary>The most characters alive at once.</summary>
    public int maxActiveSpawns = 1;

    /// <summary>Seconds from when the area was last full until it spawns again.</summary>
    public float spawnIntervalSeconds = 60;

    public const string PROP_SPAWN_COUNT = "SpawnCount";

    private const string KEY_ID = "id";
    private const string KEY_INDEX = "index";
    private const float LONG_AGO = -9999;
    private const float POINT_CLEAR_RADIUS = 1;
    private const int GROUND_ATTEMPTS = 8;
    private const float GROUND_PROBE_LENGTH = 200;
    private const float GROUND_CLEARANCE = 0.05f;

    private readonly List<SpawnInfo> listSpawnInfo = [];
    private float timeLastFullSpawn = LONG_AGO;

    /// <summary>Makes every area work at any distance, for the developer's test camera.</summary>
    public static bool alwaysSpawn { get; set; }

    private Collider? volume => getComponent<Collider>();

    public static string getBaseDataId(int index, string suffix) => $"Spawn.{index}.{suffix}";

    public int getActiveSpawnCount() => listSpawnInfo.Count(static spawn => spawn.isRegistered);

    public void checkSpawn()
    {
        if ((tSpawnPositions.Count == 0 && volume is null) || !condDataDef.isConditionsMet())
            return;
        if (getActiveSpawnCount() >= maxActiveSpawns)
            timeLastFullSpawn = Time.now;
        else if (Time.now - timeLastFullSpawn >= spawnIntervalSeconds)
            createRandomSpawn();
    }

    public override void createSpawn(string? id, int index)
    {
        if (index < 0 || index >= spawns.Count)
            Log.warning($"create spawn failed, index does not exist: {index}");
        else if (spawns[index] is not { } template)
            Log.warning($"create spawn failed, template does not exist: {index}");
        else if (instantiateCharacter(template, generateSpawnPosition(), id, index) is { } spawn)
        {
            spawn.npc.transform.rotation = spawn.npc.getLookRotation(player);
            listSpawnInfo.Add(spawn);
        }
    }

    public Vector3 generateSpawnPosition()
    {
        var freePoints = tSpawnPositions.FindAll(isFree);
        if (freePoints.Count > 0)
            return Rng.pick(freePoints)!.position;
        return (volume is { } box ? findGroundIn(box.bounds) : null) ?? transform.position;
    }

    public override void onGameTick()
    {
        if (!alwaysSpawn && Vector3.Distance(player.transform.position, transform.position) > activeRange)
            return;
        listSpawnInfo.RemoveAll(static spawn => !spawn.isRegistered);
        checkSpawn();
    }

    public override void onGameSave()
    {
        var table = getDataTable();
        int count = 0;
        foreach (var spawn in listSpawnInfo.Where(spawn => spawn.isSaved))
        {
            table.setString(getBaseDataId(count, KEY_ID), spawn.id);
            table.setInt(getBaseDataId(count, KEY_INDEX), spawn.spawnIndex);
            count++;
        }
        table.setInt(PROP_SPAWN_COUNT, count);
    }

    public override void onSceneChange() => dropRecord();

    protected override void restoreSpawns(DataTable table)
    {
        int count = table.getInt(PROP_SPAWN_COUNT, 0);
        for (int i = 0; i < count; i++)
        {
            string idKey = getBaseDataId(i, KEY_ID);
            string indexKey = getBaseDataId(i, KEY_INDEX);

            // The count of a damaged save could be anything.
            if (!table.hasKey(idKey) && !table.hasKey(indexKey))
                return;
            createSpawn(table.getString(idKey, null), table.getInt(indexKey, 0));
        }
    }

    private static bool isFree(Transform? point) =>
        point.exists()
        && Physics.overlapSphere(point.position, POINT_CLEAR_RADIUS, MyGameMgr.layerMaskActor).Count == 0;

    private static Vector3? findGroundIn(Bounds bounds)
    {
        var game = MyGameMgr.getInstance();
        int mask = MyGameMgr.layerMaskWorldWithDefault;
        for (int attempt = 0; attempt < GROUND_ATTEMPTS; attempt++)
        {
            Vector3 point = GameUtil.getRandomPosInBounds(bounds);
            if (!game.getWorldHeight(bounds.size.Y, point, GROUND_PROBE_LENGTH, mask, out float height, out int layer))
                Log.info("cant find world height");
            else if (layer == MyGameMgr.LAYER_WORLD)
                return point with { Y = height + GROUND_CLEARANCE };
        }
        return null;
    }
}
