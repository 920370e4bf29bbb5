/*
 * Gives each kind of status bar its percentage, read from the current player on every call.
 * Without a player they give 0, except the target's bar, which is full whenever there is no
 * target.
 */
namespace Ostral.Screens;

public sealed class StatusBarHealth : StatusBar
{
    public override int getPercent() => Percent.health(Hud.player);
}

public sealed class StatusBarMana : StatusBar
{
    public override int getPercent() => Percent.mana(Hud.player);
}

public sealed class StatusBarBreath : StatusBar
{
    public override int getPercent() => Hud.player?.getCurrentBreath() ?? 0;
}

public sealed class StatusBarTargetHealth : StatusBar
{
    public override int getPercent() =>
        Hud.player?.actorTarget.orNull() is { } target ? Percent.health(target) : Percent.FULL;
}

/// <summary>The player's progress through the current level.</summary>
public sealed class StatusBarXP : StatusBar
{
    public override int getPercent()
    {
        if (Hud.player is not { } player)
            return 0;

        int levelStart = MyGameMgr.getXpForLevel(player.level);
        // With levels starting at 200 and 300 XP, 250 XP gives 50; a span of zero gives 0.
        return Percent.of(player.xp - levelStart, MyGameMgr.getXpForLevel(player.level + 1) - levelStart);
    }
}
