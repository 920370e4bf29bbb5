/*
 * Turns the mouse state of a pass into callbacks on elements. processMouseAndKey first collects
 * the elements that accept input, and the wheel, press and hover searches all read that one
 * selection. A press makes the topmost element under the mouse the owner in uiMouseElem; later
 * passes send it drags until the button is released or the mouse leaves it. elemMouseOver
 * remembers separately which element last got the enter effect. Elements are polled last, so their
 * polls see the result of any press or release.
 */
namespace Ostral.Gui;

public sealed partial class SimpleGUI
{
    private const int MOUSE_FINGER = 0;
    private const float CLICK_SECONDS = 0.3f;
    private const float WHEEL_AXIS_PER_NOTCH = 0.1f;

    /// <summary>Taken as the pass begins, so that the key which opens a screen does not also reach that screen.</summary>
    private readonly List<SimpleGUIElement> listEventsElementsEnabled = [];

    /// <summary>True in a frame in which a list under the mouse took the wheel, which then does not zoom the view.</summary>
    public bool isWheelTaken { get; private set; }

    private SimpleGUIElement? uiMouseElem;
    private SimpleGUIElement? elemMouseOver;
    /// <summary>
    /// Starts at zero, so the first delta is the whole mouse position. No element receives it,
    /// because a drag needs an owner that was pressed in an earlier pass.
    /// </summary>
    private Vector2 lastMousePos;
    private float timeMouseActivate;

    /// <summary>The desktop pass: presses, hover and releases, then each element's own poll.</summary>
    public void processMouseAndKey()
    {
        Vector2 pos = Input.mousePosition;
        Vector2 posDelta = pos - lastMousePos;
        lastMousePos = pos;
        collectShownElements();
        isWheelTaken = scrollListUnderMouse(pos);

        // The owner may have been destroyed or deactivated since the last pass, and while it stays
        // set no new press can begin.
        if (uiMouseElem is not null && !isActive(uiMouseElem))
            dropMouseElem(pos);
        // A press that finds an element ends the pass here, so no element is polled in it and the
        // first drag comes a pass later.
        if (Input.wentDown(MouseButton.Left) && uiMouseElem is null && tryPressMouse(pos))
            return;

        // Hover waits while the button is held, so dragging across other elements does not run
        // their enter effects.
        if (Input.isHeld(MouseButton.Left))
            dragMouse(pos, posDelta);
        else
            hover(pos);
        if (elemMouseOver.exists() && !elemMouseOver.isInBounds(pos, MOUSE_FINGER))
            leaveMouseOver();
        if (Input.wentUp(MouseButton.Left))
            releaseMouse(pos);

        // The selection was made at the start, so an earlier callback may since have destroyed,
        // deactivated or blocked an element.
        foreach (SimpleGUIElement elem in listEventsElementsEnabled)
        {
            if (isActive(elem) && isModalOk(elem))
                elem.processMouseAndKey();
        }
        pollShown(listSwipeEventElements, static elem => elem.processMouseAndKey());
    }

    private void collectShownElements()
    {
        listEventsElementsEnabled.Clear();
        foreach (SimpleGUIElement elem in listEventElements)
        {
            // The key that answers a question must not also press what the question was blocking.
            if (acceptsInput(elem))
                listEventsElementsEnabled.Add(elem);
        }
    }

    private bool scrollListUnderMouse(Vector2 pos)
    {
        // An axis value of 0.2 is 2 notches; the sign gives the direction.
        float notches = Input.axis(Input.MOUSE_WHEEL) / WHEEL_AXIS_PER_NOTCH;
        if (notches == 0)
            return false;

        foreach (SimpleGUIElement elem in listEventsElementsEnabled)
        {
            if (
                elem.sceneObject.layer == MyGameMgr.LAYER_HIDDEN
                || !isModalOk(elem)
                || !elem.isInBounds(pos, MOUSE_FINGER)
            )
                continue;
            // A row under the mouse stands for the list that holds it.
            for (SimpleGUIElement? each = elem; each is not null; each = each.getParent())
            {
                // The first active scrollable list found settles the matter: if it returns false,
                // no list below it is tried. An element without such a list lets the search go on
                // to those beneath it.
                if (each is SimpleGUIContainer { scrollable: true } list && isActive(list))
                    return list.scrollByWheel(notches);
            }
        }
        return false;
    }

    private SimpleGUIElement? findUnderMouse(Vector2 pos)
    {
        // The selection keeps the order of listEventElements, highest guiLayer first, so the first
        // hit is the topmost.
        foreach (SimpleGUIElement elem in listEventsElementsEnabled)
        {
            if (
                elem.sceneObject.layer != MyGameMgr.LAYER_HIDDEN
                && isModalOk(elem)
                && elem.isInBounds(pos, MOUSE_FINGER)
            )
                return elem;
        }
        return null;
    }

    private bool tryPressMouse(Vector2 pos)
    {
        uiMouseElem = findUnderMouse(pos);
        if (uiMouseElem is null)
            return false;

        timeMouseActivate = Time.realNow;
        activate(uiMouseElem, pos, MOUSE_FINGER);
        return true;
    }

    private void dragMouse(Vector2 pos, Vector2 posDelta)
    {
        if (uiMouseElem is not null && uiMouseElem.isInBounds(pos, MOUSE_FINGER))
            uiMouseElem.processActiveContinued(pos, posDelta, MOUSE_FINGER);
        else
            dropMouseElem(pos);
    }

    private void releaseMouse(Vector2 pos)
    {
        if (uiMouseElem is not { } elem)
            return;

        // Tested before the deactivation callback, which may move or hide the element.
        bool isInside = elem.isInBounds(pos, MOUSE_FINGER);
        dropMouseElem(pos);
        if (!isInside)
            return;

        release(elem, pos, MOUSE_FINGER);
        // A press of 0.2 s gives a release and a tap, one of 0.5 s only a release.
        if (Time.realNow - timeMouseActivate < CLICK_SECONDS)
            elem.processSingleTap(pos, MOUSE_FINGER);
    }

    private void dropMouseElem(Vector2 pos)
    {
        SimpleGUIElement? elem = uiMouseElem;
        // Cleared before the callback, so that nothing it sets off finds the element still
        // pressed. A destroyed element is forgotten without a callback.
        uiMouseElem = null;
        if (elem.exists())
            deactivate(elem, pos, MOUSE_FINGER);
    }

    private void hover(Vector2 pos)
    {
        // Empty space changes nothing here; the bounds check in processMouseAndKey ends the old
        // hover.
        if (findUnderMouse(pos) is not { } elem || elem == elemMouseOver)
            return;

        runEffect(elem.effectMouseEnter, elem);
        leaveMouseOver();
        elemMouseOver = elem;
    }

    private void leaveMouseOver()
    {
        if (elemMouseOver.exists())
            runEffect(elemMouseOver.effectMouseLeave, elemMouseOver);
        elemMouseOver = null;
    }
}
