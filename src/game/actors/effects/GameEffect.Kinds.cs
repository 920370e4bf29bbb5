/*
 * Turns effect ids into new effect objects, both for talents and for saved records. The table maps
 * each kind's class name to a function that constructs it, and createGameEffectInstance looks up
 * the id, then stamps the new object with id and source. A kind missing from the table cannot be
 * created by id, and one listed twice makes the table's construction throw.
 */
namespace Ostral.Actors;

public abstract partial class GameEffect
{
    // A fixed table, because ids also come from save files.
    private static readonly Dictionary<string, Func<GameEffect>> KINDS = new([
        kind<EffectArea>(),
        kind<EffectAreaDamage>(),
        kind<EffectRing>(),
        kind<EffectRingDamage>(),
        kind<EffectTrigger>(),
        kind<EffectTriggerDamage>(),
        kind<EffectTriggerChain>(),
        kind<DamageStrike>(),
        kind<DamageStrikeArea>(),
        kind<DamageOverTime>(),
        kind<Root>(),
        kind<DamageShield>(),
        kind<Seal>(),
        kind<SealRestoration>(),
        kind<DamageAbsorptionShield>(),
        kind<GameEffectBolt>(),
        kind<SpecialAttack>(),
        kind<SpecialAttackRanged>(),
        kind<SpecialAttackCharge>(),
        kind<Stun>(),
        kind<Knockdown>(),
        kind<Freeze>(),
        kind<RegenerateHealth>(),
        kind<RestoreHealth>(),
        kind<RestoreEnergy>(),
        kind<RestoreEnergyAndHealth>(),
        kind<Stealth>(),
        kind<ShadowMeld>(),
        kind<Blink>(),
        kind<Levitate>(),
        kind<Teleport>(),
        kind<Summon>(),
        kind<SummonMount>(),
        kind<Unlock>(),
        kind<Shatter>(),
        kind<Vampirism>(),
        kind<LevelUp>(),
        kind<XpSelf>(),
        kind<GameEffectTalentPoints>(),
        kind<GameEffectGold>(),
        kind<Breath>(),
        kind<ParticlesOnly>(),
    ]);

    /// <summary>Every id that a talent may give as its effect.</summary>
    public static IReadOnlyCollection<string> kindIds => KINDS.Keys;

    /// <summary>A blank effect of that kind; null when there is no such kind.</summary>
    public static GameEffect? createGameEffectInstance(string? effectId, GameActor? source)
    {
        // The null test comes first because a dictionary lookup throws on a null key. The match is
        // case-sensitive.
        if (effectId is null || !KINDS.TryGetValue(effectId, out var create))
        {
            Log.info($"Unknown effect id: {effectId}");
            return null;
        }

        // Built anew for each call, so two actors never share one effect's ticks or particles.
        GameEffect effect = create();
        effect.id = effectId;
        effect.sourceActor = source;
        return effect;
    }

    /// <summary>
    /// The class name is the id, so kind&lt;Stun&gt;() is found as "Stun". Renaming a class
    /// therefore changes its id, and records saved under the old name no longer resolve.
    /// </summary>
    private static KeyValuePair<string, Func<GameEffect>> kind<T>()
        where T : GameEffect, new() => new(typeof(T).Name, () => new T());
}
