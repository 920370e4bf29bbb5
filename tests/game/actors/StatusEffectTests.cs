/*
 * Tests what effects do once they are on an actor: stacking, ticking, absorbing, chaining, and
 * surviving a save. The constructor replaces the talent database with a few small definitions
 * before the game starts, so the expected numbers follow from the XML. Most tests use release,
 * which puts a talent's effect straight onto an actor, while those on costs, ranks and loading go
 * through the talent manager. The player and a passive brute serve as sources and targets.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

public sealed class StatusEffectTests : GameTest
{
    /// <summary>
    /// Still refers to the actor spawned by the constructor after a reload, so the tests that
    /// reload work with the player alone.
    /// </summary>
    private readonly GameActorNpc brute;

    public StatusEffectTests()
    {
        writeResource(
            "Data/talentsDatabase.xml",
            """
            <Definitions>
              <Talent id="might" effectId="Breath" durationTicks="2">
                <TalentLevel><AttEffect att="STRENGTH" value="5" /></TalentLevel>
                <TalentLevel><AttEffect att="STRENGTH" value="1" /></TalentLevel>
              </Talent>
              <Talent id="burn" effectId="DamageStrike" minPower="5" maxPower="5" damageType="Fire"><TalentLevel /></Talent>
              <Talent id="bleed" effectId="DamageOverTime" minPower="3" maxPower="3" durationTicks="2"><TalentLevel /></Talent>
              <Talent id="echo" effectId="DamageStrike" minPower="2" maxPower="2" chainEffectId="echo">
                <Text>Echo</Text><TalentLevel />
              </Talent>
              <Talent id="ward" effectId="DamageAbsorptionShield" minPower="30" maxPower="30" durationTicks="-1"><TalentLevel /></Talent>
              <Talent id="float" effectId="Levitate" durationTicks="-1"><TalentLevel /></Talent>
              <Talent id="freeze" effectId="Freeze" durationTicks="-1"><TalentLevel /></Talent>
              <Talent id="mend" effectId="RestoreHealth" minPower="4" maxPower="4" manaCost="15" cooldown="3"><TalentLevel /></Talent>
              <Talent id="guard">
                <EffectRequirement type="Shield" />
                <TalentLevel><AttEffect att="BLOCK_CHANCE" value="5" /></TalentLevel>
                <TalentLevel><AttEffect att="BLOCK_CHANCE" value="9" /></TalentLevel>
                <Talent id="bulwark" minLevel="2"><TalentLevel /></Talent>
              </Talent>
            </Definitions>
            """
        );
        newGame();
        // Nobody resists a source five levels above.
        player.level = 10;
        brute = spawn("Brute", new(0, 0, 2), thinks: false);
    }

    private static float strength => player.attMgr.getAttributeValue(AttributeId.STRENGTH);

    [Fact]
    public void theNewestEffectOfOneSourceWinsOthersAddUpAndAllRunOut()
    {
        // Base strength is 10. Rank 0 would make it 15, but the second release from the same
        // source replaces the first and gives 10 + 1 = 11. The brute is another source, so its 5
        // is added: 16.
        release("might", player);
        release("might", player, rank: 1);
        Assert.Equal(11, strength);

        release("might", player, source: brute);
        Assert.Equal(16, strength);

        // Both remaining effects last two ticks. The extra tenth of a second carries the run past
        // the second one.
        runSeconds(2 * GameMgr.TICK_DURATION + 0.1f);
        Assert.Equal(10, strength);
    }

    /// <summary>
    /// Intellect 10 without a bonus leaves the talent's own 5 unchanged. In the last row low
    /// intellect brings the damage down to 0 and no further, so the brute stays at 15.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5)]
    [InlineData(14, 50, 11)]
    [InlineData(1, 0, 0)]
    public void intellectAndTheElementsBonusScaleDamageButNeverHeal(int intellect, int fireBonus, int damage)
    {
        player.attMgr.setAttribute(AttributeId.INTELLECT, intellect);
        player.attMgr.setAttribute(AttributeId.FIRE_BONUS, fireBonus);
        brute.setCurrentHealth(15);

        release("burn", brute);

        Assert.Equal(15 - damage, brute.currentHealth);
    }

    [Fact]
    public void lastingDamageStrikesOnceForEachOfItsTicks()
    {
        brute.setCurrentHealth(15);
        release("bleed", brute);

        // Ticks are called by hand, two more than the effect lasts. Only two may strike: 15 - 2 ×
        // 3 = 9.
        for (int tick = 0; tick < 4; tick++)
            brute.gameEffectMgr.onGameTick();

        Assert.Equal(9, brute.currentHealth);
    }

    [Fact]
    public void aChainThatLeadsBackToItselfEnds()
    {
        brute.setCurrentHealth(15);

        // The talent names itself as its chain effect. It may strike once, 15 - 2 = 13, and
        // building its description below must come to an end as well.
        release("echo", brute);

        Assert.Equal(13, brute.currentHealth);
        Assert.Equal("Echo", TalentDefMgr.getTalentLevel("echo", 0)!.getDescText());
    }

    [Fact]
    public void aShieldKeepsWhatIsLeftOfItAcrossASave()
    {
        // The shield holds 30. The first blow of 20 leaves 10, which must come back from the save,
        // so 25 - 10 = 15 gets through. The emptied shield is gone a frame later.
        release("ward", player);
        Assert.Equal(0, damageThatGetsThrough(20));

        reload();

        Assert.Equal(15, damageThatGetsThrough(25));
        runFrames(1);
        Assert.Empty(player.gameEffectMgr.listGameEffects);

        static int damageThatGetsThrough(int damage)
        {
            // The event goes straight to the effect manager with a fixed damage, so no roll
            // affects the figure.
            var attack = new CombatEvent(player, give("Club"));
            attack.setBaseDamage(damage);
            player.gameEffectMgr.onReceiveAttackHit(attack);
            return attack.totalDamage;
        }
    }

    [Fact]
    public void lastingStatesComeBackAfterALoadAndEndWithTheirEffects()
    {
        foreach (string id in new[] { "float", "freeze", "might" })
            release(id, player);

        reload();
        // The lasting effects have to be applied anew after the load: flight, an animator stopped
        // at speed 0, and 10 + 5 strength. Clearing them must undo all three.
        Assert.Equal((true, 0, 15), (player.isFlying, player.gameModel!.animator!.speed, strength));

        player.gameEffectMgr.clearAll();
        Assert.Equal((false, 1, 10), (player.isFlying, player.gameModel.animator.speed, strength));
    }

    [Fact]
    public void aUseCostsEnergyAndThenHasToRecharge()
    {
        player.talentMgr.increaseTalentRank("mend");
        TalentLevel mend = player.talentMgr.getCurrentTalentLevel("mend")!;
        player.setCurrentHealth(1);
        player.setCurrentMana(14);
        // One short of the cost of 15. This refusal must not start the cooldown, or the next use
        // would fail too.
        Assert.False(player.prepareTalentActivation(mend));

        player.setCurrentMana(40);
        Assert.True(player.prepareTalentActivation(mend));
        Assert.Equal((5, 25), (player.currentHealth, player.currentMana));

        runSeconds(2.8f);
        Assert.False(player.prepareTalentActivation(mend));
        // Brings the wait to 3.2 seconds, just past the cooldown of 3, where 2.8 was still too
        // early.
        runSeconds(0.4f);
        Assert.True(player.prepareTalentActivation(mend));
    }

    [Fact]
    public void aPassiveCountsWhileItsRequirementHoldsAndUnlocksItsChildWhenMastered()
    {
        TalentMgr talents = player.talentMgr;
        talents.increaseTalentRank("guard");
        Assert.False(talents.isTalentUnlocked("bulwark"));
        talents.increaseTalentRank("guard");
        // Goes beyond the two levels that the talent has, and must leave it on the last one, whose
        // value of 9 is expected below.
        talents.increaseTalentRank("guard");
        Assert.True(talents.isTalentUnlocked("bulwark"));

        Assert.Equal(0, player.attMgr.getAttributeValue(AttributeId.BLOCK_CHANCE));
        equip("Shield");
        Assert.Equal(9, player.attMgr.getAttributeValue(AttributeId.BLOCK_CHANCE));
    }

    [Fact]
    public void damagedRecordsLoadAsFarAsTheyMakeSense()
    {
        var table = new DataTable();
        // A count this large shows that loading must stop where the records end and not trust the
        // number.
        table.setInt("TalentCount", int.MaxValue);
        table.setString("Talent.0.id", "gone");
        table.setString("Talent.1.id", "guard");
        table.setInt("Talent.1.rank", 7);
        table.setInt("GameEffectCount", int.MaxValue);
        table.setString("GE.0.id", "NoSuchKind");
        table.setString("GE.1.id", "Breath");

        player.talentMgr.loadData(table);
        player.gameEffectMgr.restoreData(table);

        // The unknown id is skipped without ending the load, and rank 7 is brought down to 1, the
        // last of two ranks counted from zero.
        Assert.Equal(1, Assert.Single(player.talentMgr.talents).rank);
        Assert.IsType<Breath>(Assert.Single(player.gameEffectMgr.listGameEffects));
    }

    /// <summary>
    /// Goes around prepareTalentActivation, so neither cost nor cooldown plays a part. Ranks count
    /// from zero, and the player is the source unless another is given.
    /// </summary>
    private static void release(string id, GameActor on, int rank = 0, GameActor? source = null) =>
        new TalentActivation(source ?? player, TalentDefMgr.getTalentLevel(id, rank)!).releaseOnActor(on);

    private void reload()
    {
        save();
        // Restarting between the save and the load makes sure that what the tests find afterwards
        // came from the save.
        restart();
        load();
    }
}
