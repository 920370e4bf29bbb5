/*
 * Releases the first level of each talent that has an effect, Teleport aside, at a newly spawned
 * victim, and checks that no effect kind lacks a talent except those listed as abstract. The loop
 * asserts nothing itself, so only a fault raised on the way fails it.
 */
using Ostral.Actors;

namespace Ostral.Game.Tests;

public sealed class ShippedRulesTests() : GameTest(shipped: true)
{
    [Fact]
    public void everyEffectKindIsUsedAndEveryTalentReleasesWithoutAFault()
    {
        newGame("ProvingGround");
        List<TalentDef> active = [.. TalentDefMgr.allDefs.Where(talent => talent.effectId is not (null or "Teleport"))];
        string[] abstractKinds = ["EffectArea", "EffectRing", "EffectTrigger", "Teleport"];
        Assert.Empty(GameEffect.kindIds.Except(active.Select(talent => talent.effectId)).Except(abstractKinds));

        foreach (TalentDef talent in active)
        {
            GameActorNpc victim = spawn("OrcGuard", player.transform.position + Vector3.forward * 2, thinks: false);
            player.actorTarget = victim;
            player.setCurrentHealth(player.getMaxHealth());
            new TalentActivation(player, talent.talentLevels[0]).onRelease();
            runSeconds(0.5f);
            victim.sceneObject.destroy();
            // Effects left on the player would otherwise run on into the next talent's turn.
            player.gameEffectMgr.clearAll();
        }
    }
}
