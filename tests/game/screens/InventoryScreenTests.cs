/*
 * Drives the inventory and the screens reached from it through clicks or gamepad input, then
 * checks what is drawn against what the player really holds. A test starts the game, fills the bag
 * with give and equip, and only then opens the inventory, so the lists are built from known items.
 * Rows are found by their label, and a stack's label carries its count, so the label to look for
 * depends on the amount given. Theories run the same steps once with the mouse and once with the
 * gamepad. Tests that end with close() also check that the item panels are gone and the game is no
 * longer paused.
 */
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

public sealed class InventoryScreenTests : ItemScreenTest
{
    private const string LIST = "Equipment";

    /// <summary>
    /// The sword is worn from the start, so equipping the club also proves that a new weapon takes
    /// the place of the old one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void itemsAreEquippedFilteredAndDestroyed(bool pad)
    {
        start(pad);
        equip("Sword");
        ItemInstance club = give("Club");
        give("Pearl", 5);
        give("Relic");
        openInventory();
        Assert.Equal(["Sword", "Club", "Pearl (5)", "Relic"], labelsOf(LIST));

        select(LIST, "Club");
        RectLL panel = ItemInfoPanel.instance.quadBackground.r;
        // Two opposite corners inside the panel put the whole upright rectangle inside it.
        Assert.All(
            [findShown("EquipAction")!.r, findShown("EquipLink")!.r],
            button => Assert.True(panel.Contains(button.getLowerLeft()) && panel.Contains(button.getUpperRight()))
        );
        press("Equip");
        // Same instance, not merely the same kind: the slot must hold the very club from the bag.
        Assert.Same(club, findShown("Primary")!.dataObject);
        Assert.Equal(findShown("Primary")!.r.left, findShown("SlotFrame")!.r.left, tolerance: 1);
        press("Unequip");
        // Unequipping the club leaves the hand empty; the sword it replaced doesn't return.
        Assert.False(player.hasWeaponEquipped());

        // Three steps to the right bring the gamepad to Other; the mouse clicks it and ignores the
        // number.
        filter("Other", steps: 3);
        select(LIST, "Pearl (5)");
        Assert.Same(findShown("Other"), find<SimpleGUIContainer>("ItemFilters").meshPulse);
        press("Destroy");
        // Refusing first shows that Destroy alone removes nothing. Confirming the second time
        // takes the whole stack, from 5 to 0, not a single pearl.
        press("No", GamepadButton.BtnRight);
        Assert.Equal(5, carried("Pearl"));
        press("Destroy");
        press("Yes");
        Assert.Equal(0, carried("Pearl"));
        // Sword and Club are still carried but hidden by the filter, so Relic is the only row
        // left.
        Assert.Equal(["Relic"], labelsOf(LIST));
        close();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void poisonGoesOnAWeaponOnly(bool pad)
    {
        start(pad);
        ItemInstance sword = equip("Sword");
        equip("Shield");
        give("Venom", 2);
        openInventory();
        select(LIST, "Venom (2)");
        press("Apply");

        // These steps run in both theories, because flick tilts the stick without looking at
        // byGamepad.
        flick(GamepadAxis.DpadY, -2);
        flick(GamepadAxis.DpadX, 1);
        press("Secondary");
        // The shield is in the secondary slot. Choosing it brings up the message and leaves the
        // poison unspent, so the next choice can still use it.
        Assert.Contains("Select an equipped weapon.", shownTexts);
        flick(GamepadAxis.DpadX, -1);
        press("Primary");
        press("Yes");

        // Venom's definition names Fizz as its talent, which is what the sword must now carry. One
        // of the two doses is used up.
        Assert.Equal(("Fizz", 1), (sword.enchantment?.talentId, carried("Venom")));
        close();
    }

    [Fact]
    public void aRuneSetIntoArmourStrengthensItsWearerUntilTakenOff()
    {
        start(byGamepad: false);
        ItemInstance shield = equip("Shield");
        give("Rune", 2);
        // Read with the shield already worn, so that the difference later comes from the rune
        // alone.
        int strength = player.attMgr.getAttributeValueInt(AttributeId.STRENGTH);
        openInventory();
        select(LIST, "Rune (2)");
        press("Apply");
        press("Secondary");
        press("Yes");
        close();

        // One rune of two is spent, and its AttEffect of 3 reaches the wearer's strength. Taking
        // the shield off must remove those 3 again, which is why the last check expects the first
        // value exactly.
        Assert.Equal(("Rune", 1), (shield.runeDef?.id, carried("Rune")));
        Assert.Equal(strength + 3, player.attMgr.getAttributeValueInt(AttributeId.STRENGTH));
        bag.unequip(Inventory.EquipSlot.SECONDARY);
        Assert.Equal(strength, player.attMgr.getAttributeValueInt(AttributeId.STRENGTH));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aPotionIsLinkedAndDrunkButADudIsKept(bool pad)
    {
        start(pad);
        give("Potion", 2);
        give("Dud");
        openInventory();
        select(LIST, "Dud");
        // Its rank is the eighth, counted from 0 in the definition.
        Assert.Equal("Fizz 8", ItemInfoPanel.instance.elemIcon2.getTextElement()!.text);
        // Dud asks for talentLevel 7 while Fizz defines a single TalentLevel. Using it must not
        // cost the item.
        press("Use");
        Assert.Equal(1, carried("Dud"));

        select(LIST, "Potion (2)");
        // The rectangle is noted before it is calculated afresh. Equal corners show that the one
        // already held was up to date, so a click aimed by it lands on the drawn button.
        SimpleGUIElement link = findShown("Link")!;
        (float left, float bottom) hit = (link.r.left, link.r.bottom);
        link.calcScreenRect();
        Assert.Equal(hit, (link.r.left, link.r.bottom));
        press("Link", GamepadButton.BtnUp);
        Assert.Contains(GuiTalentDetailsPanel.LINK_HINT, shownTexts);
        // Gives the hint time to settle before its drawn place is compared with the button's.
        runSeconds(0.5f);
        Assert.False(
            overlaps(drawnRect(findShown("Message")!)!.Value, drawnRect(link)!.Value),
            "the hint lies over Link"
        );
        // Both ways must end at the second slot of the wheel, which is index 1 in actionButtons.
        if (pad)
        {
            flick(GamepadAxis.DpadX, 1);
            flick(GamepadAxis.RTrigger, 1);
        }
        else
            click("Slot2");
        runSeconds(2);
        Assert.Equal("Potion", PlayerInterface.instance.actionWheel.actionButtons[1].elemData1);

        press("Use");
        Assert.Equal(1, carried("Potion"));
        // Drinking brings the game screen back by itself, so there is no close() here.
        Assert.True(isScreenShown("GuiGame"));
    }

    [Fact]
    public void theWheelScrollsTheListUnderTheMouseAndZoomsTheViewOnlyOverTheWorld()
    {
        start(byGamepad: false);
        // Twelve clubs make the list long enough to scroll.
        for (int i = 0; i < 12; i++)
            give("Club");
        openInventory();
        var list = (SimpleGUIContainer)findShown(LIST)!;
        float top = list.transform.position.Y;
        float distance = PlayerInterface.instance.targetCameraDistance;

        input.moveMouse(drawnCentre(list));
        input.scroll(-2);
        runSeconds(2);
        float scrolled = list.transform.position.Y;
        Assert.True(scrolled > top, "The later rows come up.");
        // One notch back after two forward must stop strictly between the top and the scrolled
        // place, so scrolling goes by amount and doesn't jump to an end.
        input.scroll(1);
        runSeconds(2);
        Assert.InRange(list.transform.position.Y, top + 0.01f, scrolled - 0.01f);
        // Five notches are far more than the one still left to undo; the list has to stop at its
        // top and not run past it.
        input.scroll(5);
        runSeconds(2);
        Assert.Equal(top, list.transform.position.Y, 0.02f);
        // None of the scrolling over the list may have leaked through to the camera.
        Assert.Equal(distance, PlayerInterface.instance.targetCameraDistance);

        close();
        input.moveMouse(new Vector2(Screen.width / 2f, Screen.height / 2f));
        input.scroll(1);
        runSeconds(0.5f);
        Assert.True(PlayerInterface.instance.targetCameraDistance < distance, "Over the world it zooms in.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void everyTabOpensItsPageAndIsMarked(bool pad)
    {
        (string tab, string page)[] tour =
        [
            ("CharacterTab", "GuiStats"),
            ("TalentsTab", "GuiTalents"),
            ("QuestsTab", "GuiQuests"),
            ("RecipesTab", "GuiRecipes"),
            ("GameTab", "GuiGameMenu"),
            ("InventoryTab", "GuiEquipment"),
        ];
        start(pad);
        give("Diary");
        openInventory();

        // Every stop passes the same bumper, so for the gamepad the tour must keep the order of
        // the tabs. It starts after the inventory and ends on it, which takes the bumper once
        // round.
        foreach ((string tab, string page) in tour)
        {
            press(tab, GamepadButton.RBumper);
            Assert.True(isScreenShown(page), page);
            Assert.Equal(findShown(tab)!.r.left, findShown("Mark")!.r.left, tolerance: 5);
        }

        // Clicking the tab of the page already open must leave that page standing, filters
        // included.
        if (!pad)
            click("InventoryTab");
        Assert.NotNull(findShown("ItemFilters"));
        select(LIST, "Diary");
        press("Read");
        Assert.True(isScreenShown("GuiRead"));
        close();
    }

    [Fact]
    public void thePreviewWearsTheLookChosenSinceTheLastSave()
    {
        start(byGamepad: false);
        player.defaultModelId = player.modelId = "humanMale";
        runSeconds(0.1f);
        // Opening once before the change means a preview has already been shown with the old look;
        // the second opening must not reuse that look.
        openInventory();
        close();

        player.gameModel!.setCustomizationPrefab(0, 2);
        openInventory();

        GameModel preview = SceneObject.findComponent<GuiInventoryEquip>()!.gameModelEquip!;
        Assert.Equal(2, preview.listPrefabCustomize[0].currentOption);
        close();
    }

    /// <summary>
    /// Sword is expected first although the club was given earlier, and Shield is left out because
    /// the box lists only what fits the primary slot. Unequip being shown tells that the worn item
    /// is the selected one.
    /// </summary>
    [Fact]
    public void aSlotBoxListsItsItemsAndSelectsTheWornOne()
    {
        start(byGamepad: false);
        give("Club");
        equip("Sword");
        give("Shield");
        openInventory();

        press("Primary");

        Assert.Equal(["Sword", "Club"], labelsOf(LIST));
        Assert.NotNull(findShown("Unequip"));
        Assert.NotNull(findShown("SlotTitle"));
        // The slot's title is only a passing notice and must be gone within two seconds.
        runSeconds(2);
        Assert.Null(findShown("SlotTitle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theBrowserGivesAnyItem(bool pad)
    {
        start(pad);
        openInventory();
        // Opened directly and not through a tab; the bag starts without a club, so the one counted
        // at the end came from Take.
        MenuScreens.showWithTabs(MenuScreens.BROWSE_ITEMS);

        select("AllItems", "Club");
        press("Take");

        Assert.Equal(1, carried("Club"));
        close();
    }
}
