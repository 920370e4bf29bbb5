namespace Ostral.Screens;

/// <summary>The text box of cut-scenes and conversations. It hands "TapContinue" and "Skip" to the cut-scene.</summary>
public sealed class GuiCutSequence : SimpleEventHandler
{
    /// <summary>Its label holds the title, and the quad is sized to it. Only its vertical position is kept.</summary>
    public SimpleQuad elemTitleText = null!;

    /// <summary>Its label holds the text, and its colours are the shade behind. Only its vertical position is kept.</summary>
    public SimpleQuad elemCutText = null!;

    private const float SECONDS_PER_CHARACTER = 0.02f;
    private const float TITLE_WIDTH_FACTOR = 2.4f;
    private const float TITLE_HEIGHT_FACTOR = 2;

    private static readonly Layout left = new(
        TextAlignment.Left,
        TextAnchor.MiddleLeft,
        titleX: 0.02f,
        bodyX: 0.02f,
        bodyX4x3: 0.02f,
        leftShade: 1,
        rightShade: 0
    );
    private static readonly Layout center = new(
        TextAlignment.Center,
        TextAnchor.MiddleCenter,
        titleX: 0.5f,
        bodyX: 0.3f,
        bodyX4x3: 0.2f,
        leftShade: 0.6f,
        rightShade: 0.6f
    );
    private static readonly Layout right = new(
        TextAlignment.Right,
        TextAnchor.MiddleRight,
        titleX: 0.98f,
        bodyX: 0.45f,
        bodyX4x3: 0.34f,
        leftShade: 0,
        rightShade: 1
    );

    private CutScene? cs;

    public static GuiCutSequence instance { get; private set; } = null!;

    private static bool isPlayerMale => PlayerInterface.instance.currentActor.isMale;

    public static string getGenderPronoun() => isPlayerMale ? "he" : "she";

    public static string getGenderPossessive() => isPlayerMale ? "his" : "her";

    public static string getGenderContraction() => isPlayerMale ? "he'll" : "she'll";

    /// <summary>Replaces the placeholders that stand for the player's pronouns.</summary>
    public static string filterText(string? text) =>
        (text ?? "")
            .Replace("%GEN%", getGenderPronoun())
            .Replace("%GEN_POSSESSIVE%", getGenderPossessive())
            .Replace("%GEN_CONTRACTION%", getGenderContraction());

    public void setCutScene(CutScene cutScene) => cs = cutScene;

    public void showText(string? title, string? text, TextInfo.TextInfoAlign align = TextInfo.TextInfoAlign.CENTER)
    {
        Layout layout = align switch
        {
            TextInfo.TextInfoAlign.LEFT => left,
            TextInfo.TextInfoAlign.RIGHT => right,
            _ => center,
        };
        showTitle(title ?? "", layout);
        showBody(filterText(text), layout);
    }

    /// <summary>Shows the last title and text again as they were, after a change of screen has hidden them.</summary>
    public void showTextAgain()
    {
        elemTitleText.show(true);
        elemCutText.show(true);
    }

    public void hideText()
    {
        elemCutText.hide(true);
        elemTitleText.hide(true);
    }

    /// <summary>Despite its name, hides the text.</summary>
    public void showFullText() => hideText();

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 == "TapContinue")
            cs.orNull()?.onCutSceneContinue();
        else if (elem.elemData1 == "Skip")
            cs.orNull()?.onSkip();
    }

    protected override void onStart() => instance = this;

    private static void place(SimpleQuad quad, TextAlignment alignment, TextAnchor anchor, float x)
    {
        quad.getTextElement()?.setTextAlignment(alignment);
        quad.getTextElement()?.setTextAnchor(anchor);
        quad.setPositionGuiRelative(new Vector2(x, quad.relPos.Y));
    }

    private void showTitle(string title, Layout layout)
    {
        place(elemTitleText, layout.titleAlignment, layout.titleAnchor, layout.titleX);
        elemTitleText.setLabelText(title);
        elemTitleText.resizeToLabel(TITLE_WIDTH_FACTOR, TITLE_HEIGHT_FACTOR);
        elemTitleText.show(true);
    }

    private void showBody(string text, Layout layout)
    {
        float x = SimpleGUI.aspect == SimpleGUI.ScreenAspect.Aspect4x3 ? layout.bodyX4x3 : layout.bodyX;
        place(elemCutText, TextAlignment.Left, TextAnchor.MiddleLeft, x);
        elemCutText.getTextElement()?.delayStutter = SECONDS_PER_CHARACTER;
        elemCutText.setLabelText(text);
        elemCutText.getTextElement()?.dropFinalBreak();
        elemCutText.setColors(Color.black.withAlpha(layout.leftShade), Color.black.withAlpha(layout.rightShade));
        elemCutText.updateMesh();
        elemCutText.show(true);
    }

    /// <summary>Positions are fractions of the screen's width; shades are the backing's opacity at its edges.</summary>
    private sealed record Layout(
        TextAlignment titleAlignment,
        TextAnchor titleAnchor,
        float titleX,
        float bodyX,
        float bodyX4x3,
        float leftShade,
        float rightShade
    );
}
