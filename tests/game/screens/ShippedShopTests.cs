using Ostral.Screens;

namespace Ostral.Game.Tests;

public sealed class ShippedShopTests() : GameTest(shipped: true)
{
    /// <summary>
    /// The least gold that the yard, Father and the sea cave put in a newcomer's purse before the town: the chests, the
    /// rewards and the fallen's least.
    /// </summary>
    private const int FIRST_VISIT_PURSE = 100;

    /// <summary>Each of the general store's potions is a row that a newcomer can pay for on the first visit.</summary>
    [Fact]
    public void theGeneralStoresPotionsAreWithinAFirstVisitorsPurse()
    {
        newGame("Intro", ShippedPlaces.of("Intro"));
        GameActorNpc grocer = spawn("Grocer", player.transform.position + new Vector3(0, 0, 2), thinks: false);
        GuiInventoryTrade.instanceTrade.initTrade(grocer);
        Inventory stock = GuiInventoryTrade.instanceTrade.shopInventory;

        string[] tooDear =
        [
            .. stock
                .getAllItems()
                .Where(item => item.def.talentId?.StartsWith("potion_") == true)
                .Select(item => (item, price: item.getGoldValue(GuiInventory.GOLD_FACTOR_BUY)))
                .Where(row => row.price > FIRST_VISIT_PURSE)
                .Select(row => $"{row.item.currentQuantity} {row.item.def.name} cost {row.price}"),
        ];
        Assert.Empty(tooDear);
    }
}
