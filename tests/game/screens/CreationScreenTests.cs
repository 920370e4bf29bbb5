/*
 * Walks through character creation from the main menu or from a chosen class and checks that the
 * name, the beard and the look survive each step. The tests compare what a screen's label says
 * with the option or colour held by the player's model, since the two are changed together by one
 * click or push. The last test needs no game: it checks the search that places a colour slider for
 * a given colour.
 */
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;

namespace Ostral.Game.Tests;

/// <summary>Character creation, which only the shipped opening holds.</summary>
public sealed class CreationScreenTests() : GameTest(shipped: true)
{
    /// <summary>
    /// Gives null when the element is not shown or has no label, so a missing one fails the
    /// comparison instead of throwing.
    /// </summary>
    private static string? shownText(string name) => findShown(name)?.getTextElement()?.text;

    /// <summary>
    /// Tests here and on the character sheet expect this name back whole, so it must be long enough
    /// to strain the button yet no longer than the name box accepts.
    /// </summary>
    public const string LONG_NAME = "Wolfgang Bartholomew Maximilian Smiths";

    [Fact]
    public void aLongNameStaysInsideTheButtonThatShowsIt()
    {
        chooseClass("Warrior");
        click("Next");
        runUntil(() => isScreenShown("GuiChooseName"));
        click("Name");
        input.type(LONG_NAME);
        input.press(Key.Enter);
        runFrames(2);

        Assert.Equal(LONG_NAME, shownText("Name"));
        Assert.Null(labelPastButton(findShown("Name")!));
    }

    [Theory]
    [InlineData(Key.Escape, "")]
    [InlineData(Key.Enter, "")]
    [InlineData(Key.Enter, "Brakka")]
    public void leavingTheNameBoxWithoutANameKeepsTheOneShown(Key leave, string typed)
    {
        chooseClass("Warrior");
        click("Next");
        runUntil(() => isScreenShown("GuiChooseName"));
        string suggested = shownText("Name")!;
        click("Name");
        input.type(typed);
        input.press(leave);
        runFrames(2);

        // With nothing typed, Escape and Enter both leave the suggested name; typed text replaces
        // it on Enter.
        Assert.Equal(typed == "" ? suggested : typed, shownText("Name"));
    }

    [Fact]
    public void theBeardArrowsStepThroughEveryPieceAndWrapAtBothEnds()
    {
        chooseClass("Warrior");
        // Entry 1 of the list is the beard and entry 0 the hair. The object is kept, so
        // currentOption is read afresh after each click.
        GameModelPrefabCustomization beard = player.gameModel!.listPrefabCustomize[1];
        int count = beard.prefabNames.Count;

        // The clicks lead from 0 to 1, back through 0 to the last piece, then forward to 0 again,
        // which crosses both ends. The label counts from one, so option 0 reads as 1 of the count.
        var options = new List<(int, string?)> { (beard.currentOption, shownText("Choice")) };
        click("NextBeard");
        options.Add((beard.currentOption, shownText("Choice")));
        click("PrevBeard");
        click("PrevBeard");
        options.Add((beard.currentOption, shownText("Choice")));
        click("NextBeard");
        options.Add((beard.currentOption, shownText("Choice")));

        Assert.Equal(
            [(0, $"1 / {count}"), (1, $"2 / {count}"), (count - 1, $"{count} / {count}"), (0, $"1 / {count}")],
            options
        );
    }

    [Fact]
    public void withAGamepadTheStickStepsTheBeardFromItsRowAsItMovesTheSliders()
    {
        newGameByGamepad();
        foreach (string next in new[] { "GuiChooseClass", "GuiCustomize" })
        {
            // Each press moves one screen on, so the next waits until the expected screen is up.
            input.press(GamepadButton.BtnLeft);
            runUntil(() => isScreenShown(next), seconds: 5, next);
        }
        runSeconds(0.5f);
        GameModelPrefabCustomization beard = player.gameModel!.listPrefabCustomize[1];
        int count = beard.prefabNames.Count;
        Assert.Equal(0, beard.currentOption);

        // Down on the d-pad reaches the beard's row and right steps it from 0 to 1. Two pushes of
        // the stick to the left then go through 0 to the last piece.
        push(GamepadAxis.DpadY, -1);
        push(GamepadAxis.DpadX, 1);
        int stepped = beard.currentOption;
        push(GamepadAxis.LStickX, -1);
        push(GamepadAxis.LStickX, -1);

        Assert.Equal((1, count - 1, $"{count} / {count}"), (stepped, beard.currentOption, shownText("Choice")));
    }

    /// <summary>One push of a stick or the d-pad, let go again.</summary>
    private void push(GamepadAxis axis, float value)
    {
        input.tilt(axis, value);
        runFrames(3);
        // Back at rest for three frames, the axis can make the next push count as a new one.
        input.tilt(axis, 0);
        runFrames(3);
    }

    [Theory]
    [InlineData("Troll", "Warrior")]
    [InlineData("Half-Elf Female", "Ranger")]
    [InlineData("Human Male", "Mage")]
    public void theLooksScreenKeepsTheLookTheClassScreenShowed(string race, string classId)
    {
        openMainMenu();
        click("NewGame");
        runUntil(() => isScreenShown("GuiChooseRace"));
        click(race);
        click("Next");
        click(classId);
        var before = look();
        click("Next");
        runUntil(() => isScreenShown("GuiCustomize"));
        runFrames(2);

        Assert.Equal(before, look());
    }

    /// <summary>The hair's piece and colour and the skin's colour, rounded so that a float's last bit does not count.</summary>
    private (int, string, string) look()
    {
        GameModel model = player.gameModel!;
        // Three decimals are kept, so 0.12345 becomes 0.123; a missing colour becomes a word of
        // its own and equals only another missing one.
        static string rounded(Color? c) => c is { } v ? $"{v.r:F3} {v.g:F3} {v.b:F3}" : "none";
        return (
            model.listPrefabCustomize[0].currentOption,
            rounded(model.listPrefabCustomize[0].color),
            rounded(model.getCustomizationMaterialColor(0))
        );
    }

    [Fact]
    public void aColourSliderFindsTheBlendClosestToAColour()
    {
        List<Color> stops = [Color.black, Color.white, Color.red];

        // Three stops lie at 0, 0.5 and 1. Gray is halfway from black to white, so 0.25; the dark
        // red is nearest to the red end, so 1. Without stops there is no answer, hence null.
        Assert.Equal(
            [0f, 0.25f, 0.5f, 1f, null],
            new float?[]
            {
                ColorSlider.nearestValue(stops, Color.black),
                ColorSlider.nearestValue(stops, Color.gray),
                ColorSlider.nearestValue(stops, Color.white),
                ColorSlider.nearestValue(stops, new Color(0.9f, 0, 0)),
                ColorSlider.nearestValue([], Color.white),
            }
        );
    }
}
