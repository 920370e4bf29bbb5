namespace Ostral.Screens;

/// <summary>
/// Marks a piece of the display that is no button, such as the compass or the health bars, that the names and barks
/// floating over the world keep clear of as they do of the buttons.
/// </summary>
public sealed class KeepLabelsOff : Component
{
    private static readonly List<KeepLabelsOff> marked = [];

    private SimpleGUIElement? element;

    /// <summary>Adds the pixels of every marked piece that is shown and draws something.</summary>
    public static void collectShown(List<RectLL> found)
    {
        foreach (KeepLabelsOff mark in marked)
        {
            if (mark.shownRect() is var (min, max))
                found.Add(new RectLL(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        }
    }

    protected override void onWake()
    {
        element = getComponent<SimpleGUIElement>();
        marked.Add(this);
    }

    protected override void onDestroy() => marked.Remove(this);

    private (Vector2 min, Vector2 max)? shownRect() =>
        element is { isEnabled: true, sceneObject.activeInHierarchy: true }
        && element.getComponent<Renderer>() is { enabled: true }
            ? element.getDrawnScreenRect()
            : null;
}
