namespace Ostral.Gui;

// Scrolling moves the container itself, and its children with it.
public partial class SimpleGUIContainer
{
    protected const float SETTLED_DISTANCE = 0.01f;

    private const float DRAG_FOLLOW_RATE = 7;
    private const float SETTLE_RATE = 3;
    private const float STICK_PIXELS_PER_FRAME = 5;
    private const float WHEEL_VIEW_SHARE = 0.25f;

    private Vector3 grabPosOffset;
    private InputHandler.ControllerInput grabbingAxis;

    /// <summary>The world position that the contents are moving towards.</summary>
    public Vector3 destPos { get; set; }

    protected bool runsDownwards => layoutMode is LayoutMode.VERTICAL or LayoutMode.GRID;

    private bool isSettled => Vector3.Distance(transform.position, destPos) <= SETTLED_DISTANCE;

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        posActivated = pos;
        if (scrollable)
        {
            grabbed = true;
            grabPosOffset = getWorldPointAnchor(pos) - transform.position;
            destPos = targetScrollPos = transform.position;
        }
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        if (scrollable)
            dragTo(pos);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        letGoAndSettle();
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        posReleased = pos;
        if (wasReleasedFar && resetSelectionOnScroll)
            setSelection(-1);
        letGoAndSettle();
        return true;
    }

    /// <summary>
    /// Moves the contents one row for each notch of the mouse wheel: a notch away from the player shows the rows
    /// before. False when the container does not scroll.
    /// </summary>
    public bool scrollByWheel(float notches)
    {
        if (!scrollable || grabbed || notches == 0 || layoutMode == LayoutMode.FIXED)
            return false;

        // A row a notch, but no more than a part of what shows, for a list of one long text.
        int count = Math.Max(rows.count, 1);
        Vector2 view = screenSizeToWorldSize(new Vector2(r.width, r.height)) * WHEEL_VIEW_SHARE;
        Vector3 start = isSettled ? transform.position : destPos;
        destPos = clampScrollPos(
            runsDownwards
                ? start with
                {
                    Y = start.Y - notches * MathF.Min(layoutSizeY / count, view.Y),
                }
                : start with
                {
                    X = start.X + notches * MathF.Min(layoutSizeX / count, view.X),
                }
        );
        stopTasks(nameof(scrollContainer));
        startTask(scrollContainer());
        return true;
    }

    /// <summary>The container's position, moved along the scroll direction to lie under a pixel.</summary>
    public Vector3 getWorldPointAnchor(Vector2 posScreen)
    {
        Vector3 point = myCam.screenToWorldPoint(new Vector3(posScreen, myCam.nearPlane));
        return runsDownwards ? transform.position with { Y = point.Y } : transform.position with { X = point.X };
    }

    public Vector3 clampScrollPos(Vector3 v)
    {
        if (runsDownwards)
            v.Y = Maths.clamp(v.Y, layoutStartY, maxY);
        else if (layoutMode == LayoutMode.HORIZONTAL)
            v.X = Maths.clamp(v.X, layoutStartX - layoutSizeX, layoutStartX);
        return v;
    }

    /// <summary>
    /// Jumps to where the selected row comes second in the list, unless the row already shows whole: a list that
    /// holds all its rows in view stays still as the selection moves through it.
    /// </summary>
    public void ensureSelectionVisible()
    {
        if (!scrollable || !selection.exists() || showsWhole(selection))
            return;

        Vector3 offset = selection.transform.localPosition;
        Vector3 extent = selection.getWorldBounds().size;
        if (extent == Vector3.Zero)
            Log.info($"Selected row has no renderer: {selection.sceneObject.path}");

        Vector3 goal = transform.position;
        if (runsDownwards)
            goal.Y = layoutStartY - offset.Y - extent.Y;
        else
            goal.X = layoutStartX - offset.X + extent.X;
        scrollTo(destPos = goal);
    }

    /// <summary>Whether the row lies inside the container's own area, measured as the layout measures it.</summary>
    private bool showsWhole(SimpleGUIElement row)
    {
        Vector3 corner = row.transform.position;
        Vector2 extent = row.getWorldSize();
        if (runsDownwards)
            return corner.Y <= layoutStartY + SETTLED_DISTANCE
                && corner.Y - extent.Y >= layoutStartY - size.Y - SETTLED_DISTANCE;
        return corner.X >= layoutStartX - SETTLED_DISTANCE
            && corner.X + extent.X <= layoutStartX + size.X + SETTLED_DISTANCE;
    }

    /// <summary>Eases the contents to <see cref="destPos"/>, until they are grabbed again.</summary>
    public override IEnumerator<Wait> scrollContainer()
    {
        while (!grabbed && !isSettled)
        {
            easeTowards(destPos, SETTLE_RATE);
            yield return Wait.frame;
        }
    }

    /// <summary>The inertial way to scroll a vertical or horizontal list.</summary>
    public virtual IEnumerator<Wait> scrollContainerOld()
    {
        for (beginInertia(); !scrollDone; )
        {
            Vector2 drag = pendingDrag;
            pendingDrag = Vector2.Zero;
            switch (layoutMode)
            {
                case LayoutMode.VERTICAL:
                    translationVector = Vector3.up;
                    stepInertia(drag.Y, 0, maxY);
                    break;
                case LayoutMode.HORIZONTAL:
                    translationVector = Vector3.right;
                    stepInertia(drag.X, -layoutSizeX, maxX);
                    break;
                default:
                    stepInertia(0, float.MinValue, float.MaxValue);
                    break;
            }
            yield return Wait.frame;
        }
    }

    protected void easeTowards(Vector3 goal, float rate) => scrollTo(transform.position.lerp(goal, rate * realDelta));

    private void dragTo(Vector2 pixel)
    {
        destPos = clampScrollPos(getWorldPointAnchor(pixel) - grabPosOffset);
        easeTowards(destPos, DRAG_FOLLOW_RATE);
    }

    private void letGoAndSettle()
    {
        if (!scrollable)
            return;

        grabbed = false;
        grabbingAxis = InputHandler.ControllerInput.None;
        if (!isSettled)
            startTask(scrollContainer());
    }

    private bool scrollByAxis(InputHandler.ControllerInput axis, int direction)
    {
        if (direction == 0)
        {
            // An axis at rest must not take the contents from the other axis or from a finger.
            if (!grabbed || grabbingAxis == axis)
                letGoAndSettle();
            return false;
        }

        if (grabbed)
        {
            Vector2 center = r.getCenter();
            float sensitivity = SwipeLook.instance.orNull()?.sensitivity ?? 1;
            grabPosOffset = getWorldPointAnchor(center) - transform.position;
            dragTo(center + new Vector2(direction * STICK_PIXELS_PER_FRAME * sensitivity));
        }
        grabbed = true;
        grabbingAxis = axis;
        return true;
    }
}
