/*
 * Keeps track of the selected row and shows it, either with a highlight quad placed under the
 * row's transform or with a pulsing colour. Taps and presses find a row by position and pass its
 * index to setSelection, which hands the row to the overload that moves the highlight, tells the
 * listener, runs the effects and plays the sound. Marking the row through setActiveChild is a
 * separate step, which activateSelection takes for callers that have just selected. elemHilighted
 * remembers the marked row so that a new layout can put the quad back.
 */
namespace Ostral.Gui;

public partial class SimpleGUIContainer
{
    private const float SELECT_SOUND_INTERVAL = 0.2f;

    /// <summary>
    /// Also set by applyAutoSelection, to keep an automatic selection from making a sound.
    /// </summary>
    private float timeLastSelectSound;

    /// <summary>The element under the highlight quad.</summary>
    public SimpleGUIElement? elemHilighted { get; private set; }

    /// <summary>The row whose colour pulses; null stops the pulse.</summary>
    public SimpleGUIMesh? meshPulse
    {
        get;
        set
        {
            field.orNull()?.setColor(Color.white);
            field = value;
            // The old pulse must stop first, or two tasks would go on colouring their rows.
            stopTasks(nameof(doPulse));
            if (!value.exists())
                return;

            value.setColor(Color.white);
            startTask(doPulse(value));
        }
    }

    /// <summary>-1 when no row is selected.</summary>
    public int getSelectionIndex() => rows.indexOf(selection);

    public int getSelectionCount() => rows.count;

    public bool hasSelectionIndex(int index) => rows.at(index) is not null;

    public override void setSelection(int index)
    {
        if (rows.at(index) is { } row)
        {
            setSelection(row);
            // Remembering the index lets the choice survive the next layout. An index of -1 stays
            // off, and clearing the selection leaves the remembered index alone, so the next
            // layout selects that row again.
            if (autoSelectIndex >= 0 && updateAutoSelectIndex)
                autoSelectIndex = index;
            return;
        }

        hideHilight();
        selection = null;
        if (containerListener is not null)
        {
            announceSelection();
            runSelectionEffects();
        }
        // Takes away a highlight that the listener or an effect brought back.
        hideHilight();
    }

    /// <summary>Null clears the selection without telling the listener.</summary>
    public void setSelection(SimpleGUIElement? elem)
    {
        // Set before the listener and the effects run, as both read it. Unlike the overload with
        // an index, this one leaves autoSelectIndex as it is.
        selection = elem.orNull();
        if (!elem.exists())
        {
            hideHilight();
            return;
        }

        Log.info($"selection hilight: {elem.sceneObject.name}");
        // The highlight is positioned from this rectangle, so it is brought up to date first.
        elem.calcScreenRect();
        attachHilight(elem);
        announceSelection();
        runSelectionEffects();
        playerSelectionAudioClip();
    }

    public void clearSelection()
    {
        // Goes by index so that the listener hears of the change, which passing a null element
        // would not do.
        if (enableSelection)
            setSelection(-1);
    }

    /// <summary>Called just before the listener hears of a change, and only when there is one.</summary>
    public virtual void onSelectionChangedInternal() { }

    public override void processSelect(Vector2 pos)
    {
        Log.info($"processSelect: {sceneObject.name} pos: {pos}");
        if (findSelectionAtPos(pos) is { } row)
        {
            // With deselectOnSameSelection, a second tap on the selected row clears it.
            setSelection(row == selection && deselectOnSameSelection ? -1 : rows.indexOf(row));
            return;
        }

        Log.info($"no selection found: {sceneObject.name}");
        if (resetSelectionOnFail)
            setSelection(-1);
    }

    public override bool processSingleTap(Vector2 pos, int fingerId)
    {
        if (enableSelection)
            processSelect(pos);
        return true;
    }

    public override bool processPressure(Vector2 pos, int fingerId)
    {
        if (!enablePressure)
            return false;

        if (btnPressureLink.exists())
        {
            // With selection enabled, the linked button is pressed only from the row already
            // selected; pressure elsewhere does not move the selection.
            if (!enableSelection || (selection.exists() && selection == findSelectionAtPos(pos)))
                btnPressureLink.simulatePress();
        }
        else if (enableSelection)
            processSelect(pos);
        return true;
    }

    public void hideHilight()
    {
        if (!quadHilight.exists())
            return;

        quadHilight.hide(true);
        // Away from the row, the quad no longer moves with it. Forgetting the row as well keeps
        // restoreHilight from bringing the quad back.
        quadHilight.transform.parent = SimpleGUI.instance.transform;
        elemHilighted = null;
    }

    /// <summary>Runs the container's activated effect on the selected row and its deactivated one on the others.</summary>
    public void runSelectionEffects()
    {
        foreach (SimpleGUIElement row in rows)
            (row == selection ? effectActivated : effectDeactivated).orNull()?.execute(row);
    }

    public void playerSelectionAudioClip()
    {
        // After a sound at 0, a selection at 0.1 is silent and leaves the time alone, so one at
        // 0.25 sounds again.
        if (clipSelect is null || Time.realNow - timeLastSelectSound <= SELECT_SOUND_INTERVAL)
            return;

        timeLastSelectSound = Time.realNow;
        if (getComponent<AudioSource>() is not { } source)
            return;

        source.stop();
        source.clip = clipSelect;
        source.play();
    }

    /// <summary>Marks one row with the highlight or, without one, has it pulse and dims the others.</summary>
    public void setActiveChild(SimpleGUIElement? elemActive, bool triggerSelection)
    {
        foreach (SimpleGUIElement row in rows)
        {
            if (row is not SimpleGUIMesh mesh)
                continue;

            if (row == elemActive)
                markActive(mesh);
            else if (!quadHilight.exists())
                paint(mesh, colorDim);
        }

        // An element that is not a mesh becomes null here, finds no index and so hides the
        // highlight.
        int index = rows.indexOf(elemActive as SimpleGUIMesh);
        if (index < 0)
            hideHilight();
        else if (triggerSelection)
            setSelection(index);
    }

    private static void paint(SimpleGUIMesh row, Color color)
    {
        row.setColor(color);
        row.getTextElement()?.setTextColor(color);
        row.updateMesh();
    }

    private void activateSelection()
    {
        if (setActiveChildAutoSelect)
            setActiveChild(selection, triggerSelection: false);
    }

    private void announceSelection()
    {
        if (containerListener is null)
            return;

        onSelectionChangedInternal();
        containerListener.selectionChanged(this);
    }

    private void attachHilight(SimpleGUIElement row)
    {
        if (!quadHilight.exists())
            return;

        quadHilight.transform.parent = row.transform;
        // Gives the quad the same scale as its new parent.
        quadHilight.transform.localScale = Vector3.One;
        layOver(quadHilight, row, immediate: true);
    }

    // Showing the container shows the quad like any child, and laying it out moves the rows from under the quad.
    private void restoreHilight()
    {
        // A row that has since been hidden or taken out of the layout is no longer among the rows,
        // so its highlight goes too.
        if (elemHilighted is { } row && rows.indexOf(row) >= 0)
            attachHilight(row);
        else
            hideHilight();
    }

    private void layOver(SimpleQuad hilight, SimpleGUIElement row, bool immediate)
    {
        hilight.init();
        bool isCentred = hilight.anchorPoint == AnchorPoint.CENTER;
        hilight.setPositionScreenAbsolute(isCentred ? row.r.getCenter() : row.r.getUpperLeft());
        // In a disabled container the quad is placed but not shown; the row is still remembered,
        // so a later layout can show it.
        if (isEnabled)
            hilight.show(immediate);
        elemHilighted = row;
    }

    private void markActive(SimpleGUIMesh row)
    {
        if (quadHilight.exists())
        {
            // Under the row, it scrolls with it.
            quadHilight.transform.parent = row.transform;
            layOver(quadHilight, row, immediate: false);
        }
        else
        {
            meshPulse = row;
            paint(row, Color.white);
        }

        // The next push of the stick then moves on from this row.
        if (InputHandler.hasController && controlNav)
            currentNavElem = row;
    }

    /// <summary>Fades to white, then to the dim colour and back, a second each way.</summary>
    private IEnumerator<Wait> doPulse(SimpleGUIMesh mesh)
    {
        Color from = mesh.color;
        bool isDimming = false;
        for (float elapsed = 0; mesh.exists(); )
        {
            // While the row is disabled the elapsed time stands still, so the pulse resumes where
            // it paused.
            if (mesh.isEnabled)
            {
                Color to = isDimming ? colorDim : Color.white;
                mesh.setColor(from.lerp(to, elapsed));
                mesh.updateColors();
                // The reached colour becomes the start of the next fade, so the colour does not
                // jump when the direction turns.
                if (elapsed >= 1)
                    (from, isDimming, elapsed) = (to, !isDimming, 0);
                else
                    elapsed += realDelta;
            }
            yield return Wait.frame;
        }
    }
}
