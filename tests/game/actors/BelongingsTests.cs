/*
 * Checks what the player's bag holds after items are given, equipped, looted or spent, and how
 * much of that survives a save. The tests start a game, often with a scene fragment added, act on
 * its objects and then read the bag. Objects fetched before a reload belong to the earlier
 * session, so they are looked up again after it.
 */
using AttributeId = Ostral.Actors.Attribute.AttributeId;
using EquipSlot = Ostral.Actors.Inventory.EquipSlot;

namespace Ostral.Game.Tests;

/// <summary>The inventory, and the chests, finds and mounts that fill or need it.</summary>
public sealed class BelongingsTests : GameTest
{
    private const string HORSE = """
        <Object name="Horse" template="objects/Horse" position="0 0 3"><Vehicle itemUnlock="Pearl" /></Object>
        """;

    private static Inventory bag => player.inventory;

    [Fact]
    public void stacksFillInTurnAndATwoHandedWeaponExcludesTheShield()
    {
        newGame();
        give("Pearl", 45);
        // A stack of pearls holds 20, so 45 fill two and leave 5 in a third.
        Assert.Equal([20, 20, 5], bag.getAllItems().Select(item => item.currentQuantity));

        equip("Shield");
        equip("Bow");
        Assert.Null(bag.getEquippedItem(EquipSlot.SECONDARY));
        equip("Shield");
        Assert.Null(bag.getEquippedItem(EquipSlot.PRIMARY));
    }

    [Fact]
    public void gearComesBackFromASaveWithItsRuneItsPoisonAndItsPast()
    {
        writeResource(
            "Data/itemsOther.xml",
            """<Definitions><Item id="Rune" type="RUNE"><AttEffect att="STRENGTH" value="2" /></Item></Definitions>"""
        );
        newGame();
        ItemInstance sword = equip("Sword");
        sword.runeDef = ItemDefMgr.getItemDef("Rune");
        sword.setEnchantment(new ItemEnchantment { enchantName = "Venom" });
        sword.enchantment!.resetDuration(3);
        // Only the pearls are marked as stolen. The sword must come back without the mark, which
        // shows that it is saved for each item.
        give("Pearl", 3).isStolen = true;

        reload();

        sword = bag.getEquippedItem(EquipSlot.PRIMARY)!;
        Assert.Equal(12, player.attMgr.getAttributeValue(AttributeId.STRENGTH));
        Assert.Equal("Venom", sword.enchantment?.enchantName);
        Assert.False(sword.isStolen);
        Assert.True(bag.findItembyId("Pearl") is { isStolen: true, currentQuantity: 3 });
        // Running out after the load shows that the poison came back with its duration and not
        // just its name.
        runUntil(() => sword.enchantment is null, seconds: 10, "the poison wears off");
    }

    /// <summary>
    /// In the first case the player stays by the chest and is paid; in the second he is moved 2
    /// units away before it pays. The second activation, after the reload, must add nothing: the
    /// gold stays at 12 or at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 1)]
    [InlineData(2, 0, 0)]
    public void aChestPaysThoseWhoWaitAndIsSpentEitherWay(float walked, int gold, int pearls)
    {
        newGameWith("""<Object position="0 0 1"><LootChestAuto lootId="Brute" /></Object>""");
        player.attMgr.setAttribute(AttributeId.GOLD_BONUS, 20);

        SceneObject.findComponent<LootChestAuto>()!.onActivate();
        player.transform.position += Vector3.right * walked;
        runSeconds(3);
        reload();
        SceneObject.findComponent<LootChestAuto>()!.onActivate();
        runSeconds(3);

        Assert.Equal((gold, pearls), (bag.gold, bag.getItemCount("Pearl")));
    }

    [Fact]
    public void anEmptiedContainerAndATakenFindStayGoneAfterALoad()
    {
        newGameWith(
            """
            <Object name="Crate"><LootChest lootId="Brute" /></Object>
            <Object position="1 0 0"><LootWorld itemId="Sword" /></Object>
            """
        );
        find<LootChest>("Crate").transferContents(bag);
        find<LootWorld>("Sword").onActivate();

        reload();

        // The crate gave the club and the pearl, the find gave the sword.
        Assert.Equal(["Club", "Pearl", "Sword"], bag.getAllItems().Select(item => item.def.id));
        Assert.True(find<LootChest>("Crate").inventory.isLootEmpty());
        Assert.Empty(SceneObject.findComponents<LootWorld>());
    }

    [Fact]
    public void aMountTakesOneDeedAndIsFoundWhereItWasLeft()
    {
        newGameWith(HORSE);
        find<Vehicle>("Horse").onActivate();
        // The horse asks for a pearl and the bag has none, so activating it must not mount the
        // player.
        runSeconds(1);
        Assert.False(player.isRiding);

        give("Pearl", 2);
        find<Vehicle>("Horse").onActivate();
        runUntil(() => player.isRiding);
        input.hold(Key.W);
        runSeconds(2);
        input.release(Key.W);
        runSeconds(1);
        player.dismount(instant: true);
        Vector3 left = find<Vehicle>("Horse").transform.position;
        // The horse started 3 units from the origin. Being over 10 away proves that it moved, so
        // the check after the load cannot pass with a horse back at its start.
        Assert.True(left.Length() > 10);

        reload();
        Assert.True(Vector3.Distance(left, find<Vehicle>("Horse").transform.position) < 0.5f);
        find<Vehicle>("Horse").onSummon();
        runUntil(() => player.isRiding);
        // Of two pearls the first mounting took one. The summons after the load was free, as the
        // horse was already unlocked.
        Assert.Equal(1, bag.getItemCount("Pearl"));
    }

    [Fact]
    public void aDamagedInventoryRecordLoadsAsFarAsItMakesSense()
    {
        newGame();
        var table = new DataTable();
        // The count promises far more items than the record has. Of the two ids present, "Gone"
        // has no definition, so only the sword can load.
        table.setInt("InventoryCount", int.MaxValue);
        table.setString("Item.0.id", "Gone");
        table.setString("Item.1.id", "Sword");

        bag.loadData(table);

        Assert.Equal("Sword", Assert.Single(bag.getAllItems()).def.id);
    }

    /// <summary>
    /// Restarting between the save and the load keeps the running game from supplying what the save
    /// should hold.
    /// </summary>
    private void reload()
    {
        save();
        restart();
        load();
    }
}
