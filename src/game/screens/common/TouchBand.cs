namespace Ostral.Screens;

/// <summary>An invisible strip across the screen that reports presses to event handlers.</summary>
public abstract class TouchBand : SimpleGUIElement
{
    /// <summary>The lower edge, as a fraction of the screen's height from the bottom.</summary>
    public float minRelY;

    /// <summary>The upper edge, as a fraction of the screen's height from the bottom.</summary>
    public float maxRelY = 1;

    /// <summary>An object whose handlers hear of presses, before those of this object.</summary>
    public SceneObject? objHandler;

    public List<SimpleEventHandler> btnHandlers { get; } = [];

    private float screenYMin => minRelY * Screen.height;
    private float screenYMax => maxRelY * Screen.height;

    // It has no position, parent or label, so the usual initialisation is left out.
    public override void init()
    {
        if (initialized)
            return;

        initialized = true;
        btnHandlers.collectFor(this, objHandler);
        SimpleGUI.instance.addElement(this, receiveEvents: true);
    }

    public override bool isInBounds(Vector2 pos, int fingerId) => screenYMin <= pos.Y && pos.Y <= screenYMax;

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        btnHandlers.sendEvent(this);
        return true;
    }
}
