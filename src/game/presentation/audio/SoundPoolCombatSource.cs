/*
 * Maps combat events to clip lists and picks one clip at random for each request. At start the
 * component registers itself with SoundPoolMgr, which also creates instances on demand from the
 * template that getPoolPrefabName names. Playback goes back through the manager, whose audio
 * objects make the sound.
 */
namespace Ostral.Presentation;

/// <summary>The voice of one kind of creature: for each event, the clips of which one is picked.</summary>
public sealed class SoundPoolCombatSource : Component
{
    public enum PoolId
    {
        HUMANMALE = 0,
        ELFMALE = 1,
        TROLLMALE = 2,
        HUMANFEMALE = 3,
        ELFFEMALE = 4,
        TROLLFEMALE = 5,
        GOBLIN = 6,
        WOLF = 7,
        UNDEAD = 8,
        BOAR = 9,
        TROLL = 10,
        GHOST = 11,
        DEMON = 12,
        GIANT = 13,
        DINOSAUR = 14,
        ORC = 15,
        SPIDER = 16,
        SNAKE = 17,
        RAT = 18,
        BEAR = 19,
        CHICKEN = 20,
        COW = 21,
        SHEEP = 22,
        BAT = 23,
    }

    public enum EventId
    {
        WANDER = 0,
        ATTACK = 1,
        ATTACK_SPECIAL = 2,
        PAIN = 3,
        DIE = 4,
        TAUNT = 5,
        ROAR = 6,
        EXERT = 7,
        LAST = 8,
    }

    /// <summary>The id that it registers under; the template's name ends with it.</summary>
    public PoolId poolId;

    /// <summary>The clips of the event of the same name. An empty list is silence.</summary>
    public AudioClip?[] clipWander = [],
        clipAttack = [],
        clipAttackSpecial = [],
        clipPain = [],
        clipDie = [],
        clipTaunt = [],
        clipRoar = [],
        clipExert = [];

    /// <summary>
    /// A name that does not parse becomes ATTACK, so callers always get a usable event.
    /// </summary>
    public static EventId convertEventId(string? name) => Util.parseName<EventId>(name) ?? EventId.ATTACK;

    /// <summary>
    /// The enum member's name is part of the resource path: GOBLIN gives
    /// soundPools/CombatSourceGOBLIN. Renaming a member means renaming its template too.
    /// </summary>
    public static string getPoolPrefabName(PoolId id) => $"{SoundPoolMgr.RESOURCE_BASE}CombatSource{id}";

    /// <summary>
    /// The length check keeps an empty array away from the random pick. A picked entry may itself
    /// be null, which playClip treats as silence.
    /// </summary>
    public static AudioClip? getClip(AudioClip?[] clips) => clips.Length == 0 ? null : Rng.pick(clips);

    /// <summary>
    /// LAST has no list of its own and falls to the empty one, giving null.
    /// </summary>
    public AudioClip? getClip(EventId eventId) =>
        getClip(
            eventId switch
            {
                EventId.WANDER => clipWander,
                EventId.ATTACK => clipAttack,
                EventId.ATTACK_SPECIAL => clipAttackSpecial,
                EventId.PAIN => clipPain,
                EventId.DIE => clipDie,
                EventId.TAUNT => clipTaunt,
                EventId.ROAR => clipRoar,
                EventId.EXERT => clipExert,
                _ => [],
            }
        );

    public void playPoolClip(SceneObject source, EventId eventId, float delay = 0) =>
        SoundPoolMgr.instance.playClip(source, getClip(eventId), delay);

    /// <summary>
    /// For an instance that the manager created under this same id, the entry already exists and
    /// this call changes nothing.
    /// </summary>
    protected override void onStart() => SoundPoolMgr.instance.orNull()?.registerCombatSource(poolId, this);
}
