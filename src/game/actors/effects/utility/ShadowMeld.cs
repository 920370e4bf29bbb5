namespace Ostral.Actors;

/// <summary>Everyone loses sight of the owner, who sneaks for the whole duration whatever happens.</summary>
public sealed class ShadowMeld : GameEffect
{
    public override void onRelease()
    {
        if (myActor is not { } owner)
            return;

        foreach (var npc in GameActorNpc.listAllNpc)
        {
            if (npc.actorTarget == owner)
                npc.actorTarget = null;
        }
        owner.isSneaking = true;
    }

    public override void onRemove() => myActor?.isSneaking = false;

    public override void onRestoreData(string prefix, DataTable table) => myActor?.isSneaking = true;
}
