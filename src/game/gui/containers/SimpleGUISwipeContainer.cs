/*
 * Turns drags and gamepad steps into moves of one row, each of which scrolls the container to the
 * newly selected row. A touch on a scrollable container arms the swipe, and drag deltas add up
 * until they pass a threshold; the selection then moves and zoomToSelection derives a target from
 * the row's local position. The container jumps there or glides in the scrollContainer task. That
 * task and layout share scrollDone, while lastIndex, readyForSwipe and totalPosDelta carry the
 * swipe from one touch event to the next.
 */
namespace Ostral.Gui;

/// <summary>A pager: a swipe moves the selection by one row and scrolls that row to the start.</summary>
public sealed class SimpleGUISwipeContainer : SimpleGUIContainer
{
    /// <summary>Moved onto the selected row, provided that the container has a listener.</summary>
    public SimpleGUIElement? elemSelectHilight;

    /// <summary>Whether it pages at once, playing the audio source of its object, instead of gliding.</summary>
    public bool instantScroll;

    /// <summary>
    /// Relative travel that a horizontal drag must exceed to turn a page; the height below serves
    /// vertical lists.
    /// </summary>
    private const float PAGE_SWIPE_WIDTH = 0.07f;
    private const float PAGE_SWIPE_HEIGHT = 0.12f;
    private const float PAGE_RATE = 5;

    private int lastIndex;
    private bool readyForSwipe;
    private Vector2 totalPosDelta;

    /// <summary>The container's position, moved along the layout to the page.</summary>
    private Vector3 pagePosition =>
        layoutMode == LayoutMode.VERTICAL
            ? new Vector3(transform.position.X, targetScrollPos.Y, transform.position.Z)
            : new Vector3(targetScrollPos.X, transform.position.Y, transform.position.Z);

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        setSelection(0);
    }

    public override void layout()
    {
        // Ends a running glide: its loop tests this flag when it next resumes, so it stops pulling
        // towards a goal taken before the rows were placed.
        scrollDone = true;
        base.layout();
    }

    public SimpleGUIElement? getElemAtIndex(int index) => rows.at(index);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        posActivated = pos;
        if (scrollable)
        {
            grabbed = readyForSwipe = true;
            totalPosDelta = Vector2.Zero;
            targetScrollPos = transform.localPosition;
            lastIndex = getSelectionIndex();
        }
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        // Stays false when the touch began on a container that is not scrollable, so such drags
        // are swallowed without paging.
        if (!readyForSwipe)
            return true;

        totalPosDelta += posDelta;
        int step = getSwipeStep();
        if (step == 0)
            return true;

        if (hasSelectionIndex(lastIndex + step))
        {
            setSelection(lastIndex + step);
            lastIndex = getSelectionIndex();
            zoomToSelection();
        }
        // Cleared even when there is no row to step to. One long drag can thus turn several pages,
        // but each needs the full travel again.
        totalPosDelta = Vector2.Zero;
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        if (scrollable)
            grabbed = readyForSwipe = false;
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        posReleased = pos;
        grabbed = readyForSwipe = false;
        totalPosDelta = Vector2.Zero;
        return true;
    }

    public override bool processControllerAxis(InputHandler.ControllerInput axis, bool invertAxis)
    {
        int step = enableSelection ? readStep(axis, invertAxis) : 0;
        if (step == 0)
            return false;

        stepInList(step);
        zoomToSelection();
        return true;
    }

    public override void onSelectionChangedInternal()
    {
        if (!elemSelectHilight.exists() || !selection.exists())
            return;

        Log.info("hilighting selection");
        elemSelectHilight.setPositionScreenAbsolute(selection.getCurrentScreenPos());
    }

    public void zoomToSelection()
    {
        // The glide fixes its goal when it starts, so a new page needs a new task, and two at once
        // would pull against each other.
        stopTasks(nameof(scrollContainer));
        if (selection.exists())
            aimAt(selection.transform.localPosition);
        if (!instantScroll)
        {
            startTask(scrollContainer());
            return;
        }

        scrollTo(pagePosition);
        if (getComponent<AudioSource>() is { isPlaying: false } source)
            source.play();
    }

    public override IEnumerator<Wait> scrollContainer()
    {
        scrollDone = false;
        Vector3 goal = pagePosition;
        while (!scrollDone && layoutMode is LayoutMode.VERTICAL or LayoutMode.HORIZONTAL)
        {
            Vector3 remaining = goal - transform.position;
            // Measured before the easing step, so one last step still follows once the distance is
            // small enough.
            scrollDone = MathF.Abs(runsDownwards ? remaining.Y : remaining.X) < SETTLED_DISTANCE;
            easeTowards(goal, PAGE_RATE);
            yield return Wait.frame;
        }
        Log.info("Scroll container done");
    }

    protected override void onLaidOut() => setSelection(0);

    private void aimAt(Vector3 rowOffset)
    {
        // The container moves opposite to the row's offset: with a start of 0 and a row at X = 3,
        // the target is X = -3. Other layout modes leave the target alone.
        if (layoutMode == LayoutMode.HORIZONTAL)
            targetScrollPos = targetScrollPos with { X = layoutStartX - rowOffset.X };
        else if (layoutMode == LayoutMode.VERTICAL)
            targetScrollPos = targetScrollPos with { Y = layoutStartY - rowOffset.Y };
    }

    /// <summary>Dragging left or up brings in the next row.</summary>
    private int getSwipeStep()
    {
        Vector2 travel = screenToRel(totalPosDelta);
        // A horizontal travel of -0.08 exceeds 0.07 and gives +1, the next row; a vertical travel
        // of 0.1 stays below 0.12 and gives 0.
        return layoutMode switch
        {
            LayoutMode.HORIZONTAL when MathF.Abs(travel.X) > PAGE_SWIPE_WIDTH => -MathF.Sign(travel.X),
            LayoutMode.VERTICAL when MathF.Abs(travel.Y) > PAGE_SWIPE_HEIGHT => MathF.Sign(travel.Y),
            _ => 0,
        };
    }
}
