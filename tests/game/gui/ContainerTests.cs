/*
 * Checks how GUI containers place, select, scroll, clip and pool their children. The list tests
 * build their page with openList, which takes rows from the pool and lays them out, and they read
 * the rows back through rowsOf. The other tests write their own page markup and drive it by
 * simulated clicks and drags or by direct navigation calls. Expected positions are pixels on a
 * 1280 by 720 screen whose y axis points upwards.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests.Gui;

public sealed class ContainerTests : GuiTest
{
    /// <summary>
    /// The rows' share of the screen in pixels: 0.36 * 1280 = 460.8 wide and 0.065 * 720 = 46.8
    /// high. The expected cells are multiples of these, so they must follow the row template.
    /// </summary>
    private const float ROW_WIDTH = 0.36f * 1280;
    private const float ROW_HEIGHT = 0.065f * 720;

    [Theory]
    [InlineData("VERTICAL", 0, 2)]
    [InlineData("HORIZONTAL", 2, 0)]
    [InlineData("GRID", 0, 1)]
    public void theThirdRowLandsInItsCell(string mode, int column, int line)
    {
        SimpleGUIContainer list = openList($"layoutMode='{mode}'");
        // Lines are counted down from the top edge at 720. The third row is expected at (0, 626.4)
        // in a vertical list, (921.6, 0 lines down) in a horizontal one, and (0, 673.2) in the
        // grid, where it opens the second line.
        assertNear(new Vector2(column * ROW_WIDTH, 720 - line * ROW_HEIGHT), rowsOf(list)[2].r.getUpperLeft());
    }

    [Theory]
    [InlineData("VERTICAL")]
    [InlineData("HORIZONTAL")]
    [InlineData("GRID")]
    public void steppingKeepsTheSelectionInView(string mode)
    {
        SimpleGUIContainer list = openList($"layoutMode='{mode}'", count: 30);
        for (int i = 0; i < 29; i++)
            list.nextSelection();
        // The rectangle takes x, y, width and height, so this is the upper half of the screen.
        // Without scrolling, the late rows would lie outside it.
        Assert.True(new RectLL(0, 360, 1280, 360).Contains(list.selection!.r.getCenter()));
    }

    [Fact]
    public void steppingThroughAListThatShowsAllItsRowsLeavesItStill()
    {
        // All five rows fit, so even the last step has no reason to scroll the list.
        SimpleGUIContainer list = openList(count: 5);
        Vector3 start = list.transform.position;
        for (int i = 0; i < 5; i++)
        {
            list.nextSelection();
            Assert.Equal(start, list.transform.position);
        }
    }

    [Fact]
    public void theHighlightFollowsTheSelectionThroughShowsAndRefills()
    {
        SimpleGUIContainer list = openList();
        SimpleQuad highlight = list.quadHilight!;
        Assert.False(isDrawn(highlight));

        list.setSelection(2);
        list.hide(true);
        // Laying out a hidden list must not bring the highlight back, although a row is still
        // selected.
        list.layout();
        Assert.False(isDrawn(highlight));
        list.show(true);
        list.layout();
        Assert.True(isDrawn(highlight));
        assertNear(list.selection!.r.getCenter(), highlight.r.getCenter());

        // Refilling returns the rows to the pool, which leaves the highlight with nothing to mark.
        list.resetGuiPool();
        Assert.False(isDrawn(highlight));
    }

    [Fact]
    public void aRowThatWentBackHiddenIsShownWhenTakenAgain()
    {
        SimpleGUIContainer list = openList();
        list.hide(true);
        // The rows enter the pool while hidden. Taking one out again has to undo that, or a
        // refilled list would have invisible rows.
        list.resetGuiPool();
        list.show(true);
        Assert.True(isDrawn((SimpleQuad)list.getGuiPoolElement()!));
    }

    [Fact]
    public void rowsAreNeitherDrawnNorHitOutsideTheList()
    {
        SimpleGUIElement[] rows = rowsOf(openList(count: 12));
        Assert.True(rows[0].isInBounds(rows[0].r.getCenter(), 0));
        Assert.False(rows[11].isInBounds(rows[11].r.getCenter(), 0));
        // The label draws with a material of its own, so the clip rectangle has to reach that
        // material too, or the text would show beyond the list's edge.
        Vector4 clip = rows[11].textLabel!.getMeshRenderer()!.sharedMaterial!.getVector("_ClipRect");
        Assert.Equal(0.4f, clip.Y, 0.001f);
    }

    [Fact]
    public void aButtonCarriedOffWithItsContainerIsHitWhereItIsDrawn()
    {
        open(
            """
            <Object name="Actions"><SimpleGUIContainer relSize="0.2 0.2" /></Object>
            <Object name="Button" template="gui/Button"><EventRecorder /></Object>
            """
        );
        var (actions, button) = (find<SimpleGUIContainer>("Actions"), find<SimplePushButton>("Button"));
        actions.addChildElement(button);
        actions.layout();

        // The container moves after its layout, and the click goes to where the button is now
        // drawn. It hits only if the button's hit area has moved along.
        actions.setPositionScreenAbsolute(new Vector2(600, 200));
        input.click(GameTest.drawnCentre(button));

        Assert.Equal(["RELEASED"], find<EventRecorder>("Button").events);
    }

    [Fact]
    public void aContainerWithoutARowTemplateHasNoRows()
    {
        // No rows are requested while opening, as there is no template to make them from. Asking
        // for one afterwards gives null and does not throw.
        SimpleGUIContainer list = openList("prefabPoolGuiElement=''", count: 0);
        list.resetGuiPool();
        Assert.Null(list.getGuiPoolElement());
    }

    [Fact]
    public void aButtonGroupJumpsToTheNearestInThatDirection()
    {
        open(
            """
            <Object name="Group" template="gui/ButtonGroup">
              <Object name="Start" template="gui/Button" />
              <Object name="Far" template="gui/Button"><SimplePushButton relPos="0.7 0" /></Object>
              <Object name="Near" template="gui/Button"><SimplePushButton relPos="0.3 0.2" /></Object>
            </Object>
            """
        );
        var group = find<SimpleGUIContainerTalents>("Group");
        // Nothing is current yet, so this first step only gives the group an element to start
        // from.
        group.onNavDir(SimpleGUIContainer.GuiNavDir.UP);
        group.onNavDir(SimpleGUIContainer.GuiNavDir.RIGHT);
        // Far lies level with the row's start but 0.7 away, Near only 0.3 across and 0.2 aside.
        // Near is also declared last, so neither alignment nor order of declaration would pick it.
        Assert.Equal("Near", group.currentNavElem!.sceneObject.name);
        group.setNavElement(null);
        Assert.Null(group.currentNavElem);
    }

    [Theory]
    [InlineData("elemSelectRegion='#Region'", 1)]
    [InlineData("", 0)]
    public void aPickerSelectsTheRowInItsRegion(string region, int expected)
    {
        open(
            $"""
            <Object name="Region" template="gui/Row"><SimpleQuad relPos="0 0.065" /></Object>
            <Object name="Picker">
              <SimpleGUISelectContainer relSize="1 1" enableSelection="true" {region} />
              <Object template="gui/Row" /><Object template="gui/Row" />
            </Object>
            """
        );
        // The drag of 10 pixels makes the picker look again at which row lies in its region. The
        // region sits one row height (0.065) down, which is the second row, index 1; without a
        // region the first row stays selected.
        input.drag(new Vector2(600, 300), new Vector2(600, 310));
        Assert.Equal(expected, find<SimpleGUIContainer>("Picker").getSelectionIndex());
    }

    [Fact]
    public void theOlderContainerSelectsOnReleaseAndForgetsOnLayout()
    {
        open(
            """
            <Object name="Old"><SimpleGUIContainerOld relSize="1 1" enableSelection="true" /></Object>
            <Object name="Row" template="gui/Row" />
            """
        );
        var (old, row) = (find<SimpleGUIContainerOld>("Old"), find<SimpleQuad>("Row"));
        old.addChildElement(row);
        old.layout();
        input.click(row.r.getCenter());
        Assert.Same(row, old.selection);
        // A new layout drops the selection, so callers of this container have to select again
        // after it.
        old.layout();
        Assert.Null(old.selection);
    }

    /// <summary>
    /// Children that the layout does not place are left out, so that an index here is the row's
    /// place in the list.
    /// </summary>
    private static SimpleGUIElement[] rowsOf(SimpleGUIContainer list) =>
        [.. list.getChildren().Where(child => child.useAutoLayout)];

    /// <summary>
    /// Opens a list from the template, with the settings spliced in as extra attributes. The
    /// padding is zero so that rows touch and their positions are plain multiples of their size.
    /// Rows taken from the pool have no proper place until layout has run.
    /// </summary>
    private SimpleGUIContainer openList(string settings = "", int count = 4)
    {
        open(
            $"""<Object name="List" template="gui/List"><SimpleGUIContainer vRelPadding="0 0" {settings} /></Object>"""
        );
        var list = find<SimpleGUIContainer>("List");
        for (int i = 0; i < count; i++)
            list.getGuiPoolElement();
        list.layout();
        return list;
    }
}
