/*
 * Shows lines in the cut-scene box and reads back its title, body and backing. One test changes
 * the player's model and checks the pronouns put in for the placeholders; the other checks where
 * each alignment places the two texts and how the backing is shaded. The box is reached through
 * its static instance, so a game must be running first.
 */
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>The text box of scripted scenes: the player's pronouns and the three layouts.</summary>
public sealed class CutSceneTextTests : GameTest
{
    /// <summary>
    /// Placeholders are matched by case: the lower-case one must come through unchanged.
    /// </summary>
    private const string PLACEHOLDERS = "%GEN% lost %GEN_POSSESSIVE% way; %GEN_CONTRACTION% be back. %gen% stays.";

    private static GuiCutSequence box => GuiCutSequence.instance;

    [Theory]
    [InlineData("humanMale", "he lost his way; he'll be back. %gen% stays.")]
    [InlineData("humanFemale", "she lost her way; she'll be back. %gen% stays.")]
    public void thePlaceholdersTakeThePlayersPronouns(string model, string shown)
    {
        newGame();
        player.modelId = model;

        box.showText("Narrator", PLACEHOLDERS);
        runSeconds(3);

        Assert.Equal(shown, box.elemCutText.getTextElement()!.text);
        Assert.Equal("Narrator", box.elemTitleText.getTextElement()!.text);
    }

    [Theory]
    [InlineData(1280, TextInfo.TextInfoAlign.LEFT, 0.02f, 0.02f, 1, 0)]
    [InlineData(1280, TextInfo.TextInfoAlign.RIGHT, 0.98f, 0.45f, 0, 1)]
    [InlineData(960, TextInfo.TextInfoAlign.RIGHT, 0.98f, 0.34f, 0, 1)]
    [InlineData(960, TextInfo.TextInfoAlign.CENTER, 0.5f, 0.2f, 0.6f, 0.6f)]
    [InlineData(1280, (TextInfo.TextInfoAlign)3, 0.5f, 0.3f, 0.6f, 0.6f)]
    public void eachAlignmentPlacesTheBoxAndShadesItsBacking(
        int width,
        TextInfo.TextInfoAlign align,
        float titleX,
        float bodyX,
        float leftAlpha,
        float rightAlpha
    )
    {
        // The size is set before the game starts. It matters to the layout: aligned right, the
        // body starts at 0.45 on the wide screen and at 0.34 on the narrower one.
        Screen.setSize(width, 720);
        newGame();

        box.showText("Dunn", "Stand up straight.", align);

        Assert.Equal(titleX, box.elemTitleText.relPos.X, 0.001f);
        Assert.Equal(bodyX, box.elemCutText.relPos.X, 0.001f);
        // The first corner is the lower left, the third the upper right.
        ReadOnlySpan<Color> corners = box.elemCutText.meshRenderer!.sharedMesh!.colors;
        // Comparing a left with a right corner shows the shading: 1 and 0 fade out to the right,
        // and 0.6 on both sides is even.
        Assert.Equal((leftAlpha, rightAlpha), (corners[0].a, corners[2].a));
        Assert.True(box.elemCutText.isEnabled && box.elemTitleText.isEnabled);

        box.hideText();
        Assert.False(box.elemCutText.isEnabled || box.elemTitleText.isEnabled);
    }
}
