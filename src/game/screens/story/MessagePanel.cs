namespace Ostral.Screens;

/// <summary>Base of the panels that show a title, a text and an OK button over the game.</summary>
public abstract class MessagePanel(string guiTag) : SimpleEventHandler
{
    /// <summary>The message. The panel counts as shown while this is.</summary>
    public SimpleText txt = null!;

    /// <summary>Its label takes the title.</summary>
    public SimpleGUIElement? elemTitle;

    /// <summary>Sends "OK". It is shown apart, so neither it nor a parent of it may bear the panel's tag.</summary>
    public SimpleGUIElement? elemBtnOK;

    public bool isShown() => txt.isEnabled;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 == "OK")
            hideMessage();
    }

    protected void showMessage(string? title, string? text, bool showOK)
    {
        elemTitle?.setLabelText(title);
        txt.setText(text);
        SimpleGUI.instance.showElementsWithTag(guiTag);
        if (showOK)
            elemBtnOK?.show(false);
    }

    protected void hideMessage()
    {
        if (isShown())
            SimpleGUI.instance.hideElementsWithTag(guiTag);
        elemBtnOK?.hide(false);
    }
}
