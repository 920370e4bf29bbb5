/*
 * Drives the GuiGallery scene as a user would, by mouse, keys, touch and gamepad. openGallery
 * starts the game with an input scheme, loads the scene and lets it settle; the tests then find
 * controls by name, operate them and read their state. Many buttons write their name into the text
 * called Status, which shows whether an input arrived. The waits in between let animations,
 * scrolling and delays finish, so shortening them can break a test.
 */
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Game.Tests.Gui;

public sealed class GalleryTests : GuiTest
{
    private static string status => find<SimpleText>("Status").text;

    [Fact]
    public void mouseAndKeysWorkWhileTimeStandsStill()
    {
        openGallery(InputScheme.Mouse);
        // From here on game time stands still, so everything below works only if the GUI keeps its
        // own time.
        runUntil(() => Time.scale == 0);

        input.press(Key.P);
        Assert.Equal("Play", status);
        click("Check");
        Assert.False(find<SimpleCheckButton>("Check").isChecked);
        // A click on the slider's centre sets it to the middle of its range.
        click("Volume");
        Assert.Equal(0.5f, find<SimpleSlider>("Volume").elemFloat, 0.01f);

        var wheel = find<SelectWheel>("Wheel");
        // Pulling the wheel 20 pixels down brings Dusk to its centre. The chosen entry grows to
        // full size, while Dawn shrinks to nothing.
        input.drag(wheel.r.getCenter(), wheel.r.getCenter() - new Vector2(0, 20));
        runSeconds(1);
        Assert.Equal(Vector3.One, find<SimpleText>("Dusk").transform.localScale);
        Assert.Equal(Vector3.Zero, find<SimpleText>("Dawn").transform.localScale);
        assertNear(wheel.r.getCenter(), find<SimpleText>("Dusk").r.getCenter());
    }

    [Fact]
    public void theModalDialogBlocksClicksAndKeysUntilEscape()
    {
        openGallery(InputScheme.Mouse);
        click("Ask");
        // Both the click and the key P would change the status if the dialog let them through, so
        // it has to stay at Ask.
        click("Left");
        input.press(Key.P);
        Assert.Equal("Ask", status);

        input.press(Key.Escape);
        click("Left");
        Assert.Equal("Left", status);
    }

    [Fact]
    public void fingersSelectScrollAndPage()
    {
        openGallery(InputScheme.Touch, hasTouchScreen: true);
        input.tap(find<SimpleQuad>("Lists Tab").r.getCenter());
        var list = find<SimpleGUIContainer>("GalleryList");
        input.tap(new Vector2(300, 460));
        Assert.Equal(2, list.getSelectionIndex());

        // The same point is tapped before and after the swipe, so the change from row 2 to row 6
        // comes from scrolling alone. The three seconds let the list come to rest first.
        input.swipe(new Vector2(300, 260), new Vector2(300, 460));
        runSeconds(3);
        input.tap(new Vector2(300, 460));
        Assert.Equal(6, list.getSelectionIndex());

        var pager = find<SimpleGUISwipeContainer>("Pager");
        input.swipe(pager.r.getCenter(), pager.r.getCenter() - new Vector2(120, 0));
        runSeconds(3);
        assertNear(pager.r.getCenter(), find<SimpleQuad>("Page 2").r.getCenter());
    }

    [Fact]
    public void aGamepadNavigatesPressesAndRepeats()
    {
        openGallery(InputScheme.Gamepad);
        Assert.Equal("gui/xbox/BtnLeft", find<SimpleButton>("Take").textLabel!.btnMatName);
        // The menu opens with its cursor on its first button.
        input.press(GamepadButton.BtnDown);
        Assert.Equal("Play", status);

        // The vertical push moves the cursor on to the volume slider, and the horizontal one then
        // changes its value instead of moving on.
        push(GamepadAxis.DpadY, 1);
        push(GamepadAxis.DpadX, 1);
        Assert.Equal(0.7f, find<SimpleSlider>("Volume").elemFloat, 0.001f);

        input.press(GamepadButton.RBumper);
        // The stick is held in one go, so the selection gets as far as row 2 by repeating.
        push(GamepadAxis.LStickY, -1, seconds: 1.2f);
        Assert.Equal(2, find<SimpleGUIContainer>("GalleryList").getSelectionIndex());

        var grid = find<SimpleGUIContainer>("GalleryGrid");
        // The first push only puts the selection on cell 0. The next goes one line down, adding
        // gridSize, and the last one cell to the right: with a gridSize of 4 that is 0, 4, 5.
        push(GamepadAxis.RStickX, -1);
        push(GamepadAxis.RStickY, -1);
        push(GamepadAxis.RStickX, 1);
        Assert.Equal(grid.gridSize + 1, grid.getSelectionIndex());
        Assert.Equal(grid.layoutStartX, grid.transform.position.X);
    }

    [Fact]
    public void pluggingInAGamepadHidesTouchControls()
    {
        openGallery(InputScheme.Touch);
        // Connecting comes first, so the second round shows that unplugging brings the touch layer
        // back and empties the controller's mapping.
        foreach (bool isConnected in new[] { true, false })
        {
            input.connectGamepad(isConnected);
            runFrames(1);
            Assert.Equal(isConnected ? 19 : 28, SceneObject.find("Touch Only")!.layer);
            Assert.Equal(isConnected ? 27 : 0, InputHandler.instance.mapControllerInput.Count);
        }
    }

    [Fact]
    public void theButtonsPageLinksShowsHidesAndChoosesTheLanguage()
    {
        openGallery(InputScheme.Mouse);
        input.press(Key.F4);
        runFrames(1);
        click("Linked");
        Assert.Equal("Linked", status);

        SimpleText note = find<SimpleText>("ShownNote");
        var shown = new List<bool>();
        // Flip is pressed twice because it has to work in both directions, from hidden to shown
        // and back.
        foreach (string button in new[] { "Show", "Hide", "Flip", "Flip" })
        {
            click(button);
            runSeconds(0.5f);
            shown.Add(note.isEnabled);
        }
        Assert.Equal([true, false, true, false], shown);

        click("ChoiceDusk");
        Assert.Equal(1, find<SimpleGUIContainer>("Choice").getSelectionIndex());
        click("Francais");
        Assert.Equal("fr", LanguageMgr.currentLanguage);
        Assert.True(Story.EvtWaitForLang.isLangDone);
    }

    [Fact]
    public void startingAgainLoadsTheGalleryOnceAfterItsDelayThoughTimeStandsStill()
    {
        openGallery(InputScheme.Mouse);
        runUntil(() => Time.scale == 0);
        input.press(Key.F4);
        runFrames(1);
        SimpleQuad reload = find<SimpleQuad>("Reload");
        // Three presses fall within the delay before the reload, and they must not add up to
        // several reloads.
        for (int press = 0; press < 3; press++)
            input.click(reload.r.getCenter());

        runSeconds(0.3f);
        // After 0.3 seconds the old button still exists, as the delay is not over. A second later
        // it is gone, and the button found by name belongs to the newly loaded scene.
        Assert.True(reload.exists());
        runSeconds(1);
        Assert.False(reload.exists());
        Assert.True(find<SimpleQuad>("Reload").exists());
    }

    [Fact]
    public void aSwipeUpSlidesTheDrawerInAndADownwardOneOutAndTheWheelSlidesIntoARow()
    {
        openGallery(InputScheme.Touch, hasTouchScreen: true);
        input.tap(find<SimpleQuad>("Buttons Tab").r.getCenter());
        var drawer = find<SimpleGUIContainer>("Drawer");
        var start = new Vector2(Screen.width / 2, 20);

        // This swipe goes down and leaves the drawer out, at a relative height of 1.1. The
        // opposite one brings it in, to 0.82.
        input.swipe(start + new Vector2(0, 100), start);
        runSeconds(1);
        Assert.Equal(new Vector2(0.35f, 1.1f), drawer.relPos);
        input.swipe(start, start + new Vector2(0, 100));
        runSeconds(1);
        Assert.Equal(new Vector2(0.35f, 0.82f), drawer.relPos);
        // An upward swipe near the right edge, away from the drawer, must leave it where it is.
        input.swipe(new Vector2(Screen.width * 0.9f, 20), new Vector2(Screen.width * 0.9f, 120));
        runSeconds(1);
        Assert.Equal(new Vector2(0.35f, 0.82f), drawer.relPos);

        input.tap(find<SimpleQuad>("WheelToggle").r.getCenter());
        runSeconds(1);
        var wheel = find<ActionWheelAnimated>("SlidingWheel");
        float width = find<SimpleQuad>("Slide1").r.width;
        // Measures each centre from the middle of the row, which lies half a width to the right of
        // defaultPos. With a width of 100 the four are expected at -150, -50, 50 and 150, so they
        // stand side by side without gaps.
        var centres = new[] { "Slide1", "Slide2", "Slide3", "Slide4" }
            .Select(name => find<SimpleQuad>(name).r.getCenter().X - width / 2 - wheel.defaultPos.X)
            .ToArray();
        Assert.Equal(new[] { -1.5f * width, -0.5f * width, 0.5f * width, 1.5f * width }, centres, new Tolerance(1));
    }

    [Fact]
    public void aTapBelowTheListClearsItsSelection()
    {
        openGallery(InputScheme.Touch, hasTouchScreen: true);
        input.tap(find<SimpleQuad>("Lists Tab").r.getCenter());
        var list = find<SimpleGUIContainer>("GalleryList");
        input.tap(new Vector2(300, 460));
        Assert.Equal(2, list.getSelectionIndex());

        // This point lies below the list. An index of -1 means that no row is selected.
        input.tap(new Vector2(300, 30));
        Assert.Equal(-1, list.getSelectionIndex());
    }

    [Fact]
    public void theGamepadsBackButtonReturnsToTheFirstPage()
    {
        openGallery(InputScheme.Gamepad);
        input.press(GamepadButton.RBumper);
        runFrames(1);
        Assert.True(find<SimpleQuad>("Well").isEnabled);

        // The right button acts as the way back: the first page's Check is enabled again and the
        // Well of the second is not.
        input.press(GamepadButton.BtnRight);
        runFrames(1);
        Assert.Equal((true, false), (find<SimpleQuad>("Check").isEnabled, find<SimpleQuad>("Well").isEnabled));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;

        /// <summary>
        /// Values that count as equal must share a hash code, and closeness gives no finer one that
        /// holds for all pairs. Such an equality suits comparing two lists item by item, but not
        /// use as a key.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    private void openGallery(InputScheme scheme, bool hasTouchScreen = false)
    {
        launchWith(scheme);
        // Set after the launch and before the scene loads, so that the gallery opens with it in
        // place.
        Device.hasTouchScreen = hasTouchScreen;
        Scenes.load("GuiGallery");
        runFrames(SETTLING_FRAMES);
    }

    /// <summary>
    /// Looks the control up as a SimpleQuad, so it serves for buttons, sliders and check boxes
    /// alike, and clicks the centre of its current rectangle.
    /// </summary>
    private void click(string name) => input.click(find<SimpleQuad>(name).r.getCenter());
}
