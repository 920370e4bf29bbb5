namespace Ostral.Actors;

/// <summary>Gives one level's worth of experience.</summary>
public sealed class LevelUp : GameEffect
{
    private const float WHOLE_LEVEL_PERCENT = 100;

    public override void onRelease() => myActor?.addPercentXP(WHOLE_LEVEL_PERCENT);
}

/// <summary>Gives exactly the experience that the next level still needs.</summary>
public sealed class XpSelf : GameEffect
{
    public override void onRelease()
    {
        if (livingOwner is { } owner)
            owner.addXP(MyGameMgr.getXpForLevel(owner.level + 1) - owner.xp);
    }
}

public sealed class GameEffectTalentPoints : GameEffect
{
    public override void onRelease() => myActor?.talentMgr.talentPointsToSpend += getPowerRandom();
}

public sealed class GameEffectGold : GameEffect
{
    public override void onRelease() => myActor?.inventory.modifyGold(getPowerRandom());
}
