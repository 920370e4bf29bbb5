/*
 * Takes one health point more than the actor's maximum, after showing the effect where it stands.
 */
namespace Ostral.World;

/// <summary>Kills the actors that enter.</summary>
public sealed class EnvironmentEffectDeathZone : EnvironmentEffectActor
{
    protected override void onEffectEnter(GameActor actor)
    {
        base.onEffectEnter(actor);
        actor.applyHealthChange(-(actor.getMaxHealth() + 1), null);
    }
}
