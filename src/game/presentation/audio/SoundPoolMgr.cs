/*
 * Serves two needs: playing one-off sounds at a position, and finding the clip pool for a creature
 * or surface. Sounds go to the first idle source in a list that grows when all are busy. Pools are
 * cached by id; they arrive either by registering themselves at start or by being loaded from a
 * template on first request. Sources and pools alike are adopted by this object, so that they
 * outlast scene changes.
 */
namespace Ostral.Presentation;

/// <summary>Plays short positional sounds on reused audio objects, and keeps the pools of voices and hit sounds.</summary>
public sealed class SoundPoolMgr : Component
{
    public const string RESOURCE_BASE = "soundPools/";

    private const int FIRST_SOURCES = 10;
    private const float AUDIBLE_DISTANCE = 50;

    private readonly Dictionary<SoundPoolCombatSource.PoolId, SoundPoolCombatSource> dictCombatSource = [];
    private readonly Dictionary<SoundPoolCombatTarget.PoolId, SoundPoolCombatTarget> dictCombatTarget = [];
    private readonly List<AudioSource> listAudioSourcePool = [];

    public static SoundPoolMgr instance { get; private set; } = null!;

    /// <summary>Plays a clip where <paramref name="source"/> is now, after a delay in seconds. The sound stays there.</summary>
    public void playClip(SceneObject source, AudioClip? clip, float delay = 0)
    {
        if (clip is null)
            return;

        AudioSource audio = nextIdleSource();
        audio.clip = clip;
        audio.transform.position = source.transform.position;
        audio.play(delay);
    }

    public SoundPoolCombatSource? getSoundPoolCombatSource(SoundPoolCombatSource.PoolId id)
    {
        if (dictCombatSource.TryGetValue(id, out SoundPoolCombatSource? pool))
            return pool;

        // On a miss the template is instantiated and registered, so later calls return that same
        // instance. A failure is not remembered: the next call tries to load again.
        pool = loadPool<SoundPoolCombatSource>(SoundPoolCombatSource.getPoolPrefabName(id));
        if (pool is null)
        {
            Log.error($"Failed to load sound pool combat source prefab: {id}");
            return null;
        }
        registerCombatSource(id, pool);
        Log.info($"********created sound pool: {pool.sceneObject.name}");
        return pool;
    }

    public SoundPoolCombatTarget? getSoundPoolCombatTarget(SoundPoolCombatTarget.PoolId id)
    {
        if (dictCombatTarget.TryGetValue(id, out SoundPoolCombatTarget? pool))
            return pool;

        pool = loadPool<SoundPoolCombatTarget>(SoundPoolCombatTarget.getPoolPrefabName(id));
        // A missing template gives null without a log entry.
        if (pool is not null)
            registerCombatTarget(id, pool);
        return pool;
    }

    public void registerCombatSource(SoundPoolCombatSource.PoolId id, SoundPoolCombatSource pool)
    {
        // The first pool registered for an id stays. A later one is neither stored nor moved under
        // this object.
        if (dictCombatSource.TryAdd(id, pool))
            adopt(pool.sceneObject);
    }

    public void registerCombatTarget(SoundPoolCombatTarget.PoolId id, SoundPoolCombatTarget pool)
    {
        if (dictCombatTarget.TryAdd(id, pool))
            adopt(pool.sceneObject);
    }

    /// <summary>
    /// The object is not reserved: until its source plays, another call can return the same one.
    /// </summary>
    public SceneObject getNextGameAudioObject() => nextIdleSource().sceneObject;

    protected override void onWake()
    {
        // Pools skip their registration if no instance is set when they start.
        instance = this;
        for (int i = 0; i < FIRST_SOURCES; i++)
            listAudioSourcePool.Add(createGameAudioObj());
    }

    /// <summary>
    /// The component is sought on the template first, so a template without it yields null and
    /// leaves no stray copy. The second lookup returns the copy's component, not the template's.
    /// </summary>
    private static T? loadPool<T>(string path)
        where T : Component =>
        Resources.load<SceneObject>(path)?.getComponent<T>()?.sceneObject.instantiate().getComponent<T>();

    private AudioSource nextIdleSource()
    {
        foreach (AudioSource audio in listAudioSourcePool)
        {
            if (!audio.isPlaying)
                return audio;
        }
        // With ten sources all playing, the next sound creates an eleventh, which stays in the
        // list for reuse.
        listAudioSourcePool.Add(createGameAudioObj());
        return listAudioSourcePool[^1];
    }

    private AudioSource createGameAudioObj()
    {
        var obj = new SceneObject("_SoundPoolMgrSource");
        adopt(obj);
        return obj.addComponent<AudioSource>(static audio =>
        {
            audio.playOnWake = false;
            audio.rolloff = Rolloff.Linear;
            audio.maxDistance = AUDIBLE_DISTANCE;
        });
    }

    private void adopt(SceneObject obj)
    {
        obj.transform.parent = transform;
        obj.keepAcrossScenes();
    }
}
