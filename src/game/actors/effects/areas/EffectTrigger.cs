/*
 * Each frame, findEnemies refills the list. The first enemy in it goes to onActorTrigger, and the
 * remove flag then lets the manager's frame pass drop the effect.
 */
namespace Ostral.Actors;

/// <summary>Fires once, on the first enemy that comes close.</summary>
public class EffectTrigger : PlacedEffect
{
    private readonly List<GameActor> listActorTrigger = [];

    public float radius { get; } = 1;

    public override void onFrame()
    {
        findEnemies(radius, listActorTrigger);
        // Without a source the list is empty too, and findEnemies has already set remove.
        if (listActorTrigger.Count == 0)
            return;

        onActorTrigger(listActorTrigger[0]);
        destroyWorldParticles();
        remove = true;
    }

    protected virtual void onActorTrigger(GameActor actor) { }
}

public sealed class EffectTriggerDamage : EffectTrigger
{
    protected override void onActorTrigger(GameActor actor) => tryStrike(actor);
}
