/*
 * Release adds the talent group to the owner and removal takes it out. While the effect is listed,
 * the manager hands it attribute queries through modifyValue. The time of day is read at each
 * query and nothing is stored, so nightfall shows in the next query without any update step.
 */
namespace Ostral.Actors;

/// <summary>Opens the vampire's talents, and makes the owner strong by night and weak by day.</summary>
public sealed class Vampirism : GameEffect
{
    private const string TALENT_GROUP = "Vampirism";
    private const float MAJOR_CHANGE = 10;
    private const float MINOR_CHANGE = 5;

    public override void onRelease()
    {
        // The check keeps a second release from listing the group twice.
        if (myActor is { } owner && !owner.listTalentGroupIds.Contains(TALENT_GROUP))
            owner.listTalentGroupIds.Add(TALENT_GROUP);
    }

    public override void onRemove() => myActor?.listTalentGroupIds.RemoveAll(group => group == TALENT_GROUP);

    public override void modifyValue(AttributeModifierInfo info)
    {
        // Attributes without a case here pass through unchanged.
        switch (info.attId)
        {
            case Attribute.AttributeId.STRENGTH or Attribute.AttributeId.AGILITY:
                // Strength and agility get 10 at night and -10 by day, the next pair 5 and -5.
                info.applyMod(byTimeOfDay(MAJOR_CHANGE));
                break;
            case Attribute.AttributeId.ENDURANCE or Attribute.AttributeId.INTELLECT:
                info.applyMod(byTimeOfDay(MINOR_CHANGE));
                break;
            case Attribute.AttributeId.HEALTH_REGEN_BONUS:
                // An amount of zero pins the attribute to zero.
                info.applyMod(0);
                break;
        }
    }

    private static float byTimeOfDay(float change) => MyGameMgr.getInstance().isNightTime() ? change : -change;
}
