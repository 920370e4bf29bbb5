namespace Ostral.Gui;

/// <summary>A drum that shows one entry at a time and turns with a vertical swipe. Its choice is its elemInt.</summary>
public class SelectWheel : SimpleQuad
{
    /// <summary>The entries, in order.</summary>
    public SimpleGUIElement?[] wheelElements = [];

    /// <summary>An object whose handlers get the events, before those on the wheel's own.</summary>
    public SceneObject? objHandler;

    /// <summary>Only a vertical wheel turns by touch; any reports taps.</summary>
    public bool isVerticalWheel = true;

    /// <summary>The pixels that a touch may travel before it turns the wheel.</summary>
    public float minDist = 8;

    private const float SLIDE_HEIGHT = 0.06f;
    private const float SLIDE_SECONDS = 0.3f;
    private const float SHRINK_DELAY = 0.1f;

    private readonly List<SimpleGUIElement> wheelList = [];
    private readonly List<SimpleEventHandler> btnHandlers = [];
    private Vector2 posActivated;
    private Vector2 hideOffset;
    private bool scrollReady;
    private bool toggle;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        btnHandlers.collectFor(this, objHandler);
        SimpleGUI.instance.addElement(this, receiveEvents: true);
        foreach (SimpleGUIElement entry in wheelElements.OfType<SimpleGUIElement>())
        {
            entry.init();
            addElement(entry);
        }
        setCurrentIndex(elemInt);
    }

    public void addElement(SimpleGUIElement elem) => wheelList.Add(elem);

    /// <summary>Shows that entry at once, without an event.</summary>
    public void setCurrentIndex(int index)
    {
        elemInt = index;
        for (int i = 0; i < wheelList.Count; i++)
            entryAt(i)?.transform.localScale = i == index ? Vector3.One : Vector3.Zero;

        if (getCurrentElement() is { } current)
            current.setPositionGuiRelative(relPos);
        else
            Log.warning($"Select wheel has no entry {index}: {sceneObject.path}");
    }

    public SimpleGUIElement? getCurrentElement() => entryAt(elemInt);

    public void scrollUp() => turn(1);

    public void scrollDown() => turn(-1);

    /// <summary>One entry slides out and shrinks; then the other grows and slides in from the opposite side.</summary>
    public void animateElements(int indexHide, int indexShow)
    {
        const TransformAnimator.TransformOp SET = TransformAnimator.TransformOp.Set;
        if (entryAt(indexHide) is { } outgoing)
        {
            outgoing.animateToPositionGuiRelative(relPos + hideOffset, 0, SLIDE_SECONDS);
            outgoing.animateScale(SET, Vector3.Zero, Vector3.One, SHRINK_DELAY, SLIDE_SECONDS);
        }
        if (entryAt(indexShow) is { } incoming)
        {
            incoming.setPositionGuiRelative(relPos - hideOffset);
            incoming.animateToPositionGuiRelative(relPos, SLIDE_SECONDS, SLIDE_SECONDS);
            incoming.animateScale(SET, Vector3.One, Vector3.Zero, SLIDE_SECONDS, SLIDE_SECONDS);
        }
    }

    public void fireEvent() => btnHandlers.sendEvent(this);

    /// <summary>True during the event of a tap, false during that of a turn.</summary>
    public bool isToggle() => toggle;

    public override void calcScreenRect() => calcQuadRect();

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        posActivated = pos;
        if (wheelList.Count > 1)
            scrollReady = toggle = true;
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        float travel = pos.Y - posActivated.Y;
        if (scrollReady && isVerticalWheel && MathF.Abs(travel) > minDist)
        {
            turn(travel > 0 ? 1 : -1);
            fireEvent();
        }
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        scrollReady = false;
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        if (toggle)
            fireEvent();
        toggle = false;
        return true;
    }

    private SimpleGUIElement? entryAt(int index) =>
        index >= 0 && index < wheelList.Count ? wheelList[index].orNull() : null;

    private void turn(int step)
    {
        scrollReady = toggle = false;
        if (wheelList.Count == 0)
            return;

        int outgoing = elemInt;
        hideOffset = new Vector2(0, -step * SLIDE_HEIGHT);
        elemInt += step;
        if (elemInt < 0)
            elemInt = wheelList.Count - 1;
        else if (elemInt >= wheelList.Count)
            elemInt = 0;
        animateElements(outgoing, elemInt);
    }
}
