namespace Ostral.World;

/// <summary>A trigger volume that acts on the living actors that enter it.</summary>
public class EnvironmentEffectActor : Component
{
    /// <summary>The template of the effect shown where it acts; the effect must remove itself.</summary>
    public SceneObject? objEffectPrefab;

    /// <summary>Ignores everyone but the player.</summary>
    public bool playerOnly;

    public void createEffect() => createEffect(transform.position);

    public void createEffect(Vector3 pos)
    {
        if (objEffectPrefab.exists())
            objEffectPrefab.instantiate(pos, objEffectPrefab.transform.rotation);
    }

    protected virtual void onEffectEnter(GameActor actor) => createEffect(actor.transform.position);

    /// <summary>Also called for an actor that has died inside.</summary>
    protected virtual void onEffectExit(GameActor actor) { }

    protected override void onTriggerEnter(Collider other)
    {
        if (findAffectedActor(other) is { isDead: false } actor)
            onEffectEnter(actor);
    }

    protected override void onTriggerExit(Collider other)
    {
        if (findAffectedActor(other) is { } actor)
            onEffectExit(actor);
    }

    private GameActor? findAffectedActor(Collider other) =>
        GameMgr.instance.exists() && (!playerOnly || other.belongsToPlayer()) ? other.findActor() : null;
}
