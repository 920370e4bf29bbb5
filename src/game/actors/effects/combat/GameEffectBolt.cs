/*
 * Release turns the preparation particles into projectiles that carry this effect. Damage, sound
 * and chain talent wait until onTalentProjectileHit is called with the actor that was struck.
 */
namespace Ostral.Actors;

/// <summary>Throws the talent's preparation particles. The owner is the caster, so the talent targets Self.</summary>
public sealed class GameEffectBolt : GameEffect
{
    public override void onRelease()
    {
        if (myActor is null || sourceActor is null)
        {
            giveUp("caster");
            return;
        }
        if (myActor.isDead || listParticlesPrepare is null)
            return;

        // Stops at the first particle object that no longer exists, and those after it are not
        // fired.
        foreach (var particles in listParticlesPrepare.TakeWhile(particles => particles.exists()))
        {
            var projectile = particles.getOrAddComponent<TalentProjectile>();
            projectile.configure(this);
            projectile.onFire();
        }
    }

    public override void onTalentProjectileHit(GameActor hitActor)
    {
        createHitParticles(hitActor);
        playPainSound(hitActor);
        dealDamage(hitActor, myActor);
        hitActor.recordHitTime();
        createChainEffect(hitActor);
    }
}
