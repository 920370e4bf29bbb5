/*
 * Checks how blows are resolved, from damage rolls, parries and blocks to sweeps, arrows and
 * resistance. The constructor runs before each test and sets up a player and an armed brute that
 * does not think, both with known attributes. Some tests resolve a blow at once through strike;
 * others give the attack command and let the game run until the swing or the arrow is released.
 */
using static Ostral.Actors.Attribute.AttributeId;
using CombatResult = Ostral.Actors.CombatEvent.CombatResult;

namespace Ostral.Game.Tests;

public sealed class CombatRuleTests : CharacterTest
{
    private readonly GameActorNpc brute;

    public CombatRuleTests()
    {
        define(
            "itemsOther",
            """
            <Item id="Axe" name="Axe" type="LONG_BLADE" slot="PRIMARY" power="10" variance="0.2"><Prefab name="axe" /></Item>
            <Item id="Claw" name="Claw" type="NATURAL" slot="PRIMARY" power="3"><Prefab name="natural" /></Item>
            <Item id="Charm" name="Charm" type="LONG_BLADE" slot="PRIMARY" power="5" talentId="nothing"><Prefab name="axe" /></Item>
            """
        );
        newGame();
        brute = spawn("Brute", new(0, 0, 1.5f), thinks: false);
        arm(brute, "Club");
        // With no critical chance, only a test that raises it sees a critical hit. The large
        // health bonus lets both fighters outlive the blows of a test.
        foreach (var actor in (GameActor[])[player, brute])
            set(actor, (STRENGTH, 10), (AGILITY, 0), (CRITICAL_CHANCE, 0), (INTELLECT, 25), (MAX_HEALTH_BONUS, 1000));
    }

    [Fact]
    public void damageFollowsStrengthArmourAndWhoStrikes()
    {
        ItemInstance axe = equip("Axe");
        set(player, (STRENGTH, 14));
        set(brute, (STRENGTH, 14));

        // Power 10 with a variance of 0.2 spans 8 to 12. At strength 14 the player rolls 3 more
        // throughout, while the brute, just as strong, keeps the bare span.
        Assert.Equal([11, 12, 13, 14, 15], rolls(player, null));
        Assert.Equal([8, 9, 10, 11, 12], rolls(brute, null));
        set(brute, (NATURAL_ARMOR, 30));
        // Armour of 30 brings 11 to 15 down to about half.
        Assert.Equal([5, 6, 7], rolls(player, brute));
        set(brute, (NATURAL_ARMOR, -5));
        // Negative armour adds damage. Range takes a start and a count, so this is 16 to 24.
        Assert.Equal(Enumerable.Range(16, 9), rolls(player, brute));
        set(player, (STRENGTH, -20));
        // However weak the attacker, a roll does not fall below 1.
        Assert.Equal([1], rolls(player, brute));

        // Reduces 200 rolls to their distinct values in order, so a caller checks both ends of the
        // span and each value between them.
        IEnumerable<int> rolls(GameActor attacker, GameActor? target) =>
            Enumerable.Range(0, 200).Select(_ => GameEventMgr.damageRoll(axe, attacker, target)).Distinct().Order();
    }

    [Fact]
    public void aCriticalHitDoublesAndABlowOutOfReachMisses()
    {
        equip("Sword");
        int health = brute.currentHealth;

        Assert.Equal(CombatResult.Hit, strike(player, brute).combatResult);
        set(player, (CRITICAL_CHANCE, 100));
        Assert.Equal(CombatResult.Critical, strike(player, brute).combatResult);
        // At 3 units the brute is out of the sword's reach; it stood at 1.5 before.
        teleport(brute, new(0, 0, 3));
        Assert.Equal(CombatResult.Miss, strike(player, brute).combatResult);

        // The hit took 5, the critical hit 10 and the miss nothing.
        Assert.Equal(health - 15, brute.currentHealth);
        Assert.Same(player, brute.actorTarget);
        Assert.Contains("Critical", SceneObject.findComponents<TextRenderer>().Select(label => label.text));
    }

    /// <summary>
    /// A sword parries the club but not the natural claw, which only a shield stops. In the last
    /// case the player has both but faces away, so neither helps.
    /// </summary>
    [Theory]
    [InlineData("Club", false, 0, CombatResult.Parry)]
    [InlineData("Claw", false, 0, CombatResult.Hit)]
    [InlineData("Claw", true, 0, CombatResult.Block)]
    [InlineData("Club", true, 180, CombatResult.Hit)]
    public void defenceNeedsTheRightGearAndTheAttackerInView(
        string weapon,
        bool shield,
        float facing,
        CombatResult result
    )
    {
        arm(brute, weapon);
        equip("Sword");
        if (shield)
            equip("Shield");
        set(player, (PARRY_CHANCE, 99), (BLOCK_CHANCE, 99));
        runSeconds(2);
        // The brute stands at Z 1.5, so a facing of 0 looks at it and 180 turns the player's back.
        teleport(player, Vector3.Zero, facing);

        Assert.Equal(result, strike(brute, player, mayDefend: true).combatResult);
        Assert.Equal(result == CombatResult.Hit, player.currentHealth < player.getMaxHealth());
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("Charm")]
    public void aSwingHurtsAtItsReleaseAndNotAtItsStart(string weapon)
    {
        ItemInstance item = equip(weapon);
        player.actorTarget = brute;

        // A pending event on the weapon's model means that the swing has begun but not yet struck,
        // so no damage may show.
        attackUntil(() => player.gameModel!.getItemModel(item)?.evt is not null);
        Assert.Equal(0, brute.playerDamageTotal);
        runUntil(player.isInCombat, seconds: 1);

        Assert.True(brute.playerDamageTotal > 0);
    }

    [Fact]
    public void aSweepStrikesEveryoneNearOnce()
    {
        equip("Sword");
        GameActorNpc behind = spawn("Brute", new(0, 0, -1.5f), thinks: false);
        GameActorNpc far = spawn("Brute", new(4, 0, 0), thinks: false);
        teleport(brute, new(0, 0, 1.5f));
        teleport(behind, new(0, 0, -1.5f), 180);
        runSeconds(2);
        // Both releases share this list of actors already struck. Without it the second release
        // would strike the same actors again, for 10 each and not 5.
        List<GameActor> struck = [];

        player.onAttackStart(Inventory.EquipSlot.PRIMARY);
        player.onAttackAreaRelease(Inventory.EquipSlot.PRIMARY, 0, struck);
        player.onAttackAreaRelease(Inventory.EquipSlot.PRIMARY, 0, struck);

        Assert.Equal((5, 5, 0), (brute.playerDamageTotal, behind.playerDamageTotal, far.playerDamageTotal));
        Assert.Equal(player.getMaxHealth(), player.currentHealth);
    }

    [Fact]
    public void enemiesAreArmedAndEitherHostileOrOldAttackers()
    {
        GameActorNpc neighbour = spawn("Neighbour", new(1.5f, 0, 0), thinks: false);
        arm(neighbour, "Club");
        // The neighbour is armed and near but not hostile, so it does not count yet.
        Assert.Equal([brute], player.getEnemyActorsInArea(Vector3.Zero, 5));

        strike(neighbour, player);
        // After its blow the neighbour counts as an enemy, while the brute drops out for want of a
        // weapon.
        brute.inventory.unequip(Inventory.EquipSlot.PRIMARY);

        Assert.Equal([neighbour], player.getEnemyActorsInArea(Vector3.Zero, 5));
    }

    [Fact]
    public void resistingGrowsWithTheDifferenceInLevel()
    {
        // Two levels above the source, the target resists about 14 percent of the tries; five
        // below, none; 45 above, all.
        Assert.InRange(resisted(10, 12), 110, 170);
        Assert.Equal(0, resisted(10, 5));
        Assert.Equal(1000, resisted(1, 46));

        int resisted(int source, int target)
        {
            (player.level, brute.level) = (source, target);
            return Enumerable.Range(0, 1000).Count(_ => GameEventMgr.tryResistHit(default, player, brute));
        }
    }

    [Fact]
    public void anArrowFliesToItsTargetOrSticksInAWall()
    {
        equip("Bow");
        teleport(brute, new(0, 0, 15));
        player.actorTarget = brute;

        attackUntil(() => flying() is not null);
        // The arrow is in the air and has done nothing: damage comes with its arrival.
        Assert.Equal(0, brute.playerDamageTotal);
        runSeconds(1);
        int damage = brute.playerDamageTotal;
        Assert.True(damage > 0);

        // The wall is only 0.05 thick, so an arrow that tested just its position in each frame
        // could skip it.
        writeResource("Wall.xml", """<Object layer="World"><BoxCollider size="4 8 0.05" /></Object>""");
        Resources.load<SceneObject>("Wall")!.instantiate(new Vector3(0, 0, 8), Quaternion.Identity);
        attackUntil(() => flying() is not null);
        // The arrow is kept here because flying() finds only fired ones and may no longer return
        // it once it has stuck.
        ItemProjectile arrow = flying()!;
        runSeconds(2);
        Assert.True(arrow.sceneObject.activeInHierarchy);
        Assert.Equal(8, arrow.transform.position.Z, 0.1f);
        runSeconds(1);
        // A stuck arrow is still shown after two seconds and gone after three.
        Assert.False(arrow.sceneObject.activeInHierarchy);
        Assert.Equal(damage, brute.playerDamageTotal);

        static ItemProjectile? flying() => SceneObject.findComponents<ItemProjectile>().FirstOrDefault(a => a.isFired);
    }
}
