namespace Ostral.Control;

/// <summary>An invisible element that covers a horizontal band of the screen.</summary>
public abstract class TouchBand : SimpleGUIElement
{
    /// <summary>The lower edge, as a fraction of the screen's height from the bottom.</summary>
    public float minRelY = 0.2f;

    /// <summary>The upper edge, likewise.</summary>
    public float maxRelY = 0.85f;

    /// <summary>The GUI layer that is offered a touch last.</summary>
    protected const int BOTTOM_LAYER = -10;

    private float screenYMin;
    private float screenYMax;

    protected virtual bool receivesInput => true;

    public sealed override void init()
    {
        if (initialized)
            return;

        base.init();
        screenYMin = minRelY * Screen.height;
        screenYMax = maxRelY * Screen.height;
        setUp();
        SimpleGUI.instance.addElement(this, receivesInput);
    }

    public override bool isInBounds(Vector2 pos, int fingerId) => screenYMin <= pos.Y && pos.Y <= screenYMax;

    /// <summary>Runs once, before the element registers with its GUI layer.</summary>
    protected abstract void setUp();
}
