namespace Ostral.Gui;

/// <summary>Every text of the GUI: translated, wrapped, shadowed, and typed on if asked.</summary>
public partial class SimpleText : SimpleGUIElement
{
    /// <summary>Which of the root's five text templates it copies.</summary>
    public SimpleGUI.TextStyle textStyle;

    /// <summary>The first text; from then on the text as displayed, translated and wrapped.</summary>
    public string text = "";

    /// <summary>Whether a black copy is drawn behind it.</summary>
    public bool createShadow = true;

    /// <summary>Characters in a line before it wraps; 0 never wraps.</summary>
    public int autoSplitLineLength;

    /// <summary>The point of the text that lies at its position, or, for an element's label, its place there.</summary>
    public LabelPos labelPos;

    /// <summary>Where shorter lines go within the longest.</summary>
    public TextAlignment textAlignment = TextAlignment.Center;

    /// <summary>A further object whose event handlers are told when the text is shown, besides those on its own.</summary>
    public SceneObject? objHandler;

    /// <summary>Seconds of game time for each typed character; 0 shows the text at once.</summary>
    public float delayStutter;

    /// <summary>Shows texts as given, without the language table.</summary>
    public bool noTranslate;

    /// <summary>The material of a gamepad button's picture; only a text without a parent object keeps it.</summary>
    public string? btnMatName;

    private readonly List<SimpleEventHandler> refreshHandlers = [];
    private string? txtOriginal;
    private FrameTask? typing;

    public static SimpleText create(
        string? txt,
        bool createShadow = true,
        SimpleGUI.TextStyle textStyle = SimpleGUI.TextStyle.TextStyle1
    )
    {
        var label = new SceneObject("SimpleText", SimpleGUI.instance.transform).addComponent<SimpleText>();
        label.text = txt ?? "";
        label.createShadow = createShadow;
        label.textStyle = textStyle;
        label.init();
        return label;
    }

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        if (objHandler.exists() && objHandler != sceneObject)
            refreshHandlers.AddRange(objHandler.getComponents<SimpleEventHandler>());
        refreshHandlers.AddRange(getComponents<SimpleEventHandler>());
        SimpleGUI.instance.addElement(this, receiveEvents: false);
        createText();
        setText(text);
    }

    /// <summary>Translates, wraps and shows a text. Null counts as empty.</summary>
    public void setText(string? sTxt)
    {
        init();
        typing?.stop();

        sTxt ??= "";
        if (!noTranslate)
        {
            txtOriginal = sTxt;
            sTxt = LanguageMgr.getString(sTxt);
        }
        text = autoSplitLineLength == 0 ? sTxt : splitText(autoSplitLineLength, sTxt, out _);

        if (delayStutter > 0 && sceneObject.activeInHierarchy)
        {
            typing = startTask(doStutterText(text));
            setTextOnly("");
        }
        else
        {
            setTextOnly(text);
            placeButtonPicture();
        }
        reposition();
    }

    /// <summary>
    /// Drops the line break that wrapping leaves after the last line, whose empty line would lift the words half a line
    /// off their place. A text being typed on goes on without it.
    /// </summary>
    public void dropFinalBreak()
    {
        if (!text.EndsWith('\n'))
            return;

        text = text.TrimEnd('\n');
        if (typing is { isDone: false })
        {
            typing.stop();
            typing = startTask(doStutterText(text));
        }
        else
            setTextOnly(text);
    }

    public override void onLangChange()
    {
        if (txtOriginal is not null)
            setText(txtOriginal);
    }

    public override bool hasText() => true;

    public override SimpleText getTextElement() => this;

    public override void onShow()
    {
        setDrawn(true);
        foreach (SimpleEventHandler handler in refreshHandlers)
            handler.orNull()?.onShowElement(this);
        calcScreenRect();
    }

    public override void onHide() => setDrawn(false);

    public override void calcScreenRect()
    {
        Bounds bounds = getWorldBounds();
        setScreenRect(bounds.min, bounds.max);
    }

    public override Vector2 getWorldSize() => getWorldBounds().size.xy;

    public override Bounds getWorldBounds() => textMesh?.bounds ?? new Bounds(transform.position, Vector3.Zero);

    public override Vector3 getWorldOffsetCenter() => Vector3.Zero;

    /// <summary>Fades through the colours' alphas only.</summary>
    public override void animateColors(SimpleGUIElementAnimator anim) => startTask(AnimateTextAlpha(anim));

    // An element's label has no position of its own: its owner places it, or it stays where the scene put it.
    private void reposition()
    {
        if (getParent() is { } owner && owner.textLabel == this)
        {
            owner.positionLabel();
            calcScreenRect();
        }
        else
            updatePosition();
    }

    private IEnumerator<Wait> AnimateTextAlpha(SimpleGUIElementAnimator anim)
    {
        return easeThrough(anim.startDelay, anim.colors.Length, anim.animTimes, approach);

        void approach(int step, float t) => setTextAlpha(Maths.lerp(getTextAlpha(), anim.colors[step].a, t));
    }

    private IEnumerator<Wait> doStutterText(string txt)
    {
        yield return Wait.frame;
        // A frame may last several characters' time: the typing keeps to the clock, not to the frames.
        double shown = 1;
        while (shown < txt.Length && delayStutter > 0)
        {
            setTextOnly(txt[..(int)shown]);
            if (GameMgr.isGamePaused())
            {
                yield return Wait.frame;
                shown++;
                continue;
            }
            float typedFrom = Time.now;
            yield return Wait.seconds(delayStutter);
            if (delayStutter > 0)
                shown += Math.Max(1, (Time.now - typedFrom) / delayStutter);
        }
        setTextOnly(txt);
    }
}
