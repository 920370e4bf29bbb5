namespace Ostral.Presentation;

/// <summary>The sounds that blows make on one kind of surface.</summary>
public sealed class SoundPoolCombatTarget : Component
{
    public enum PoolId
    {
        ARMORED = 0,
        FLESH = 1,
        SCALED = 2,
    }

    public enum EventId
    {
        HIT = 0,
        BLOCK = 1,
    }

    /// <summary>The id that it registers under; the template's name ends with it.</summary>
    public PoolId poolId;

    /// <summary>The clips of the event of the same name. An empty list is silence.</summary>
    public AudioClip?[] clipHit = [],
        clipBlock = [];

    public static string getPoolPrefabName(PoolId id) => $"{SoundPoolMgr.RESOURCE_BASE}CombatTarget{id}";

    public AudioClip? getClip(EventId eventId) =>
        SoundPoolCombatSource.getClip(
            eventId switch
            {
                EventId.HIT => clipHit,
                EventId.BLOCK => clipBlock,
                _ => [],
            }
        );

    public void playPoolClip(SceneObject source, EventId eventId, float delay = 0) =>
        SoundPoolMgr.instance.playClip(source, getClip(eventId), delay);

    protected override void onStart() => SoundPoolMgr.instance.orNull()?.registerCombatTarget(poolId, this);
}
