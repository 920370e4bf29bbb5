namespace Ostral.Actors;

/// <summary>The ratings between factions. A pair with <see cref="FactionId.NONE"/> in it is always rated 0.</summary>
public sealed class FactionMgr : Component
{
    public enum FactionId
    {
        NONE = 0,
        PLAYER = 1,
        ENEMY = 2,
        VARNHOLT_LAW = 3,
        HARLOW_RIDGE_LAW = 4,
        ELVEN_LAW = 5,
        HOUSE1 = 6,
        HOUSE2 = 7,
        GUILD1 = 8,
        GUILD2 = 9,
        CRIMINAL = 10,
    }

    /// <summary>The ratings of a new game; other pairs start at 0.</summary>
    public List<FactionEntry?> defaultEntries = [];

    public const int MAX_FACTION_RATING = 100;
    public const int MIN_FACTION_RATING = -100;
    public const int RATING_FACTION_HOSTILE = -10;
    public const string PROP_ENTRY_COUNT = "FactionCount";

    private const float WITNESS_SIGHT_RANGE = 30;
    private const float WITNESS_HEARING_RANGE = 10;

    private readonly List<FactionEntry> listEntries = [];

    public static FactionMgr instance { get; private set; } = null!;

    /// <summary>Empty for all but the law factions.</summary>
    public static string getFactionDesc(FactionId id) =>
        id switch
        {
            FactionId.VARNHOLT_LAW => "Varnholt",
            FactionId.HARLOW_RIDGE_LAW => "Harlow Ridge",
            FactionId.ELVEN_LAW => "Elven Law",
            _ => "",
        };

    public static bool isLawFaction(FactionId id) =>
        id is FactionId.VARNHOLT_LAW or FactionId.HARLOW_RIDGE_LAW or FactionId.ELVEN_LAW;

    /// <exception cref="ArgumentException">No member has exactly that name.</exception>
    public static FactionId convertFactionId(string? name) => Util.parseEnum<FactionId>(name);

    /// <summary>Tells the player of a better standing with a faction, if that faction has a name.</summary>
    public static void announceImprovement(FactionId id)
    {
        if (getFactionDesc(id) is { Length: > 0 } desc)
            GameEventLog.instance.orNull()?.onGameEvent(LanguageMgr.format($"Your faction with {desc} has improved."));
    }

    public void reset()
    {
        listEntries.Clear();
        foreach (var entry in defaultEntries)
        {
            if (entry is not null)
                setFactionRating(entry.id1, entry.id2, entry.rating);
        }
    }

    public int getFactionRating(FactionId a, FactionId b) => isRated(a, b) ? getFactionEntry(a, b).rating : 0;

    public void setFactionRating(FactionId a, FactionId b, int value)
    {
        if (isRated(a, b))
            getFactionEntry(a, b).rating = Math.Clamp(value, MIN_FACTION_RATING, MAX_FACTION_RATING);
    }

    public void modifyFactionRating(FactionId a, FactionId b, int delta) =>
        setFactionRating(a, b, getFactionRating(a, b) + delta);

    public bool isFactionHostile(FactionId a, FactionId b) => getFactionRating(a, b) <= RATING_FACTION_HOSTILE;

    /// <summary>The pair's entry, added at 0 when there is none.</summary>
    public FactionEntry getFactionEntry(FactionId a, FactionId b)
    {
        foreach (var entry in listEntries)
        {
            if (entry.isMatch(a, b))
                return entry;
        }

        listEntries.Add(new FactionEntry { id1 = a, id2 = b });
        return listEntries[^1];
    }

    /// <summary>The law faction of the first guard who notices the player. A sneaking player is never noticed.</summary>
    public FactionId findCrimeWitnessFaction()
    {
        var player = PlayerInterface.instance.currentActor;
        if (player.isSneaking)
            return FactionId.NONE;

        Vector3 position = player.transform.position;
        using var nearby = ScratchList<GameActor>.rent();
        GameActor.collectActorsInSphere(position, WITNESS_SIGHT_RANGE, nearby.items);
        foreach (var actor in nearby.items)
        {
            if (isWitness(actor, position))
                return actor.primaryFaction;
        }
        return FactionId.NONE;
    }

    public void saveData(DataTable table)
    {
        table.setInt(PROP_ENTRY_COUNT, listEntries.Count);
        LogMgr.log(MyGameMgr.LOG_DATA, $"saving {listEntries.Count} faction entries");
        for (int i = 0; i < listEntries.Count; i++)
        {
            var (id1, id2, rating) = keysOf(i);
            table.setInt(id1, (int)listEntries[i].id1);
            table.setInt(id2, (int)listEntries[i].id2);
            table.setInt(rating, listEntries[i].rating);
        }
    }

    /// <summary>Pairs that the table does not hold keep their ratings.</summary>
    public void loadData(DataTable table)
    {
        int count = table.getInt(PROP_ENTRY_COUNT);
        LogMgr.log(MyGameMgr.LOG_DATA, $"loading {count} faction entries");
        for (int i = 0; i < count; i++)
        {
            // A damaged save may claim any count, so the records themselves end the loop.
            var (id1, id2, rating) = keysOf(i);
            if (!table.hasKey(id1) && !table.hasKey(id2) && !table.hasKey(rating))
                break;

            setFactionRating((FactionId)table.getInt(id1), (FactionId)table.getInt(id2), table.getInt(rating));
        }
    }

    protected override void onWake()
    {
        instance = this;
        reset();
    }

    private static bool isRated(FactionId a, FactionId b) => a != FactionId.NONE && b != FactionId.NONE;

    private static bool isWitness(GameActor actor, Vector3 position) =>
        isLawFaction(actor.primaryFaction)
        && !actor.isDead
        && (
            actor.isInRangePosition(position, WITNESS_HEARING_RANGE)
            || actor.isInViewWithRaycast(position, WITNESS_SIGHT_RANGE)
        );

    private static (string id1, string id2, string rating) keysOf(int index) =>
        ($"Faction.{index}.id1", $"Faction.{index}.id2", $"Faction.{index}.r");
}
