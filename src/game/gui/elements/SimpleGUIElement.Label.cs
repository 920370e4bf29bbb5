namespace Ostral.Gui;

public partial class SimpleGUIElement
{
    private const float LABEL_MARGIN = 0.3f;

    /// <summary>The share of an element's width that a label shrunk to fit takes, leaving a margin at each side.</summary>
    private const float LABEL_ROOM = 0.92f;

    public virtual bool hasText() => textLabel.exists();

    public virtual SimpleText? getTextElement() => textLabel.orNull();

    /// <summary>
    /// Reads the label's text again. An element not yet initialised is left alone: placing its label would initialise
    /// the label before the element adopts it, on the wrong screen layer, and its own start reads the text anyway.
    /// </summary>
    public virtual void onLangChange()
    {
        if (!initialized)
            return;

        textLabel.orNull()?.onLangChange();
        positionLabel();
    }

    public void setLabelText(string? s)
    {
        textLabel.orNull()?.setText(s);
        positionLabel();
    }

    /// <summary>
    /// As <see cref="setLabelText"/>, for a text of any length such as a name: a label wider than the element is
    /// shrunk to fit inside it.
    /// </summary>
    public void setLabelTextToFit(string? s)
    {
        setLabelText(s);
        if (textLabel.orNull() is not { } label)
            return;

        label.transform.localScale = Vector3.One;
        float room = LABEL_ROOM * getWorldSize().X;
        float width = label.getWorldSize().X;
        if (room > 0 && width > room)
            label.transform.localScale = new Vector3(room / width, room / width, 1);
        positionLabel();
    }

    /// <summary>Adopts and initialises the label, and gives it a first place.</summary>
    public void configureLabel()
    {
        if (textLabel.orNull() is not { } label)
            return;

        label.anchorPoint = AnchorPoint.CENTER;
        label.guiLayer = guiLayer;
        label.relPos = Vector2.Zero;
        label.useAutoLayout = false;
        addChildElement(label);
        label.init();

        float halfWidth = getWorldSize().X / 2;
        label.transform.localPosition = label.labelPos switch
        {
            LabelPos.CENTER => Vector3.Zero,
            LabelPos.RIGHT => Vector3.right * (halfWidth + LABEL_MARGIN),
            LabelPos.LEFT => Vector3.left * (halfWidth + LABEL_MARGIN),
            LabelPos.LEFT_ALIGNED => Vector3.left * (halfWidth - LABEL_MARGIN),
            _ => label.transform.localPosition,
        };
    }

    /// <summary>Places the label in or beside the element. Upper, lower and custom labels stay where they are.</summary>
    public void positionLabel()
    {
        if (textLabel.orNull() is not { } label)
            return;

        switch (label.labelPos)
        {
            case LabelPos.CENTER:
                placeLabel(label, TextAnchor.MiddleCenter, 0);
                break;
            case LabelPos.RIGHT:
                placeLabel(label, TextAnchor.MiddleLeft, getWorldSize().X / 2);
                break;
            case LabelPos.LEFT:
                placeLabel(label, TextAnchor.MiddleRight, -(getWorldOffsetCenter().X + LABEL_MARGIN));
                break;
            case LabelPos.LEFT_ALIGNED:
                placeLabel(label, TextAnchor.MiddleLeft, -(getWorldOffsetCenter().X - LABEL_MARGIN));
                break;
        }
    }

    private static void placeLabel(SimpleText label, TextAnchor anchor, float x)
    {
        label.setTextAnchor(anchor);
        label.transform.localPosition = new Vector3(x, 0, 0) + label.vScreenOffset;
    }
}
