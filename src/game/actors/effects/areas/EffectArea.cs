namespace Ostral.Actors;

/// <summary>On every tick, strikes the enemies inside a radius one after another.</summary>
public class EffectArea : PlacedEffect
{
    private const float HIT_INTERVAL = 0.3f;

    // After this many pauses the rest of a crowd is struck a frame apart.
    private const int MAX_PAUSES = 6;

    public float radius { get; } = 4;

    public override void onTick()
    {
        List<GameActor> enemies = [];
        findEnemies(radius, enemies);
        if (enemies.Count > 0)
            GameMgr.instance.startTask(hitInTurn(enemies));
    }

    protected virtual void onActorAreaHit(GameActor actor) { }

    private IEnumerator<Wait> hitInTurn(List<GameActor> enemies)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].exists())
                onActorAreaHit(enemies[i]);
            else
                Log.info($"Effect {id} lost a target");
            yield return i < MAX_PAUSES ? Wait.seconds(HIT_INTERVAL) : Wait.frame;
        }
    }
}

public sealed class EffectAreaDamage : EffectArea
{
    private const int PAIN_SOUND_CHANCE = 50;

    protected override void onActorAreaHit(GameActor actor)
    {
        if (isResistedBy(actor))
            return;

        dealDamage(actor, sourceActor);
        ParticleSystemDefMgr.getParticleSystemDef(psHit)?.createParticles(actor.transform.position);
        playPainSound(actor, PAIN_SOUND_CHANCE);
    }
}
