/*
 * Gives health or energy to the owner, and does nothing when livingOwner is null. RegenerateHealth
 * works on each tick, the others once on release.
 */
namespace Ostral.Actors;

public sealed class RegenerateHealth : GameEffect
{
    /// <summary>
    /// Needs a duration: with zero ticks the manager removes the effect right after release, before
    /// a tick can heal.
    /// </summary>
    public override void onTick()
    {
        if (livingOwner is { } owner)
            heal(owner);
    }
}

public sealed class RestoreHealth : GameEffect
{
    public override void onRelease()
    {
        if (livingOwner is { } owner)
            heal(owner);
    }
}

public sealed class RestoreEnergy : GameEffect
{
    public override void onRelease() => livingOwner?.applyManaChange(getPowerRandom(), null, showMessage: true);
}

/// <summary>Health and energy each get a roll of their own.</summary>
public sealed class RestoreEnergyAndHealth : GameEffect
{
    public override void onRelease()
    {
        if (livingOwner is not { } owner)
            return;

        heal(owner);
        owner.applyManaChange(getPowerRandom(), null, showMessage: true);
    }
}
