using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

// Conversations, trade and the pages of the game menu.
public abstract partial class PlainPlay
{
    protected const float TALKING_DISTANCE = 2;

    protected string favouriteAttribute = "";
    protected string favouriteTalent = "";

    /// <summary>How long the player reads a message or a spoken line before clicking it away, in real seconds.</summary>
    protected virtual float readingSeconds => 0;

    private (string texts, float since) reading;

    /// <summary>
    /// Clicks a message or a spoken line away once it has been read. Always false, so that it can end a waiting
    /// condition.
    /// </summary>
    protected bool readOn()
    {
        if ((findShown("OK") ?? findShown("TapContinue")) is not { } button)
            return false;

        string texts = string.Join('\n', shownTexts);
        if (texts != reading.texts)
            reading = (texts, Time.realNow);
        if (Time.realNow - reading.since >= readingSeconds)
            click(button);
        return false;
    }

    protected void greet(string npcId)
    {
        for (int tries = 0; tries < 3 && speakerId != npcId; tries++)
        {
            walkTo(whereIs(npcId), TALKING_DISTANCE);
            GameActorNpc npc = findNearest(other => other.npcId == npcId)!;
            // Someone standing in the way takes the click, as a player finds, who then goes round to another side.
            if (tries > 0)
            {
                Vector3 away = (player.transform.position - npc.transform.position).flat.normalized;
                walkTo(npc.transform.position + Quaternion.euler(0, 90 * tries, 0) * away * TALKING_DISTANCE, 0.5f);
            }
            for (int clicks = 0; clicks < 3 && !CutScene.cutSceneIsRunning; clicks++)
            {
                clickOn(npc.sceneObject);
                runSeconds(1);
            }
            // Someone who walked into the way took the click: bid them goodbye and try again.
            if (speakerId is { } other && other != npcId)
                takeLeave();
        }
        Assert.True(speakerId == npcId, $"{npcId} does not speak.");
    }

    private static string? speakerId =>
        CutScene.cutSceneIsRunning ? CutSceneDialog.instance.orNull()?.currentNpc.orNull()?.npcId : null;

    protected void listen() => runUntil(() => isChoosing || !CutScene.cutSceneIsRunning || readOn(), seconds: 60);

    protected void takeLeave()
    {
        listen();
        if (isChoosing)
            click("Bye");
        playUntil(() => !CutScene.cutSceneIsRunning, seconds: 60, "the conversation ends");
        wait(1);
    }

    protected void talkTo(string npcId, params string[] answers)
    {
        greet(npcId);
        foreach (string answer in answers)
        {
            listen();
            click(answer);
        }
        takeLeave();
    }

    /// <summary>Sells the bread and buys the dearest stack of healing potions that the purse allows.</summary>
    protected void shopAt(string npcId)
    {
        greet(npcId);
        runUntil(() => isScreenShown("GuiTrade") || readOn());

        selectRow("TradeBackpack", player.inventory.findItembyId("Bread")!);
        click("TradePut");
        Assert.Equal(0, carried("Bread"));

        int gold = player.inventory.gold;
        List<ItemInstance> shelf = GuiInventoryTrade.instanceTrade.shopInventory.getAllItems();
        // A stack is sold whole: one the purse of the way here cannot pay for is a potion out of reach.
        Assert.All(
            shelf.Where(item => healingPotions.Contains(item.def.id)),
            potion => Assert.True(priceOf(potion) <= gold, $"{describe(potion)} costs {priceOf(potion)}, with {gold}")
        );
        ItemInstance? wares = shelf
            .Where(item => priceOf(item) <= gold)
            .MaxBy(item => (healingPotions.Contains(item.def.id), priceOf(item)));
        Assert.NotNull(wares);
        int owned = carried(wares.def.id);
        selectRow("TradeItems", wares);
        click("TradeTake");
        click("Yes");
        Assert.Equal(gold - priceOf(wares), player.inventory.gold);
        Assert.Equal(owned + wares.currentQuantity, carried(wares.def.id));
        note($"bought {describe(wares)} with {gold} gold");

        click("tradeDone");
        takeLeave();

        static int priceOf(ItemInstance item) => item.getGoldValue(GuiInventory.GOLD_FACTOR_BUY);
    }

    /// <summary>Reads whatever messages are up, and opens a screen with its key.</summary>
    protected void openMenu(Key key, string screen)
    {
        halt();
        runUntil(() => findShown("OK") is null || readOn(), seconds: 60, "the messages have been read");
        input.press(key);
        runUntil(() => isScreenShown(screen), seconds: 2, $"{key} opens {screen}");
        runSeconds(0.5f);
    }

    protected void closeMenu()
    {
        click("Close");
        runUntil(() => !GameMgr.isGamePaused(), seconds: 2);
        runSeconds(0.5f);
    }

    /// <summary>Drags the list until the item's row is in it, and clicks the row.</summary>
    protected void selectRow(string listName, ItemInstance item)
    {
        runSeconds(0.5f);
        var list = (SimpleGUIContainer)findShown(listName)!;
        SimpleGUIElement row = list.listChildren.Single(child => child.dataObject == item);
        Vector2 middle = list.r.getCenter();
        for (int drags = 0; !list.r.Contains(row.r.getCenter()); drags++)
        {
            Assert.True(drags < 20, $"{item.def.id} does not scroll into view.");
            float travel = MathF.CopySign(list.r.height / 3, middle.Y - row.r.getCenter().Y);
            input.drag(middle, middle + new Vector2(0, travel), frames: 30);
            runSeconds(2);
        }
        click(row);
        runSeconds(0.5f);
        Assert.Same(row, list.getSelection());
    }

    protected void useFromBag(ItemInstance item)
    {
        openMenu(Key.I, "GuiEquipment");
        selectRow("Equipment", item);
        click("EquipAction");
        if (GameMgr.isGamePaused())
            closeMenu();
    }

    /// <summary>Spends the points of new levels and puts on whatever is better than what is worn.</summary>
    protected void prepare()
    {
        if (player.attMgr.attributePointsToSpend > 0)
            raiseAttribute();
        if (player.talentMgr.talentPointsToSpend > 0 && player.talentMgr.canIncreaseTalentRank(favouriteTalent))
            trainTalent();
        while (player.inventory.getUnequippedItems().Find(isUpgrade) is { } item)
        {
            useFromBag(item);
            Assert.True(player.inventory.isEquipped(item), $"{item.def.id} was not put on.");
        }
    }

    protected static bool isUpgrade(ItemInstance item)
    {
        ItemDef def = item.def;
        ItemDef? worn = player.inventory.getEquippedItem(def.slot)?.def;
        bool suitsStyle = def.isWeapon()
            ? def.isRangedWeapon() == player.hasBowEquipped()
            : def.isArmor() && !(def.type == ItemDef.ItemType.SHIELD && player.hasTwoHandedEquipped());
        return suitsStyle && item.canEquip(player) && def.power > (worn?.power ?? 0);
    }

    protected void raiseAttribute()
    {
        openMenu(Key.I, "GuiEquipment");
        click("CharacterTab");
        click(player.level % 2 == 0 ? "ENDURANCE" : favouriteAttribute);
        for (int points = player.attMgr.attributePointsToSpend; points > 0; points--)
            click("Increase");
        Assert.Equal(0, player.attMgr.attributePointsToSpend);
        closeMenu();
    }

    protected void trainTalent()
    {
        bool isNew = !player.talentMgr.hasTalent(favouriteTalent);
        openMenu(Key.I, "GuiEquipment");
        click("TalentsTab");
        click(favouriteTalent);
        click("Train");
        Assert.True(player.talentMgr.hasTalent(favouriteTalent));
        if (isNew && findShown("Link") is not null)
        {
            click("Link");
            runSeconds(0.5f);
            click("Slot1");
            Assert.Equal(favouriteTalent, find<SimpleGUIElement>("Slot1").elemData1);
        }
        closeMenu();
    }
}
