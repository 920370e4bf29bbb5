/*
 * Runs the shipped talent and item data through the real game on an emptied proving ground with a
 * level-20 player. Most tests follow one path: prepareFor resets the player, meets the talent's
 * requirements and spawns a passive victim, then cast presses the talent until its cooldown
 * starts, and the test runs time until the effect shows. The data tests only read the definitions
 * and check that names and effect kinds hold together. The player is shared by the helpers, so
 * prepareFor has to come before cast wherever a victim or a requirement matters.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>The shipped talents, used as a player uses them: through requirements, costs and the clip's release event.</summary>
public sealed class ShippedTalentTests : GameTest
{
    private const int LEVEL = 20;

    public ShippedTalentTests()
        : base(shipped: true)
    {
        newGame("ProvingGround", new(0, 0.1f, -20));

        // The residents would join in the fights.
        SceneObject.find("Watchman")!.destroy();
        removeEveryone();
        player.level = LEVEL;
        // Runs after the level is set, so the player is filled up to the maxima of level 20.
        refresh();
    }

    [Fact]
    public void everyEffectKindHasATalent()
    {
        string[] bases = [nameof(EffectArea), nameof(EffectRing), nameof(EffectTrigger)];

        // Takes the kinds that some talent uses away from all known kinds, then the three exempt
        // ones. Whatever remains is a kind without a talent, and the failure lists it by id.
        Assert.Empty(GameEffect.kindIds.Except(TalentDefMgr.allDefs.Select(def => def.effectId)).Except(bases));
    }

    /// <summary>A potion's card shows only its talent's name and rank, so the name must say what the potion restores.</summary>
    [Theory]
    [InlineData(nameof(RestoreHealth), "Heal")]
    [InlineData(nameof(RestoreEnergy), "Energy")]
    public void aPotionsCardNamesWhatItRestores(string effectId, string word)
    {
        // An item whose talent id leads to no definition yields null here, and OfType drops it.
        var potions = ItemDefMgr
            .getAll()
            .Select(item => TalentDefMgr.getTalentDef(item.talentId))
            .OfType<TalentDef>()
            .Where(talent => talent.effectId == effectId)
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed even if
        // no item had the effect.
        Assert.NotEmpty(potions);
        Assert.All(potions, talent => Assert.Contains(word, talent.name));
    }

    /// <summary>
    /// The card puts the potion's grade after that name, where "Healing 1" reads as one point of health restored, and
    /// the message log shows the name alone when the potion is drunk, where "Healing Grade" reads as nothing drunk. So
    /// the name ends with the drink, neither with what it restores nor with the word for its number.
    /// </summary>
    [Fact]
    public void aRestoringPotionsNameReadsAsTheDrinkOnItsCardAndInTheLog()
    {
        // Compared with the last word of the name only: "Healing Draught" passes because it ends
        // in "Draught", although "Healing" is in this list.
        string[] notADrink = ["Healing", "Health", "Energy", "Vigour", "Grade"];
        ItemInstance potion = player.inventory.addItemInstance(ItemDefMgr.getItemDef("I239")!)!;

        Assert.EndsWith("\nHealing Draught 2\n", potion.getBasicItemInfo());
        Assert.All(
            ItemDefMgr.getAll().Select(item => TalentDefMgr.getTalentDef(item.talentId)).OfType<TalentDef>(),
            talent =>
                Assert.True(
                    talent.effectId?.StartsWith("Restore") != true || !notADrink.Contains(talent.name.Split(' ')[^1]),
                    $"{talent.name} does not name a drink"
                )
        );
    }

    [Fact]
    public void everyTalentThatCanBeLearnedOrComesFromAnItemIsReleased()
    {
        HashSet<string?> fromItems =
        [
            .. ItemDefMgr.getAll().Where(item => item.isLinkable()).Select(item => item.talentId),
        ];
        // Passive talents have no button to press. Of the others, a talent counts if it has a tag,
        // hangs below a parent talent, or is named by a linkable item.
        var usable = TalentDefMgr.allDefs.Where(def =>
            !def.isPassive()
            && (def.talentTag is not null || def.parentTalentDef is not null || fromItems.Contains(def.id))
        );
        // Failures are gathered rather than asserted one at a time, so a single run names every
        // talent that was not released.
        List<string> failed = [];

        // Travelling ends the scene, so it comes last.
        foreach (TalentDef def in usable.OrderBy(def => def.effectId == nameof(Teleport)))
        {
            GameActorNpc victim = prepareFor(def.id, distance: 2);
            if (!cast(def.id))
                failed.Add(def.id);
            // The victim may already be gone, killed or lost with its scene, hence orNull. One
            // that remains is removed so that it does not stand in the way of the next talent.
            victim.orNull()?.sceneObject.destroy();
        }

        Assert.Empty(failed);
    }

    [Theory]
    [InlineData("power_attack", 1.5f)]
    [InlineData("riposte", 1.5f)]
    [InlineData("backstab", 1.5f)]
    [InlineData("charge", 8)]
    [InlineData("whirlwind", 2)]
    [InlineData("rend", 2)]
    [InlineData("holy_wrath", 8)]
    [InlineData("consecrate", 3)]
    [InlineData("judgement", 15)]
    [InlineData("fireball", 15)]
    [InlineData("frostbolt", 15)]
    [InlineData("fireball", 1.2f)]
    [InlineData("frostbolt", 1.2f)]
    [InlineData("fire_ring", 4.5f)]
    [InlineData("meteor", 6)]
    [InlineData("steady_shot", 15)]
    [InlineData("poison_arrow", 15)]
    [InlineData("entangle", 15)]
    public void anAttackDoesAtLeastTheDamageThatItsTextPromises(string talentId, float distance)
    {
        GameActorNpc victim = prepareFor(talentId, distance);

        Assert.True(cast(talentId));
        // Out of combat it would heal as fast as it is hurt.
        victim.recordHitTime();

        // The promise is the minimum power at the rank just learned. The condition looks at the
        // total health missing, so a talent that hurts in several small strikes may reach it by
        // their sum.
        int promised = player.talentMgr.getCurrentTalentLevel(talentId)!.getMinPower();
        runUntil(() => victim.getMaxHealth() - victim.currentHealth >= promised, seconds: 5, "the victim is hurt");
    }

    [Theory]
    [InlineData("fireball", 20)]
    [InlineData("frostbolt", 20)]
    public void aBoltAtAnEnemyChosenByAClickTurnsTheCasterToItAndHitsIt(string talentId, float distance)
    {
        GameActorNpc victim = prepareFor(talentId, distance, aside: true);
        // With aside set, prepareFor leaves the target empty, so the click alone must choose the
        // victim. The next assertion makes sure of that before the talent is tried.
        clickWorld(victim.controller.bounds.center);
        Assert.Same(victim, player.actorTarget);
        // Turns the player away from the victim, so that the final check can only pass if the cast
        // itself turns her back.
        player.transform.rotation = Quaternion.looking(Vector3.left);

        Assert.True(cast(talentId));
        runUntil(() => victim.currentHealth < victim.getMaxHealth(), seconds: 5, "the victim is hurt");
        Vector3 toVictim = (victim.transform.position - player.transform.position).flat.normalized;
        // The dot product of two unit vectors is the cosine of their angle, so 0.95 allows about
        // 18 degrees of error.
        Assert.True(Vector3.Dot(player.transform.forward, toVictim) > 0.95f, $"{player.transform.forward}");
    }

    [Fact]
    public void aBoltAtAChosenEnemyBeyondItsRangeIsRefusedBeforeAnyEnergyIsSpent()
    {
        // Thirty units is too far for a spell that the test above casts successfully at twenty.
        GameActorNpc victim = prepareFor("fireball", 30, aside: true);
        clickWorld(victim.controller.bounds.center);
        Assert.Same(victim, player.actorTarget);
        int energy = player.currentMana;

        // The helper keeps trying for four seconds, so the refusal has to hold on every attempt,
        // and none of them may cost energy.
        Assert.False(cast("fireball"));
        Assert.Contains("Too far away. Step closer.", shownTexts);
        Assert.Equal(energy, player.currentMana);
        Assert.Equal(victim.getMaxHealth(), victim.currentHealth);
    }

    /// <summary>Left without a target, as one chosen drops after some seconds out of sight, it costs nothing.</summary>
    [Fact]
    public void aShadowStepWithoutATargetIsRefusedBeforeAnyEnergyIsSpent()
    {
        // An enemy does stand six units away, but aside leaves it unchosen, so the talent must not
        // pick it by itself.
        prepareFor("shadow_step", 6, aside: true);
        Vector3 stoodAt = player.transform.position;
        int energy = player.currentMana;

        Assert.False(cast("shadow_step"));
        Assert.Contains("You need a target.", shownTexts);
        Assert.Equal((energy, stoodAt), (player.currentMana, player.transform.position));
        Assert.DoesNotContain(GameEventLog.instance.listEvents, line => line.s == "Shadow Step");
    }

    [Theory]
    [InlineData("spike_trap", 0)]
    [InlineData("snare", 2)]
    public void aTrapCanBeSetWhileTheTargetIsFarAwayAndHurtsWhoeverStepsIntoIt(string talentId, float trapDistance)
    {
        // This victim is only the distant target. The ones that are to spring the trap are spawned
        // after it has been set.
        prepareFor(talentId, distance: 12);
        Assert.True(cast(talentId));

        // Several, because one in ten shrugs off a snare.
        List<GameActorNpc> victims = [];
        foreach (float yaw in new[] { 0, 120, 240 })
        {
            // Spreads the three victims evenly on a circle of radius 0.7 around the trap. For the
            // snare, two units ahead, the one at yaw 0 stands 2.7 units in front of the player.
            Vector3 offset = Vector3.Transform(
                Vector3.forward * 0.7f,
                Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), 0, 0)
            );
            victims.Add(
                spawn("OrcGuard", player.transform.position + Vector3.forward * trapDistance + offset, thinks: false)
            );
            victims[^1].recordHitTime();
        }

        runUntil(
            () => victims.Exists(victim => victim.currentHealth < victim.getMaxHealth()),
            seconds: 5,
            "the trap has sprung"
        );
    }

    [Fact]
    public void differentBuffsLastSideBySide()
    {
        // Reads the three attributes in a fixed order, so that Zip can pair each value from before
        // the casts with the same attribute afterwards.
        float[] read() =>
            [
                .. new[] { AttributeId.STRENGTH, AttributeId.MOVE_SPEED_BONUS, AttributeId.NATURAL_ARMOR }.Select(
                    player.attMgr.getAttributeValue
                ),
            ];
        float[] before = read();

        foreach (string id in new[] { "potion_strength", "potion_speed", "potion_armor", "rested" })
            Assert.True(cast(id));

        // Read only after all four casts, so a buff that had pushed out an earlier one would leave
        // that one's attribute at its old value and fail here.
        Assert.All(before.Zip(read()), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void theCompanionAttacksThePlayersEnemy()
    {
        Assert.True(cast("call_companion"));

        // The test never makes the player attack, so the enemy's lost health has to come from the
        // companion.
        GameActorNpc enemy = spawn("OrcGuard", player.transform.position + Vector3.right * 4);

        runUntil(() => enemy.currentHealth < enemy.getMaxHealth(), seconds: 20, "the wolf bites");
    }

    [Theory]
    [InlineData("BanditMage")]
    [InlineData("GoblinShaman")]
    [InlineData("DemonLord")]
    public void anEnemyWithATalentUsesIt(string npcId)
    {
        GameActorNpc enemy = spawn(npcId, player.transform.position + Vector3.forward * 6);

        // A changed gameTimeReset is the same sign of a release that cast relies on. The enemy is
        // left to think for itself, as nothing else would make it use a talent.
        runUntil(
            () => enemy.talentMgr.talents.Exists(talent => talent.gameTimeReset != Cooldown.NEVER_USED),
            seconds: 40,
            "a talent is released"
        );
    }

    private static void refresh()
    {
        // Effects are cleared first, so that the maxima read below no longer include anything they
        // added.
        player.gameEffectMgr.clearAll();
        game.gameEffectMgr.clearAll();
        player.setCurrentHealth(player.getMaxHealth());
        player.setCurrentMana(player.getMaxMana());
    }

    /// <summary>
    /// Meets the talent's requirements, and returns a target that stands still with its back turned: straight ahead and
    /// already chosen, or off to one side and not yet chosen.
    /// </summary>
    private GameActorNpc prepareFor(string talentId, float distance, bool aside = false)
    {
        TalentDef def = TalentDefMgr.getTalentDef(talentId)!;
        // Contains compares by equality, so this finds a requirement only if it equals one built
        // from the type alone.
        bool needs(EffectRequirement.ReqType type) => def.listEffectReqs.Contains(new(type));

        refresh();
        player.actorTarget = null;
        if (needs(EffectRequirement.ReqType.NoCombat))
            runUntil(() => !player.isInCombat(), seconds: 15, "the fight is over");
        // Done after the wait for combat to end, and needed because an earlier talent may have
        // moved or turned the player. The victim's spot is measured from here.
        player.transform.position = new(0, 0.1f, -20);
        player.transform.rotation = Quaternion.Identity;
        equip(needs(EffectRequirement.ReqType.Bow) ? "LightElmBow" : "Club");
        if (def.requiresWeaponInHand())
        {
            // Ten seconds ahead covers both the 1.5 seconds run below and the four seconds at most
            // that cast keeps trying.
            player.timeInCombat = Time.now + 10;
            player.isCombatReady = true;
        }
        runSeconds(1.5f);

        // Both directions have length 1 (0.36 + 0.64 for the slanted one), so the victim stands
        // exactly at the distance asked for. At 20 units aside it is 12 to the side and 16 ahead.
        Vector3 direction = aside ? new Vector3(0.6f, 0, 0.8f) : Vector3.forward;
        Vector3 spot = player.transform.position + direction * distance;
        GameActorNpc victim = spawn("OrcGuard", spot, thinks: false);
        victim.transform.rotation = Quaternion.Identity;
        player.actorTarget = aside ? null : victim;
        // Stages a parry with the victim as the attacker. The event needs a weapon, so the victim
        // must carry at least one item.
        if (needs(EffectRequirement.ReqType.Parried))
            player.onParriedAttacker(new CombatEvent(victim, victim.inventory.getAllItems()[0]));
        return victim;
    }

    /// <summary>Presses the talent's button until the player is free to use it. True once its cooldown has begun.</summary>
    private bool cast(string talentId)
    {
        // Learning comes first, since the talent has no instance to fetch before it has a rank.
        // Each call adds another rank.
        player.talentMgr.increaseTalentRank(talentId);
        TalentInstance talent = player.talentMgr.getTalentInstance(talentId)!;
        // The loop ends at the first release, recognised by gameTimeReset leaving NEVER_USED. A
        // talent used before would count as released at once, so a test casts each id only once.
        for (float waited = 0; waited < 4 && talent.gameTimeReset == Cooldown.NEVER_USED; waited += FRAME)
        {
            // The result is ignored on purpose: a refusal is simply tried again a frame later,
            // while an activation under way is left to reach its release.
            if (!player.isActivatingTalent())
                player.prepareTalentActivation(talent.currentLevel!);
            runFrames(1);
        }
        return talent.gameTimeReset != Cooldown.NEVER_USED;
    }
}
