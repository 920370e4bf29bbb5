using static Ostral.Gui.InputHandler;

namespace Ostral.Gui;

public partial class SimpleGUIContainer
{
    public enum GuiNavDir
    {
        RIGHT,
        LEFT,
        UP,
        DOWN,
        NONE,
    }

    /// <summary>The element that the navigation cursor is on.</summary>
    public SimpleGUIElement? currentNavElem { get; set; }

    public override void processController()
    {
        pollAxes();
        if (enableSelection)
        {
            if (controlBtnPress.getButtonDown())
                simulatePressSelection();
        }
        else if (controlNav && readNavPress())
            pressNav();
    }

    /// <summary>Selects, scrolls or navigates, the first that is enabled. True when the axis caused a step.</summary>
    public virtual bool processControllerAxis(ControllerInput axis, bool invertAxis)
    {
        if (!enableSelection && scrollable)
            return scrollByAxis(axis, invertAxis ? -axis.getAxisDiscrete() : axis.getAxisDiscrete());
        if (!enableSelection && !controlNav)
            return false;

        int step = readStep(axis, invertAxis);
        if (step == 0)
            return false;

        if (!enableSelection)
            onNavDir(getNavDir(axis, step));
        else if (layoutMode == LayoutMode.GRID)
            stepInGrid(getNavDir(axis, step));
        else
            stepInList(step);
        return true;
    }

    public GuiNavDir getNavDir(ControllerInput axis, int axisDir)
    {
        if (axisDir == 0)
            return GuiNavDir.NONE;
        if (axis is ControllerInput.LStickY or ControllerInput.RStickY or ControllerInput.DpadY)
            return axisDir > 0 ? GuiNavDir.UP : GuiNavDir.DOWN;
        return axisDir > 0 ? GuiNavDir.RIGHT : GuiNavDir.LEFT;
    }

    public void prevSelection() => stepSelection(getSelectionIndex() - 1, containerPrev);

    public void nextSelection()
    {
        int index = getSelectionIndex();
        Log.info($"nextSelection: index: {index} count: {getSelectionCount()}");
        stepSelection(index + 1, containerNext);
    }

    /// <summary>Does nothing for a cell without a row.</summary>
    public void setGridSelection(int x, int y)
    {
        if (getGridElement(x, y) is not { } row)
            return;

        setSelection(row);
        activateSelection();
        ensureSelectionVisible();
    }

    public virtual void onNavDir(GuiNavDir navDir)
    {
        Log.info($"Nav: {navDir}");
        navigateTo(currentNavElem.exists() ? linkOf(currentNavElem, navDir) : getDefaultNavElement());
    }

    public virtual void setNavElement(SimpleGUIElement? elem)
    {
        currentNavElem = elem;
        if (!elem.exists())
            return;

        if (controlNavPress && elem is SimpleButton button)
            button.simulatePress();
        else if (quadHilight.exists())
            hilightNavElement(quadHilight, elem);
    }

    /// <summary>The first child that is neither the cursor nor the background.</summary>
    public virtual SimpleGUIElement? getDefaultNavElement() =>
        listChildren.Find(child => child.exists() && child != quadHilight && !followsContents(child));

    public SimpleGUIElement? getCurrentNavElement() => currentNavElem.orNull();

    public void simulatePressSelection() => (getSelection() as SimpleButton)?.simulatePress();

    public void simulatePressNav() => (getCurrentNavElement() as SimpleButton)?.simulatePress();

    /// <summary>
    /// A press before the cursor has been moved at all is meant for the element it would first come to, such as a
    /// menu's first button, which is drawn as the one to press.
    /// </summary>
    private void pressNav()
    {
        if (!currentNavElem.exists())
            navigateTo(getDefaultNavElement());
        simulatePressNav();
    }

    /// <summary>
    /// With a gamepad, a menu is laid out with its cursor drawn on the element that a press would take, or on the one
    /// it was left on, so that the first push of the stick moves on from there. A cursor that would press what it
    /// comes to, such as the one over the tabs, waits for the player.
    /// </summary>
    private void showNavCursor()
    {
        if (!InputHandler.hasController || !controlNav || controlNavPress || enableSelection || !quadHilight.exists())
            return;

        bool isOwnChild = currentNavElem.exists() && listChildren.Contains(currentNavElem);
        navigateTo(isOwnChild ? currentNavElem : getDefaultNavElement());
    }

    /// <summary>-1 or 1 as the stick is pushed and as it repeats, else 0.</summary>
    protected static int readStep(ControllerInput axis, bool invert) =>
        axis.getAxisDiscreteWithInterval() * (invert ? -1 : 1);

    /// <summary>Reads the axes in turn until one is unbound or causes a step. True when neither happened.</summary>
    protected virtual bool pollAxes() => pollIdle(controlAxis, false) && pollIdle(controlAxis2, invertControlAxis2);

    protected bool pollIdle(ControllerInput axis, bool invert) => axis.isBound && !processControllerAxis(axis, invert);

    protected virtual bool readNavPress() => controlBtnPress.getButtonDownConsume();

    /// <summary>Pushing right, or down in a list that runs downwards, selects the next row.</summary>
    protected void stepInList(int step)
    {
        if (runsDownwards ? step < 0 : step > 0)
            nextSelection();
        else
            prevSelection();
    }

    protected void navigateTo(SimpleGUIElement? target)
    {
        if (target.exists())
            setNavElement(target);
    }

    protected virtual void hilightNavElement(SimpleQuad hilight, SimpleGUIElement elem)
    {
        hilight.sceneObject.tag = sceneObject.tag;
        elemHilighted = elem;
        hilight.setPositionScreenAbsolute(
            elem.anchorPoint == AnchorPoint.CENTER ? elem.r.getCenter() : elem.r.getUpperLeft()
        );
    }

    /// <summary>The direction on the screen, where y grows upwards.</summary>
    protected static Vector2 directionOf(GuiNavDir navDir) =>
        navDir switch
        {
            GuiNavDir.RIGHT => Vector2.UnitX,
            GuiNavDir.LEFT => -Vector2.UnitX,
            GuiNavDir.UP => Vector2.UnitY,
            GuiNavDir.DOWN => -Vector2.UnitY,
            _ => Vector2.Zero,
        };

    private static SimpleGUIElement? linkOf(SimpleGUIElement elem, GuiNavDir navDir) =>
        navDir switch
        {
            GuiNavDir.RIGHT => elem.navRight,
            GuiNavDir.LEFT => elem.navLeft,
            GuiNavDir.UP => elem.navUp,
            GuiNavDir.DOWN => elem.navDown,
            _ => null,
        };

    private void stepInGrid(GuiNavDir navDir)
    {
        Vector2 direction = directionOf(navDir);
        if (getGridElementPos(selection, out int x, out int y))
            setGridSelection(x + (int)direction.X, y - (int)direction.Y);
    }

    private void stepSelection(int index, SimpleGUIContainer? neighbour)
    {
        if (hasSelectionIndex(index))
        {
            setSelection(index);
            activateSelection();
            ensureSelectionVisible();
        }
        else if (neighbour.exists())
        {
            clearSelection();
            neighbour.setSelection(0);
        }

        if (controlAutoBtnPress)
            simulatePressSelection();
    }
}
