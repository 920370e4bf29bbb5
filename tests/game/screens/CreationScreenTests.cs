using Ostral.Gui;
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>Character creation, which only the shipped opening holds.</summary>
public sealed class CreationScreenTests() : GameTest(shipped: true)
{
    private static string? shownText(string name) => findShown(name)?.getTextElement()?.text;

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

        Assert.Equal(typed == "" ? suggested : typed, shownText("Name"));
    }

    [Fact]
    public void theBeardArrowsStepThroughEveryPieceAndWrapAtBothEnds()
    {
        chooseClass("Warrior");
        GameModelPrefabCustomization beard = player.gameModel!.listPrefabCustomize[1];
        int count = beard.prefabNames.Count;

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
}
