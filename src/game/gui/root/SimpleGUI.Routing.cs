namespace Ostral.Gui;

public sealed partial class SimpleGUI
{
    /// <summary>The gamepad poll. An element that takes both input and swipes is polled twice.</summary>
    public void processController()
    {
        pollShown(listEventElements, static elem => elem.processController());
        pollShown(listSwipeEventElements, static elem => elem.processController());
    }

    /// <summary>
    /// Offers the device's back key to the elements, topmost first, until one takes it. A computer's Escape key is
    /// its back key.
    /// </summary>
    public void processTouchButtonSpecial()
    {
        bool hasBackKey = App.isDev || Device.platform != DevicePlatform.IOS;
        if (!hasBackKey || !Input.wentDown(Key.Escape))
            return;

        for (int i = 0; i < listEventElements.Count; i++)
        {
            SimpleGUIElement elem = listEventElements[i];
            if (acceptsInput(elem) && elem.processTouchButtonSpecial(InputHandler.TouchButtonSpecial.Back))
                return;
        }
    }

    private static bool isActive(SimpleGUIElement elem) => elem.exists() && elem.sceneObject.activeInHierarchy;

    // Rows that went back to their pool still count as enabled; only their scene object tells.
    private static bool isOnScreen(SimpleGUIElement elem) => elem.isEnabled && isActive(elem);

    private static void activate(SimpleGUIElement elem, Vector2 pos, int fingerId)
    {
        runEffect(elem.effectActivated, elem);
        elem.processActivated(pos, fingerId);
    }

    private static void deactivate(SimpleGUIElement elem, Vector2 pos, int fingerId)
    {
        runEffect(elem.effectDeactivated, elem);
        elem.processDeactivated(pos, fingerId);
    }

    private static void release(SimpleGUIElement elem, Vector2 pos, int fingerId)
    {
        runEffect(elem.effectReleased, elem);
        elem.processReleased(pos, fingerId);
    }

    private static void runEffect(GUIEffect? effect, SimpleGUIElement elem)
    {
        if (!effect.exists())
            return;

        effect.execute(elem);

        // The effect has stopped any hide animation, which would otherwise leave the element drawn for good.
        if (!elem.isEnabled)
            elem.hide(true);
    }

    private bool isModalOk(SimpleGUIElement elem) => !isModal || isModalElement(elem);

    private bool acceptsInput(SimpleGUIElement elem) => isOnScreen(elem) && isModalOk(elem);

    private void pollShown(List<SimpleGUIElement> elements, Action<SimpleGUIElement> poll)
    {
        // Chosen first: one press must not also reach what it has just uncovered.
        using var listening = ScratchList<SimpleGUIElement>.rent();
        foreach (SimpleGUIElement elem in elements)
        {
            if (acceptsInput(elem))
                listening.items.Add(elem);
        }
        foreach (SimpleGUIElement elem in listening.items)
        {
            if (acceptsInput(elem))
                poll(elem);
        }
    }
}
