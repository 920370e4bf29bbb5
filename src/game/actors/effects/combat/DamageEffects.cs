namespace Ostral.Actors;

/// <summary>One blow to the owner, followed by the chain talent.</summary>
public sealed class DamageStrike : GameEffect
{
    public override void onRelease()
    {
        if (myActor is { } owner && tryStrike(owner))
            createChainEffect(owner);
    }
}

/// <summary>One blow to every enemy within range of the source.</summary>
public sealed class DamageStrikeArea : GameEffect
{
    public override void onRelease()
    {
        if (sourceActor is not { } source)
            return;

        foreach (var enemy in source.getEnemyActorsInArea(source.transform.position, range))
            tryStrike(enemy);
    }
}

/// <summary>Hurts the owner on every tick, unless it resists at the start.</summary>
public sealed class DamageOverTime : GameEffect
{
    public override void onRelease() => remove |= myActor is { } owner && isResistedBy(owner);

    public override void onTick()
    {
        if (myActor is not { } owner)
            return;

        dealDamage(owner, sourceActor);
        createHitParticles(owner);
    }
}

/// <summary>Hurts the owner once. Only the talent's attribute modifiers can hold it in place.</summary>
public sealed class Root : GameEffect
{
    public override void onRelease()
    {
        if (myActor is not { } owner || isResistedBy(owner))
        {
            remove = true;
            return;
        }

        dealDamage(owner, sourceActor);
        playPainSound(owner);
    }
}
