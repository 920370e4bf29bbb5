namespace Ostral.Framework;

/// <summary>A slot of the message log, which slides to its authored place while it has a line.</summary>
public sealed class GameEventLogElement
{
    private const float SLIDE_IN_RATE = 10;
    private const float SLIDE_OUT_RATE = 5;

    private readonly SimpleGUIElement element;
    private readonly Vector3 posEnabled;
    private readonly Vector3 posDisabled;
    private LoggableGameEvent? shownLine;

    /// <summary>Where it was last sliding to.</summary>
    private Vector3 goal;

    /// <summary>Moves the element to where it rests, <paramref name="restDistance"/> to the left.</summary>
    public GameEventLogElement(SimpleGUIElement element, float restDistance)
    {
        this.element = element;
        posEnabled = element.transform.position;
        posDisabled = posEnabled + Vector3.left * restDistance;
        element.transform.position = goal = posDisabled;
    }

    public void slideIn(LoggableGameEvent line, Texture? texEmpty)
    {
        // Laying text out is too dear to repeat each frame.
        if (!ReferenceEquals(line, shownLine))
        {
            shownLine = line;
            element.setLabelText(line.s);
            element.getTextElement()?.dropFinalBreak();
            element.getComponent<Renderer>()?.ownMaterial.mainTexture = line.tex ?? texEmpty;
        }
        if (!element.isEnabled)
            element.show(true);
        slide(posEnabled, SLIDE_IN_RATE);
    }

    public void hideAtOnce()
    {
        if (element.isEnabled)
            element.hide(true);
    }

    /// <summary>Ends the slide under way at once.</summary>
    public void settle() => element.transform.position = goal;

    public void slideOut() => slide(posDisabled, SLIDE_OUT_RATE);

    private void slide(Vector3 to, float rate)
    {
        goal = to;
        element.transform.position = element.transform.position.lerp(to, rate * Time.delta);
    }
}
