namespace Ostral.Game.Tests;

/// <summary>The shipped foes of the first hour, against the heroes who meet them there.</summary>
public sealed class ShippedFoeTests() : CharacterTest(shipped: true)
{
    /// <summary>
    /// The cave troll waits for a hero of level 2 or 3. A mage of that level, who has put on nothing, must outlast
    /// enough of its blows to drink a potion between them.
    /// </summary>
    [Fact]
    public void theCaveTrollLeavesAFrailHeroTimeToDrink()
    {
        newGame("ProvingGround", new(0, 0.1f, -20));
        GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.sceneObject.destroy());
        player.level = 2;
        set(player);
        GameActorNpc troll = spawn("Troll", new(0, 0.1f, -18), thinks: false);
        troll.equipMelee();
        ItemInstance club = troll.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)!;

        int hardest = Enumerable.Range(0, 500).Max(_ => GameEventMgr.damageRoll(club, troll, player));
        int blowsToFell = (player.getMaxHealth() + hardest - 1) / hardest;

        Assert.Equal(40, player.getMaxHealth());
        Assert.True(blowsToFell >= 8, $"{blowsToFell} blows of up to {hardest} fell a level-2 mage");
    }
}
