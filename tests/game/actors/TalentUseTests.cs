/*
 * Tests the use of a talent from the button press to its release: cost, cooldown, refusal,
 * interruption and the states it puts on an enemy. The constructor defines the talents, starts a
 * game and makes an armed but passive brute the player's target. Tests then call use, which only
 * begins an activation, and run time for whatever follows from it.
 */
using static Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

public sealed class TalentUseTests : CharacterTest
{
    private readonly GameActorNpc brute;

    public TalentUseTests()
    {
        define(
            "talentsDatabase",
            """
            <Talent id="mend" name="Mend" effectId="RestoreHealth" action="Ability2" manaCost="10" cooldown="30" minPower="5" maxPower="5"><TalentLevel /></Talent>
            <Talent id="pact" name="Pact" effectId="ParticlesOnly" healthCost="20" cooldown="30"><TalentLevel /></Talent>
            <Talent id="stun" name="Stun" effectId="Stun" targetType="Enemy" range="9"><TalentLevel /></Talent>
            <Talent id="floor" name="Floor" effectId="Knockdown" targetType="Enemy" range="9"><TalentLevel /></Talent>
            <Talent id="freeze" name="Freeze" effectId="Freeze" targetType="Enemy" range="9" durationTicks="2"><TalentLevel /></Talent>
            <Talent id="bleed" name="Bleed" effectId="DamageOverTime" targetType="Enemy" range="9" durationTicks="5" minPower="900" maxPower="900"><TalentLevel /></Talent>
            <Talent id="hide" name="Hide" icon="Stealth" effectId="Stealth" durationTicks="-1" data="3"><TalentLevel /></Talent>
            """
        );
        newGame();
        set(player, (ENDURANCE, 10), (SPIRIT, 10), (INTELLECT, 10));
        brute = spawn("Brute", new(0, 0, 6), thinks: false);
        arm(brute, "Club");
        player.actorTarget = brute;
    }

    [Fact]
    public void aTalentIsPaidAtItsReleaseAndThenCoolsDown()
    {
        // Starting costs nothing yet: energy is still 20, and a second press is refused while the
        // first is under way. The 10 are paid during the clip, and after that the cooldown
        // refuses.
        Assert.True(use(player, "mend"));
        Assert.Equal(20, player.currentMana);
        Assert.False(use(player, "mend"));

        runUntil(() => !player.isActivatingTalent(), seconds: 3);
        Assert.Equal(10, player.currentMana);

        Assert.False(use(player, "mend"));
        runFrames(2);
        Assert.Contains("Not Ready", shownTexts);
    }

    [Fact]
    public void onlyThePlayerIsToldOfARefusal()
    {
        set(brute, (ENDURANCE, 20));
        use(brute, "pact");
        // The first use succeeded and started a cooldown of 30 seconds, so this one is refused,
        // but without a message.
        Assert.False(use(brute, "pact"));
        runFrames(2);
        Assert.DoesNotContain("Not Ready", shownTexts);

        player.setCurrentMana(9);
        Assert.False(use(player, "mend"));
        runFrames(2);
        Assert.Contains("You need more energy.", shownTexts);
    }

    [Fact]
    public void anInterruptionCancelsAtNoCost()
    {
        use(player, "mend");
        // Slowing the clip to a tenth holds off the release long enough for the interruption to
        // come first.
        player.gameModel!.animator!.speed = 0.1f;
        runUntil(player.gameModel.canPlayHitAnim);

        player.checkInterrupt(brute.transform.position, 100);
        player.gameModel.animator.speed = 1;
        // Long enough for the clip to have released the talent if it had not been cancelled.
        runSeconds(3);

        Assert.Equal(20, player.currentMana);
        Assert.True(player.talentMgr.getTalentInstance("mend")!.isReady());
    }

    [Fact]
    public void payingWithTheLastHealthKillsAndReleasesNothing()
    {
        // The cost of 20 is all the health the player has, so she dies of paying it, and the log
        // must not name the talent.
        use(player, "pact");

        Assert.True(player.isDead);
        Assert.DoesNotContain("Pact", eventLines);
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("floor")]
    [InlineData("freeze")]
    public void aDisabledActorNeitherWalksNorAttacksUntilItRecovers(string talent)
    {
        use(player, talent);
        runFrames(2);
        Assert.Equal(
            (talent == "stun", talent == "floor", talent == "freeze"),
            (brute.isStunned, brute.isKnockedDown, brute.isFrozen)
        );
        // Gives the brute, which does not think, somewhere to walk, so that standing still is due
        // to the talent. Once it recovers, the same order carries it past x 1.
        brute.getComponent<ActorController>()!.seekPos = new(20, 0, 6);

        runSeconds(1);
        Assert.False(brute.canAttack());
        Assert.Equal(0, brute.transform.position.X, 0.1f);

        runUntil(() => brute.canAttack() && brute.transform.position.X > 1, seconds: 10);
    }

    [Fact]
    public void oneKilledWhileFrozenStillFalls()
    {
        GameActorNpc victim = spawn("Brute", new(3, 0, 3));
        victim.equipMelee();
        player.actorTarget = victim;
        use(player, "freeze");

        victim.applyHealthChange(-1000, player);

        // Freezing stops the animator, so the death state can only be reached if dying sets it
        // going again.
        runUntil(() => victim.gameModel!.animator!.currentState.isName("Dead"), seconds: 3);
    }

    [Fact]
    public void theTickThatKillsDoesNotAlsoHeal()
    {
        player.level = 10;
        use(player, "bleed");
        runSeconds(0.1f);

        // One call runs the whole tick, in which the 900 damage kills. Healing in the same tick
        // must not bring the brute back.
        brute.onGameTick();

        Assert.True(brute.isDead);
    }

    [Fact]
    public void sneakingLastsUntilSomeoneCloseNotices()
    {
        use(player, "hide");
        runSeconds(10);
        Assert.True(player.isSneaking);

        // Sneaking held for ten seconds with the brute six units away. Now it stands one unit from
        // the origin, turned around and at a much higher level.
        brute.level = 30;
        teleport(brute, new(0, 0, 1), 180);

        runUntil(() => !player.isSneaking, seconds: 10);
    }

    private static bool use(GameActor actor, string id)
    {
        TalentInstance talent = actor.talentMgr.getTalentInstance(id) ?? actor.talentMgr.addTalent(id)!;
        // Sets the rank but leaves the cooldown alone, so a second use of the same talent can be
        // refused. The result says whether the activation began, not whether it was released.
        talent.rank = 0;
        return actor.prepareTalentActivation(talent.currentLevel!);
    }
}
