namespace Ostral.Screens;

/// <summary>An area in which an upward swipe slides a container in and any other slides it out.</summary>
public class BtnSwipeContainer : SimpleGUIElement
{
    /// <summary>The container that slides; that of this object if not set.</summary>
    public SimpleGUIContainer? targetContainer;

    /// <summary>The edges of the area where a swipe must start, in screen fractions from the lower left.</summary>
    public float minRelX = 0.3f;
    public float maxRelX = 0.7f;
    public float minRelY;
    public float maxRelY = 0.85f;

    /// <summary>The container's GUI-relative position when slid out.</summary>
    public Vector2 posHidden;

    /// <summary>The container's GUI-relative position when slid in.</summary>
    public Vector2 posShown;

    /// <summary>Whether <see cref="posShown43"/> is used on 4:3 screens.</summary>
    public bool customShown43;
    public Vector2 posShown43;

    /// <summary>Whether <see cref="posShown169"/> is used on 16:9 screens.</summary>
    public bool customShown169;
    public Vector2 posShown169;

    private const float MIN_SWIPE_SHARE = 0.04f;
    private const float SLIDE_SECONDS = 0.5f;

    private readonly RectLL area = new();

    private static float minSwipeDistance => MIN_SWIPE_SHARE * Screen.height;

    // The root knows it only as a swipe element, so it takes no presses and no tag hides it.
    public override void init()
    {
        if (initialized)
            return;

        initialized = true;
        area.setCorners(relToScreen(new Vector2(minRelX, minRelY)), relToScreen(new Vector2(maxRelX, maxRelY)));
        targetContainer ??= getComponent<SimpleGUIContainer>();
        SimpleGUI.instance.addSwipeEventElement(this);
        posShown = forAspect(posShown, customShown43 ? posShown43 : null, customShown169 ? posShown169 : null);
    }

    public bool isInMyRect(Vector3 pos) => area.Contains(pos.xy);

    public override bool processSwipe(Vector2 posStart, Vector2 posEnd)
    {
        if (!area.Contains(posStart) || Vector2.Distance(posStart, posEnd) < minSwipeDistance)
            return false;

        if (posEnd.Y > posStart.Y)
            moveToShownPos();
        else
            moveToHiddenPos();
        return true;
    }

    public void moveToShownPos() => slideTo(posShown);

    public void moveToHiddenPos() => slideTo(posHidden);

    private void slideTo(Vector2 pos)
    {
        if (targetContainer.exists() && targetContainer.relPos != pos)
            targetContainer.animateToPositionGuiRelative(pos, 0, SLIDE_SECONDS);
    }
}
