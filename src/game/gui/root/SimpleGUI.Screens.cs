namespace Ostral.Gui;

public sealed partial class SimpleGUI
{
    private readonly List<SimpleGUIListener> listeners = [];
    private readonly HashSet<SimpleGUIElement?> listElementsModal = [];
    private bool isModal;

    public void addListener(SimpleGUIListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void removeListener(SimpleGUIListener listener) => listeners.Remove(listener);

    /// <summary>Shows the top-level elements with that tag and leaves the others as they are.</summary>
    public void showElementsWithTag(string guiTag, bool immediate = false)
    {
        forEachElement(elem =>
        {
            if (elem.getParent() is null && elem.sceneObject.tag == guiTag)
                setShown(elem, true, immediate);
        });
        notifyShowTag(guiTag);
    }

    /// <summary>Whether a top-level element with that tag is shown.</summary>
    public bool isTagShown(string guiTag)
    {
        bool found = false;
        forEachElement(elem =>
            found |= elem is { isEnabled: true } && elem.getParent() is null && elem.sceneObject.tag == guiTag
        );
        return found;
    }

    /// <summary>Whether a tagged top-level element is shown whose tag is none of these.</summary>
    public bool isScreenShownBesides(IReadOnlyCollection<string> tags)
    {
        bool found = false;
        forEachElement(elem =>
            found |=
                elem is { isEnabled: true }
                && elem.getParent() is null
                && elem.sceneObject.tag != SceneObject.UNTAGGED
                && !tags.Contains(elem.sceneObject.tag)
        );
        return found;
    }

    /// <summary>Adds the pixels of every button that is shown and seen, such as those of the display.</summary>
    public void collectShownButtons(List<RectLL> found)
    {
        forEachElement(elem =>
        {
            if (
                elem is SimpleButton { isEnabled: true, color.a: > 0 } button
                && button.getComponent<Renderer>() is { enabled: true, sharedMaterial.color.a: > 0 }
                && button.r is { width: > 0, height: > 0 } rect
            )
                found.Add(rect);
        });
    }

    /// <summary>Shows the top-level elements with that tag and hides all other top-level ones.</summary>
    public void showOnlyElementsWithTag(string guiTag, bool immediate = false) => showOnlyTags([guiTag], immediate);

    public void showOnlyElementsWithTags(string tag1, string tag2) => showOnlyElementsWithTags([tag1, tag2]);

    public void showOnlyElementsWithTags(IReadOnlyList<string> tags) => showOnlyTags(tags, immediate: false);

    /// <summary>Hides the elements with that tag, at any depth.</summary>
    public void hideElementsWithTag(string guiTag) =>
        forEachElement(elem =>
        {
            if (elem.sceneObject.tag == guiTag)
                setShown(elem, false);
        });

    public void hideAllElements(bool immediate = false) => forEachElement(elem => setShown(elem, false, immediate));

    public void showOnlyElements(IReadOnlyCollection<SimpleGUIElement?> listElements) =>
        forEachElement(elem => setShown(elem, listElements.Contains(elem)));

    public void showElements(IEnumerable<SimpleGUIElement?> elements)
    {
        foreach (SimpleGUIElement? elem in elements)
            setShown(elem, true);
    }

    public void hideElements(IEnumerable<SimpleGUIElement?> elements)
    {
        foreach (SimpleGUIElement? elem in elements)
            setShown(elem, false);
    }

    /// <summary>Gives new input to these elements only, until <see cref="clearModal"/>. Swipes still get through.</summary>
    public void setModalElements(IEnumerable<SimpleGUIElement?> list)
    {
        listElementsModal.Clear();
        listElementsModal.UnionWith(list);
        isModal = true;
    }

    public void clearModal()
    {
        isModal = false;
        listElementsModal.Clear();
    }

    public bool isModalState() => isModal;

    public bool isModalElement(SimpleGUIElement elem) => listElementsModal.Contains(elem);

    private static void setShown(SimpleGUIElement? elem, bool shown, bool immediate = false)
    {
        if (!elem.exists() || elem.isEnabled == shown)
            return;

        if (shown)
            elem.show(immediate);
        else
            elem.hide(immediate);
    }

    private void showOnlyTags(IReadOnlyList<string> tags, bool immediate)
    {
        // Hiding comes first, or it would take away the untagged panels that a screen brings up as it is shown.
        foreach (bool shown in (bool[])[false, true])
        {
            forEachElement(elem =>
            {
                if (elem.getParent() is null && tags.Contains(elem.sceneObject.tag) == shown)
                    setShown(elem, shown, immediate);
            });
        }
        foreach (string tag in tags)
            notifyShowTag(tag);
    }

    // A listener may add or remove listeners when it is told.
    private void notifyShowTag(string tag)
    {
        foreach (SimpleGUIListener listener in listeners.ToArray())
            listener.onShowTag(tag);
    }
}
