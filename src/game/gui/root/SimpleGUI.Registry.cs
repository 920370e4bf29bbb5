/*
 * Holds the elements that the rest of the GUI walks. addElement only queues an element;
 * updateRegistry, run in each pass before input, moves the queues into the lists and drops what
 * has been destroyed. listAllElements serves visits to the whole GUI, while the event and swipe
 * lists serve input and are kept topmost first. Swipe elements are added at once and are not
 * entered in the other lists by that.
 */
namespace Ostral.Gui;

public sealed partial class SimpleGUI
{
    private readonly List<SimpleGUIElement> listElementsToAdd = [];
    private readonly List<SimpleGUIElement> listEventElementsToAdd = [];
    /// <summary>
    /// Holds the same elements as listAllElements, to find duplicates without a search. Change both
    /// together.
    /// </summary>
    private readonly HashSet<SimpleGUIElement> registered = [];

    // Elements register others from inside their callbacks, so these lists are walked by index.
    private readonly List<SimpleGUIElement> listAllElements = [];
    private readonly List<SimpleGUIElement> listEventElements = [];
    private readonly List<SimpleGUIElement> listSwipeEventElements = [];

    /// <summary>Puts the element on its render layer now and into the registry at the next pass.</summary>
    public void addElement(SimpleGUIElement elem, bool receiveEvents)
    {
        setElementLayer(elem);
        (receiveEvents ? listEventElementsToAdd : listElementsToAdd).Add(elem);
    }

    public void addElementImmediate(SimpleGUIElement elem, bool receiveEvents) => doAddElement(elem, receiveEvents);

    public void addSwipeEventElement(SimpleGUIElement elem) => addTopmostFirst(listSwipeEventElements, elem);

    public void setElementLayer(SimpleGUIElement elem)
    {
        // A negative guiLayer leaves the scene object on the layer it already has.
        if (elem.guiLayer < 0)
            return;

        bool hasButtons =
            InputHandler.hasController
            || InputHandler.inputMode is InputHandler.InputMode.CONTROLLER or InputHandler.InputMode.MOUSE_AND_KEY;
        // Layers past the last are drawn on the last: with base 28 and 4 layers, guiLayer 1
        // becomes 29 and guiLayer 7 becomes 31.
        elem.sceneObject.layer =
            hasButtons && elem.hiddenIfController
                ? MyGameMgr.LAYER_HIDDEN
                : guiBaseLayer + Math.Min(elem.guiLayer, numGuiLayers - 1);
    }

    private static void addTopmostFirst(List<SimpleGUIElement> list, SimpleGUIElement elem)
    {
        if (!list.Contains(elem))
            list.Add(elem);
        // Sorts from high to low: layers 0, 2, 1 become 2, 1, 0. Input stops at the first match,
        // so this order decides who gets it.
        Util.InsertionSort(list, static (a, b) => b.guiLayer - a.guiLayer);
    }

    private static int removeDestroyed(List<SimpleGUIElement> list) => list.RemoveAll(static elem => !elem.exists());

    private void doAddElement(SimpleGUIElement elem, bool receiveEvents)
    {
        // An element can be destroyed while it waits in a queue.
        if (!elem.exists())
            return;

        setElementLayer(elem);
        if (registered.Add(elem))
            listAllElements.Add(elem);
        // Outside the duplicate check, so an element first added without events can still gain
        // them by a second call.
        if (receiveEvents)
            addTopmostFirst(listEventElements, elem);
    }

    private void updateRegistry()
    {
        flush(listElementsToAdd, receiveEvents: false);
        flush(listEventElementsToAdd, receiveEvents: true);

        // Done before the early return, since a swipe element need not be in listAllElements and
        // so may not show in the count below.
        removeDestroyed(listSwipeEventElements);
        // Whatever is in listEventElements is in listAllElements too, so a count of zero here
        // means that the event list needs no cleaning.
        int destroyed = removeDestroyed(listAllElements);
        if (destroyed == 0)
            return;

        removeDestroyed(listEventElements);
        registered.RemoveWhere(static elem => !elem.exists());
        Log.info($"SimpleGUI dropped {destroyed} destroyed elements");
    }

    private void flush(List<SimpleGUIElement> queue, bool receiveEvents)
    {
        // Nothing called from this loop may add to the same queue, as changing a list during
        // foreach throws.
        foreach (SimpleGUIElement elem in queue)
            doAddElement(elem, receiveEvents);
        queue.Clear();
    }

    private void applyAuthoredStates() =>
        forEachElement(static elem =>
        {
            if (elem.isEnabled)
                elem.show(true);
            else
                elem.hide(true);
        });

    private void onControllerChange(InputHandler.InputControllerLevel controllerLevel)
    {
        Log.info("OnControllerChange");
        // The level is not read; setElementLayer asks InputHandler for the current mode itself.
        forEachElement(setElementLayer);
    }

    private void forEachElement(Action<SimpleGUIElement> visit)
    {
        // Count is read anew at each step, so elements registered by a visit are visited as well.
        for (int i = 0; i < listAllElements.Count; i++)
        {
            if (listAllElements[i].exists())
                visit(listAllElements[i]);
        }
    }

    private void clearRegistry()
    {
        registered.Clear();
        listAllElements.Clear();
        listEventElements.Clear();
        listElementsToAdd.Clear();
        listEventElementsToAdd.Clear();
    }
}
