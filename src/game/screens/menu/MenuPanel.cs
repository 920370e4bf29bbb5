namespace Ostral.Screens;

/// <summary>A screen that handles its buttons' events and listens to the container on its own object.</summary>
public abstract class MenuPanel : SimpleEventHandler, ContainerListener
{
    public SimpleGUIContainer myContainer { get; private set; } = null!;

    protected static GameActor player => PlayerInterface.instance.currentActor;

    public virtual void preShowContents(SimpleGUIContainer container) { }

    public virtual void postShowContents(SimpleGUIContainer container) { }

    public virtual void preHideContents(SimpleGUIContainer container) { }

    public virtual void selectionChanged(SimpleGUIContainer container) { }

    public SimpleGUIElement? getCurrentSelection() => myContainer.getSelection().orNull();

    public SimpleQuad? getNextQuad() => myContainer.getGuiPoolElement() as SimpleQuad;

    /// <summary>Returns every row to the pool.</summary>
    public void reset() => myContainer.resetGuiPool();

    protected override void onWake()
    {
        myContainer =
            getComponent<SimpleGUIContainer>()
            ?? throw new InvalidOperationException($"{GetType().Name} needs a container on its object");
        myContainer.setContainerListener(this);
    }

    /// <summary>Takes a row from the pool and fills it; null when the container has no row template.</summary>
    protected SimpleQuad? addRow(int order, string id, string label, object? data = null)
    {
        if (getNextQuad() is not { } row)
            return null;

        row.containerOrder = order;
        row.elemData1 = id;
        row.dataObject = data;
        row.setLabelText(label);
        return row;
    }

    /// <summary>Shows or hides an element at once, if the layout has it.</summary>
    protected static void setShown(SimpleGUIElement? elem, bool isShown)
    {
        if (isShown)
            elem?.show(immediate: true);
        else
            elem?.hide(immediate: true);
    }
}
