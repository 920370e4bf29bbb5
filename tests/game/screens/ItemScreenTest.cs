/*
 * Gives the item screen tests their own small set of items, talents, loot and recipes, and the
 * helpers to find and choose rows on screen. The constructor writes the definitions, so they are
 * in place before a test body starts the game. Choosing a row goes from label to index through
 * labelsOf and rowsOf, then by click or by flicks to that index.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests;

/// <summary>The item screens, with items of their own.</summary>
public abstract class ItemScreenTest : BothInputsTest
{
    protected ItemScreenTest() => writeDefinitions();

    /// <summary>
    /// Looked up through player on each use, so it follows the current player and isn't tied to an
    /// earlier one.
    /// </summary>
    protected static Inventory bag => player.inventory;

    protected static int carried(string itemId) => bag.getItemCount(itemId);

    /// <summary>
    /// Evaluated lazily: each enumeration reads the screen again. Keep a copy with ToList if the
    /// labels must outlast a change.
    /// </summary>
    protected static IEnumerable<string> labelsOf(string list) =>
        rowsOf(list).Select(row => row.getTextElement()!.text);

    /// <summary>
    /// The label must match in full, count included, as in "Rune (2)". If several rows share a
    /// label, the first is taken. The list must be on screen.
    /// </summary>
    protected void select(string list, string label, GamepadAxis axis = GamepadAxis.DpadY)
    {
        var container = (SimpleGUIContainer)findShown(list)!;
        int index = labelsOf(list).ToList().IndexOf(label);
        Assert.True(index >= 0, $"No '{label}' among {string.Join(", ", labelsOf(list))}.");
        if (byGamepad)
        {
            // Down is negative on the axis, hence the sign change: from row 0 to row 2 gives steps
            // = 2 and two flicks of -1. Already being on the row gives no flick.
            int steps = index - container.getSelectionIndex();
            flick(axis, -steps);
        }
        else
            click(rowsOf(list).ElementAt(index));
        // Waits for the selection to settle; the check then catches a lost or doubled step here
        // and not in a later assertion.
        runSeconds(0.5f);
        Assert.Equal(index, container.getSelectionIndex());
    }

    /// <summary>Clicks a filter button, or takes that many steps to it.</summary>
    protected void filter(string button, int steps)
    {
        if (byGamepad)
            flick(GamepadAxis.DpadX, steps);
        else
            click(button);
    }

    protected void flick(GamepadAxis axis, int times)
    {
        // The sign of times gives the direction and its size the number of flicks; 0 does nothing.
        // The stick goes back to rest and waits after each tilt so that the next one counts as a
        // new step and not as a held stick.
        for (int i = 0; i < Math.Abs(times); i++)
        {
            input.tilt(axis, Math.Sign(times));
            runFrames(2);
            input.tilt(axis, 0);
            runSeconds(0.5f);
        }
    }

    protected void openInventory() => press("Portrait", GamepadButton.BtnRight);

    protected void close()
    {
        press("Close", GamepadButton.BtnRight);
        Assert.True(isScreenShown("GuiGame"));
        Assert.False(GameMgr.isGamePaused());
        // The chain yields the first of the three panels still shown, so null means that all of
        // them are gone.
        Assert.Null(findShown("ItemInfo") ?? findShown("ItemActions") ?? findShown("ItemFilters"));
    }

    /// <summary>
    /// Children outside the automatic layout aren't rows. labelsOf and select must both count
    /// through this filter, or their indexes would drift apart from the selection's.
    /// </summary>
    private static IEnumerable<SimpleGUIElement> rowsOf(string list) =>
        findShown(list)!.listChildren.Where(row => row.useAutoLayout);

    private void writeDefinitions()
    {
        // The tests lean on these values: the stack size of 5 lets two potions share one row, and
        // the rune's 3 is the strength gain expected later.
        writeResource(
            "Data/itemsOther.xml",
            """
            <Definitions>
              <Item id="Potion" name="Potion" type="GENERIC" icon="pearl" talentId="Fizz" charges="1" stackSize="5" value="30" />
              <Item id="Dud" name="Dud" type="GENERIC" icon="pearl" talentId="Fizz" talentLevel="7" charges="1" />
              <Item id="Venom" name="Venom" type="POISON" icon="poisonWeak" talentId="Fizz" charges="1" stackSize="5" />
              <Item id="Diary" name="Diary" type="BOOK" icon="letter" />
              <Item id="Rune" name="Rune" type="RUNE" icon="pearl" stackSize="5"><AttEffect att="STRENGTH" value="3" /></Item>
              <Item id="Relic" name="Relic" type="GENERIC" icon="pearl" quest="Q" />
            </Definitions>
            """
        );
        // Potion, Dud and Venom all refer to this talent by its id, so renaming it means changing
        // them too.
        writeResource(
            "Data/talentsDatabase.xml",
            """
            <Definitions>
              <Talent id="Fizz" name="Fizz" icon="Heal" effectId="RestoreHealth" action="Ability2"><TalentLevel /></Talent>
            </Definitions>
            """
        );
        writeResource(
            "Data/lootOther.xml",
            """
            <Definitions>
              <Loot id="IAP"><LootSlot><LootItem itemId="Potion" /></LootSlot></Loot>
            </Definitions>
            """
        );
        writeResource(
            "Data/recipes.xml",
            """
            <Definitions>
              <Recipe itemId="Potion" att="ALCHEMY" minSkill="1"><RecipeItem itemId="Pearl" quantity="2" /></Recipe>
              <Recipe itemId="Venom" att="COOKING" minSkill="1"><RecipeItem itemId="Club" /></Recipe>
            </Definitions>
            """
        );
    }
}
