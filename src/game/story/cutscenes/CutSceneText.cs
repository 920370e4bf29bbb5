namespace Ostral.Story;

/// <summary>The text box in which cut-scenes speak.</summary>
public static class CutSceneText
{
    /// <summary>Seconds between two characters as the text is typed on; 0 shows it whole.</summary>
    public static float typingDelay
    {
        get => label?.delayStutter ?? 0;
        set => label?.delayStutter = value;
    }

    private static SimpleText? label => GuiCutSequence.instance.elemCutText?.getTextElement();

    public static void show(string? title, string? text, TextInfo.TextInfoAlign align = TextInfo.TextInfoAlign.CENTER)
    {
        SimpleGUI.instance.showElementsWithTag(CutScene.TAG_GUI_CUT_SEQUENCE);
        GuiCutSequence.instance.showText(title, text, align);
    }

    public static void hide()
    {
        GuiCutSequence.instance.hideText();
        SimpleGUI.instance.hideElementsWithTag(CutScene.TAG_GUI_CUT_SEQUENCE);
    }
}
