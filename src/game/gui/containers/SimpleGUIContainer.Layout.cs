/*
 * Places a container's rows as a column, a line or a grid and records the bounds that scrolling
 * works within. The column and the line are measured only after their rows are placed, and those
 * rows are linked into a ring for gamepad navigation. A grid is addressed by column and line
 * instead, through one index calculation. onLaidOut brings the highlight, selection and navigation
 * cursor back in step with the moved rows.
 */
namespace Ostral.Gui;

public partial class SimpleGUIContainer
{
    /// <summary>How many rows of a vertical list are left in view at the end of its scroll.</summary>
    private const int ROWS_KEPT_IN_VIEW = 2;

    /// <summary>The world coordinates that scrolling counts from.</summary>
    public float layoutStartX { get; private set; }

    /// <inheritdoc cref="layoutStartX"/>
    public float layoutStartY { get; private set; }

    public float layoutEndY { get; private set; }
    /// <summary>
    /// Set to -layoutSizeX, with maxX at 0, because the contents move left to show later rows.
    /// </summary>
    public float minX { get; private set; }
    public float maxX => 0;

    public override void layoutVertical()
    {
        stackRows(relToScreen(vRelPadding).Y);
        placeFreeChildren();
        linkRows(static (above, below) => (above.navDown, below.navUp) = (below, above));

        // y grows upwards, so the end is the lowest bottom edge of the rows, counted from where
        // the container stands at layout.
        layoutEndY = layoutStartY = transform.position.Y;
        foreach (SimpleGUIElement row in rows)
            layoutEndY = MathF.Min(layoutEndY, row.transform.position.Y - row.getWorldSize().Y);
        layoutEndY += layoutSpacer;
        layoutSizeY = layoutStartY - layoutEndY;

        int count = rows.count;
        // Ten rows over a length of 20 average 2 each, so the range is 20 - 2 * 2 = 16.
        if (count >= ROWS_KEPT_IN_VIEW)
            setVerticalRange(layoutSizeY - ROWS_KEPT_IN_VIEW * layoutSizeY / count);
        else
            setVerticalRange(allowUnlimitedScrolling ? layoutSizeY : 0);
    }

    public override void layoutHorizontal()
    {
        float gap = relToScreen(vRelPadding).X;
        float tallest = getMaxDims().Y;
        float rightmost = transform.position.X;
        Vector2 cursor = layoutOrigin;
        foreach (SimpleGUIElement row in rows)
        {
            float drop = layoutAlignCenter ? (tallest - row.r.height) / 2 : 0;
            row.setPositionScreenAbsolute(cursor - new Vector2(0, drop));
            cursor.X = row.r.right + gap;
            rightmost = MathF.Max(rightmost, row.getWorldBounds().max.X);
        }
        placeFreeChildren();
        linkRows(static (left, right) => (left.navRight, right.navLeft) = (right, left));

        layoutStartX = (rows.at(0) ?? this).transform.position.X;
        layoutSizeX = MathF.Max(0, rightmost + layoutSpacer - layoutStartX);
        minX = -layoutSizeX;
        rewindInertia();
    }

    public override void layoutGrid()
    {
        Vector2 origin = layoutOrigin;
        Vector2 step = getMaxDims() + relToScreen(vRelPadding);
        int index = 0;
        foreach (SimpleGUIElement row in rows)
        {
            var (column, line) = gridCell(index++);
            // The line is negated because later lines lie lower on the screen.
            row.setPositionScreenAbsolute(origin + step * new Vector2(column, -line));
        }
        placeFreeChildren();

        layoutStartX = transform.position.X;
        layoutStartY = transform.position.Y;
        setVerticalRange(layoutSizeY);
    }

    public SimpleGUIElement? getGridElement(int x, int y)
    {
        int index = gridSize > 0 ? y * gridSize + x : x;
        // Converting back rejects an x outside the line: with gridSize 3, (3, 0) gives index 3,
        // which is cell (0, 1).
        return gridCell(index) == (x, y) ? rows.at(index) : null;
    }

    /// <summary>Column and line of a row; false, with both -1, for anything else.</summary>
    public bool getGridElementPos(SimpleGUIElement? elemToFind, out int x, out int y)
    {
        int index = rows.indexOf(elemToFind);
        (x, y) = index < 0 ? (-1, -1) : gridCell(index);
        return index >= 0;
    }

    protected override void onLaidOut()
    {
        if (enableSelection)
            restoreHilight();
        if (enableSelection || autoSelectIndex >= 0)
            applyAutoSelection();
        // Comes after the automatic selection, which may move currentNavElem to a row that the
        // cursor should then keep.
        showNavCursor();
        destPos = transform.position;
    }

    private void applyAutoSelection()
    {
        // The player did not make this selection, so it is silent.
        timeLastSelectSound = Time.realNow;
        // An index without a row, such as 5 among three rows, clears the selection; -1 only marks
        // the current one again.
        if (hasSelectionIndex(autoSelectIndex))
        {
            setSelection(autoSelectIndex);
            activateSelection();
        }
        else if (autoSelectIndex != -1)
            setSelection(-1);
        else
            activateSelection();
    }

    private (int column, int line) gridCell(int index) =>
        gridSize > 0 ? (index % gridSize, index / gridSize) : (index, 0);

    /// <summary>Links each row to the next, and the last to the first.</summary>
    private void linkRows(Action<SimpleGUIElement, SimpleGUIElement> link)
    {
        // Starting from the last row closes the ring, and a single row links to itself. Without
        // rows this is null, but the loop never runs.
        SimpleGUIElement? previous = rows.at(rows.count - 1);
        foreach (SimpleGUIElement row in rows)
        {
            link(previous!, row);
            previous = row;
        }
    }

    private void setVerticalRange(float length)
    {
        // Callers set layoutStartY first. The container moves up to show lower rows, so the range
        // extends upwards.
        minY = layoutStartY;
        maxY = layoutStartY + length;
        rewindInertia();
    }
}
