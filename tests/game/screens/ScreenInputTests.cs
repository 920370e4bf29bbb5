using Ostral.Framework;

namespace Ostral.Game.Tests;

/// <summary>Each page of the game menu and the map, opened and closed from the heads-up display alone.</summary>
public sealed class ScreenInputTests() : GameTest(shipped: true)
{
    private static readonly Vector3 MARKET = new(-9, 0, 2);

    private static readonly (string tab, string page)[] pages =
    [
        ("InventoryTab", "GuiEquipment"),
        ("CharacterTab", "GuiStats"),
        ("TalentsTab", "GuiTalents"),
        ("QuestsTab", "GuiQuests"),
        ("RecipesTab", "GuiRecipes"),
        ("GameTab", "GuiGameMenu"),
    ];

    [Fact]
    public void theMouseOpensEveryPageAndTheCrossClosesThem()
    {
        newGame("ProvingGround", MARKET);
        runSeconds(1);
        click("Portrait");
        foreach ((string tab, string page) in pages)
        {
            click(tab);
            assertOnly(page);
        }
        click("Close");
        assertClosed();

        click("MapButton");
        runUntil(() => isScreenShown("GuiMap"), seconds: 2);
        click("Close");
        assertClosed();
    }

    [Fact]
    public void theGamepadStepsThroughEveryPageAndBackOutOfThem()
    {
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        newGame("ProvingGround", MARKET);
        input.connectGamepad();
        runSeconds(1);

        input.press(GamepadButton.BtnRight);
        foreach ((_, string page) in pages)
        {
            assertOnly(page);
            input.press(GamepadButton.RBumper);
        }
        input.press(GamepadButton.BtnRight);
        assertClosed();

        input.press(GamepadButton.BtnBack);
        runUntil(() => isScreenShown("GuiMap"), seconds: 2);
        input.press(GamepadButton.BtnRight);
        assertClosed();
    }

    private void assertOnly(string page)
    {
        runUntil(() => isScreenShown(page), seconds: 2, $"{page} is shown");
        Assert.All(pages.Where(other => other.page != page), other => Assert.False(isScreenShown(other.page)));
        Assert.True(GameMgr.isGamePaused());
    }

    private void assertClosed()
    {
        runUntil(() => !GameMgr.isGamePaused(), seconds: 2, "play resumes");
        Assert.All(pages, other => Assert.False(isScreenShown(other.page)));
        Assert.True(isScreenShown("GuiGame"));
    }
}
