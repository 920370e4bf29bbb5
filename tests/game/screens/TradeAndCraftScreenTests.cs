/*
 * Plays the chest, pickpocket, merchant, karma shop and crafting screens and checks the lists, the
 * bag and the gold after each deal. The helpers of ItemScreenTest, such as start, select, press
 * and labelsOf, carry the steps, so a test with a pad flag runs the same deal by mouse and by
 * gamepad. For a merchant, initTrade has to come before the trade screen is shown, as it ties the
 * screen to that character and his stock.
 */
using Ostral.Gui;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class TradeAndCraftScreenTests : ItemScreenTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aChestGivesGoldAndStolenGoodsAndTakesWhatIsNotWorn(bool pad)
    {
        start(pad, """<Object name="Coffer"><LootChest lootId="Brute" itemsTakenAreStolen="true" /></Object>""");
        equip("Sword");
        give("Shield");
        int gold = bag.gold;
        find<LootChest>("Coffer").onActivate();
        runSeconds(0.5f);
        Assert.Contains("Coffer", shownTexts);

        // Only the gold is chosen by hand. The first Take adds the 10 gold and the second takes
        // the Club, because the selection passes to the next row.
        select("LootItems", "10 gold pieces");
        press("Take");
        press("Take");
        Assert.Equal((gold + 10, true), (bag.gold, bag.findItembyId("Club")?.isStolen));
        // The Sword is worn, so the backpack side does not offer it and it cannot be put into the
        // chest by mistake.
        Assert.Equal(["Club", "Shield"], labelsOf("LootBackpack"));

        select("LootBackpack", "Club", GamepadAxis.RStickY);
        // Works like Take: the Club goes first, then the Shield, which moves into the selection.
        // With the Pearl never taken, the chest ends with three things.
        press("Put");
        press("Put");
        Assert.Equal(["Club", "Pearl", "Shield"], labelsOf("LootItems"));
        filter("Arms", steps: 1);
        Assert.Equal(["Club"], labelsOf("LootItems"));
        close();
    }

    [Fact]
    public void aPickedPocketYieldsStolenGoods()
    {
        start(byGamepad: false);
        GameActorNpc victim = spawn("Neighbour", new(0, 0, 2), thinks: false);
        victim.inventory.addItemInstance(ItemDefMgr.getItemDef("Pearl")!);
        PlayerDataMgr.instance.startPickpocket(victim);

        select("LootItems", "Pearl");
        // Enter does the work of the Take button on the chosen row.
        input.press(Key.Enter);

        Assert.Equal((0, true), (victim.inventory.getItemCount("Pearl"), bag.findItembyId("Pearl")?.isStolen));
        close();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aMerchantBuysHonestGoodsAndSellsForEnoughGold(bool pad)
    {
        start(pad);
        GameActorNpc merchant = spawn("Neighbour", new(0, 0, 2), thinks: false);
        merchant.merchantLootDefId = "Brute";
        give("Bow").isStolen = true;
        give("Relic");
        give("Sword");
        // With an empty purse the first purchase is refused even after Yes. Of the three goods
        // only the Sword is sold; the stolen Bow and the Relic stay in the bag. The Sword brings
        // just the 10 gold that the Pearl costs, so the purse ends at 0.
        bag.setGold(0);
        Assert.False(GuiInventoryTrade.instanceTrade.isTrading());
        GuiInventoryTrade.instanceTrade.initTrade(merchant);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiTrade");

        buyPearl();
        Assert.Contains("Not enough gold", shownTexts);
        foreach (string name in (string[])["Bow", "Relic", "Sword"])
        {
            select("TradeBackpack", name, GamepadAxis.RStickY);
            press("Sell");
        }
        Assert.Equal(["Bow", "Relic"], labelsOf("TradeBackpack"));
        buyPearl();
        Assert.Equal((0, 1), (bag.gold, carried("Pearl")));
        Assert.Equal(["Club"], labelsOf("TradeItems"));

        // Closing ends the trade, but currentNpc still names the merchant, so isTrading is what
        // tells whether a trade is going on.
        press("tradeDone", GamepadButton.BtnRight);
        Assert.False(GuiInventoryTrade.instanceTrade.isTrading());
        Assert.Same(merchant, GuiInventoryTrade.instanceTrade.currentNpc);

        void buyPearl()
        {
            select("TradeItems", "Pearl");
            Assert.Contains("10 gold", shownTexts);
            press("Buy");
            press("Yes");
        }
    }

    /// <summary>The row that moves in after a sale is selected, with Sell still under the pointer.</summary>
    [Fact]
    public void aDoubleClickOnSellSellsOnlyTheChosenItem()
    {
        start(byGamepad: false);
        GameActorNpc merchant = spawn("Neighbour", new(0, 0, 2), thinks: false);
        merchant.merchantLootDefId = "Brute";
        give("Shield");
        give("Sword");
        GuiInventoryTrade.instanceTrade.initTrade(merchant);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiTrade");

        select("TradeBackpack", "Shield");
        // Both clicks go to the same button with no time run between them. The first sells the
        // Shield and the Sword takes its row, so a second click that counted would sell the Sword
        // too. Half a second later a press is accepted again.
        SimpleGUIElement sell = findShown("Sell")!;
        click(sell);
        click(sell);
        runSeconds(0.5f);
        Assert.Equal(["Sword"], labelsOf("TradeBackpack"));

        press("Sell");
        Assert.Empty(labelsOf("TradeBackpack"));
    }

    [Fact]
    public void theMouseOverAFilterLeavesTheMarkedOneTheOnlyOneThatStandsOut()
    {
        start(byGamepad: false);
        GameActorNpc merchant = spawn("Neighbour", new(0, 0, 2), thinks: false);
        merchant.merchantLootDefId = "Brute";
        GuiInventoryTrade.instanceTrade.initTrade(merchant);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiTrade");
        runSeconds(0.5f);
        // All is the filter marked when the screen opens, Arms is the one to hover over, and Other
        // stays untouched as the measure of a plain button.
        var (marked, hovered, idle) = (filterButton("All"), filterButton("Arms"), filterButton("Other"));

        input.moveMouse(drawnCentre(hovered));
        runSeconds(1);

        // The lit picture is what marks the chosen button of a menu; the marked filter is drawn in full colour.
        Assert.Equal(idle.meshRenderer!.sharedMesh!.uvs, hovered.meshRenderer!.sharedMesh!.uvs);
        Assert.Equal(idle.color, hovered.color);
        Assert.NotEqual(idle.color, marked.color);

        static SimpleGUIMesh filterButton(string name) => (SimpleGUIMesh)findShown(name)!;
    }

    [Fact]
    public void theBuyAndSellButtonsWorkWhereTheyAreDrawnBelowATalentRow()
    {
        start(byGamepad: false);
        GameActorNpc merchant = spawn("Neighbour", new(0, 0, 2), thinks: false);
        merchant.merchantLootDefId = "IAP";
        bag.setGold(100);
        GuiInventoryTrade.instanceTrade.initTrade(merchant);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiTrade");

        // The potion's talent adds a row under the description, which pushes the buttons down.
        select("TradeItems", "Potion");
        press("Buy");
        press("Yes");
        // The Potion costs 30 of the 100 gold and brings back 3 when sold, so the two sums show
        // that both presses reached the moved buttons.
        Assert.Equal((70, 1), (bag.gold, carried("Potion")));

        select("TradeBackpack", "Potion");
        press("Sell");
        Assert.Equal((73, 0), (bag.gold, carried("Potion")));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void theKeyThatAnswersAQuestionDoesNothingElse(Key answer)
    {
        start(byGamepad: false);
        press("MenuButton");
        press("KarmaShop");
        select("KarmaItems", "Potion");
        input.press(Key.Enter);
        Assert.NotNull(findShown("Yes"));

        // Enter also buys the chosen row and Escape also closes a screen. The question must use
        // the key up, so that no second question appears and the shop stays open.
        input.press(answer);

        Assert.Null(findShown("Yes"));
        Assert.True(isScreenShown("GuiTradeSpecial"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void karmaBuysWhileItLastsAndThePurchaseIsSaved(bool pad)
    {
        start(pad);
        // 399 is one short of two potions at 200. The first purchase leaves 199 and the second
        // changes nothing, which is why one potion is expected.
        GuiInventoryTradeSpecial.modifyKarma(399);
        press("MenuButton", GamepadButton.BtnStart);
        // The game menu opens with its cursor on Resume, four buttons above the shop.
        flick(GamepadAxis.DpadY, -4);
        press("KarmaShop");

        select("KarmaItems", "Potion");
        for (int i = 0; i < 2; i++)
        {
            press("200 Karma");
            press("Yes");
        }
        Assert.Contains("Karma: 199", shownTexts);
        close();

        // The test never saves by itself, so finding the potion and the karma in the autosave
        // shows that the purchase wrote it.
        load(FileMgr.instance.getAutoSaveFilename());
        Assert.Equal((1, 199), (carried("Potion"), GuiInventoryTradeSpecial.getKarma()));
    }

    /// <summary>
    /// Potion gives 200, Rune 300, Scroll 500, and a name with none of these 400. "Scroll Potion"
    /// costs 200, so Potion is looked for before Scroll wherever it stands in the name. The match
    /// heeds case: "potion of rest" falls through to 400.
    /// </summary>
    [Theory]
    [InlineData("Potion of Healing", 200)]
    [InlineData("Rune of Fire", 300)]
    [InlineData("Scroll of Light", 500)]
    [InlineData("Mighty Sword", 400)]
    [InlineData("Scroll Potion", 200)]
    [InlineData("potion of rest", 400)]
    public void karmaPricesFollowTheFirstWordFoundInTheName(string name, int price) =>
        Assert.Equal(price, GuiInventoryTradeSpecial.getKarmaCost(new ItemDef("Thing", name, default, default)));

    /// <summary>
    /// Nowhere is a loot id without a definition, which leaves the stock empty. Odd names an item
    /// that does not exist beside a real one, and only the Pearl may appear.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", new string[0])]
    [InlineData("Odd", new[] { "Pearl" })]
    public void aStockSkipsWhatIsNotDefinedAndEmptyHandsTradeNothing(string lootId, string[] stock)
    {
        writeResource(
            "Data/lootDatabase.xml",
            """
            <Definitions>
              <Loot id="Odd"><LootSlot><LootItem itemId="Ghost" /></LootSlot><LootSlot><LootItem itemId="Pearl" /></LootSlot></Loot>
            </Definitions>
            """
        );
        start(byGamepad: false);
        GameActorNpc merchant = spawn("Neighbour", new(0, 0, 2), thinks: false);
        merchant.merchantLootDefId = lootId;
        bag.clearItems();
        int gold = bag.gold;
        GuiInventoryTrade.instanceTrade.initTrade(merchant);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiTrade");
        runSeconds(0.5f);
        takeErrors();

        Assert.Equal(stock, labelsOf("TradeItems"));
        // With nothing selected, the buttons are sent straight to onEvent instead of being
        // clicked, so the handler itself has to cope: no question may appear and no gold may move.
        find<SimpleGUIContainer>("TradeItems").clearSelection();
        foreach (string button in (string[])["TradeTake", "TradePut"])
            GuiInventoryTrade.instanceTrade.onEvent(find<SimpleGUIElement>(button));
        runSeconds(0.5f);
        Assert.Null(findShown("Yes"));
        Assert.Equal(gold, bag.gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aStationCraftsItsOwnRecipesAndTheBookListsAll(bool pad)
    {
        start(pad, """<Object name="Table" template="objects/WorkTable" position="0 0 4" />""");
        PlayerDataMgr.instance.recipeMgr.addRecipe("Venom");
        PlayerDataMgr.instance.recipeMgr.addRecipe("Potion");
        give("Pearl", 5);
        give("Club");
        // The wheel is readied first, so finding it disabled below shows that opening the station
        // put it away.
        PlayerInterface.instance.readyActionWheel();
        SceneObject.findComponent<CraftingStation>()!.onActivate();
        runSeconds(0.5f);

        // Held like every framed screen, so nothing readies the action bar over it.
        Assert.True(GameMgr.isGamePaused());
        Assert.False(PlayerInterface.instance.actionWheel.isEnabled);
        // Both recipes are known, but Venom needs a Cooking Fire, so the Work Table lists the
        // Potion alone.
        Assert.Equal(["Potion"], labelsOf("StationRecipes"));
        assertNothingChosen("StationRecipes", "StationNeeds");
        select("StationRecipes", "Potion");
        Assert.Contains("Work Table", shownTexts);
        Assert.Equal(["Pearl (2)"], labelsOf("StationNeeds"));
        Assert.Contains("Alchemy 1", shownTexts);
        press("Craft");
        // One Potion takes two of the five Pearls, which leaves three.
        Assert.Equal((3, 1), (carried("Pearl"), carried("Potion")));
        // Enough is left for another, yet the list asks for a choice again.
        assertNothingChosen("StationRecipes", "StationNeeds");
        close();
        Assert.False(GameMgr.isGamePaused());

        openInventory();
        // On the gamepad the bumper goes one tab at a time, and two steps reach the recipes. With
        // the mouse the second press falls on the tab already open.
        for (int i = 0; i < 2; i++)
            press("RecipesTab", GamepadButton.LBumper);
        Assert.Equal(["Potion", "Venom"], labelsOf("BookRecipes"));
        assertNothingChosen("BookRecipes", "BookNeeds");
        select("BookRecipes", "Potion");
        Assert.Equal(["Pearl (2)"], labelsOf("BookNeeds"));
        filter("Cooking", steps: 3);
        runSeconds(2);
        Assert.Equal(["Venom"], labelsOf("BookRecipes"));
        select("BookRecipes", "Venom");
        runSeconds(2);
        Assert.Contains(shownTexts, text => text.StartsWith("Use a Cooking Fire"));
        close();
    }

    private void assertNothingChosen(string list, string needs)
    {
        runSeconds(0.5f);
        Assert.Equal(-1, ((SimpleGUIContainer)findShown(list)!).getSelectionIndex());
        // The needs and the Craft button must both be absent: if the needs are shown, they fail
        // the check, and otherwise the button is looked for.
        Assert.Null(findShown(needs) ?? findShown("Craft"));
    }
}
