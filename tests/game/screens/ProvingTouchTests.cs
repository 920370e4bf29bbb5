/*
 * Tries out the touch pad of the proving ground by standing the player on it, or first away from
 * it, and then clicking, dragging or pressing the stick. The pad's screen comes up some time after
 * the player arrives, so tests wait for GuiProvingTouch before using its areas. Where a drag
 * begins decides what it moves: the top, the middle, the right side and the bottom of the screen
 * each have their own effect.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests;

/// <summary>The proving ground's touch pad, which shows the touch areas that the story has no use for.</summary>
public sealed class ProvingTouchTests() : GameTest(shipped: true)
{
    /// <summary>
    /// Standing here brings up the touch screen. Tests that must begin off the pad start 12 units
    /// away along Z.
    /// </summary>
    private static readonly Vector3 PAD = new(28, 0.1f, 7);

    [Fact]
    public void onThePadTheViewButtonsSwitchTheCameraAndADragAlongTheTopMovesThem()
    {
        newGame("ProvingGround", PAD);
        runUntil(() => isScreenShown("GuiProvingTouch"), seconds: 10);

        click("Above");
        Assert.Equal(CameraMgr.Mode.Overview, CameraMgr.instance.cameraModeId);
        click("Behind");
        Assert.Equal(CameraMgr.Mode.Third, CameraMgr.instance.cameraModeId);

        var buttons = find<SimpleGUIContainer>("ViewButtons");
        Vector3 before = buttons.transform.position;
        // Stays 10 below the top edge, inside the strip that moves the buttons; the drag at half
        // height further down turns the object instead.
        input.drag(new(200, Screen.height - 10), new(400, Screen.height - 10), button: MouseButton.Left);
        runFrames(2);
        Assert.True(buttons.transform.position.X > before.X);

        Transform turnable = SceneObject.find("Turnable")!.transform;
        Quaternion upright = turnable.rotation;
        input.drag(new(200, Screen.height / 2), new(600, Screen.height / 2), button: MouseButton.Left);
        runSeconds(1);
        // Compared after rounding to one decimal, so a tiny wobble doesn't pass for a turn.
        Assert.NotEqual(upright.eulerAngles.Y, turnable.rotation.eulerAngles.Y, 1);

        click("Close");
        runFrames(2);
        Assert.Equal((false, true), (isScreenShown("GuiProvingTouch"), isScreenShown("GuiGame")));
    }

    [Fact]
    public void theRightStickSwitchesTheFogOnThePadOnly()
    {
        // The scheme is set before the restart so that the game comes up with it.
        settings = settings with { inputScheme = InputScheme.Gamepad };
        restart();
        newGame("ProvingGround", PAD - new Vector3(0, 0, 12));
        input.connectGamepad();
        runSeconds(3);
        bool fog = Lighting.fog;
        input.press(GamepadButton.BtnRStick);
        // Off the pad the stick must leave the fog alone. The same press on the pad then flips it,
        // which shows that the place makes the difference.
        Assert.Equal(fog, Lighting.fog);

        player.setWorldPositionAndRotation(PAD, Quaternion.Identity);
        runUntil(() => isScreenShown("GuiProvingTouch"), seconds: 10);
        input.press(GamepadButton.BtnRStick);
        Assert.Equal(!fog, Lighting.fog);
    }

    [Fact]
    public void theFlareFadesInAndOutOnceAndIsGone()
    {
        newGame("ProvingGround", PAD);
        SceneObject flare = SceneObject.find("Flare")!;
        // Held apart from the object, so its colour can still be read once the flare is gone.
        Material ring = flare.getComponent<Renderer>()!.ownMaterial!;

        runUntil(() => ring.color.a > 0.95f, seconds: 4, "the ring is lit");
        runUntil(() => !flare.exists(), seconds: 3, "the ring is gone");
        // The last alpha tells that the ring had faded out before it was removed, and wasn't cut
        // off while bright.
        Assert.True(ring.color.a < 0.05f);
    }

    [Fact]
    public void theProfessionsCycleBothWaysAndEachApplicationAddsItsBonus()
    {
        newGame("ProvingGround", PAD);
        runUntil(() => isScreenShown("GuiProvingTouch"), seconds: 10);
        // Gives null when the profession isn't shown, which then fails in the comparison of names
        // instead of throwing here.
        string? shown() => findShown("Profession")?.getTextElement()?.text;

        // Back once from Knight gives War Mage; forward twice passes Knight again and reaches
        // Axeman; back once returns to Knight. The test must end on Knight, as the bonus below is
        // his.
        var names = new List<string?> { shown() };
        click("PrevProfession");
        names.Add(shown());
        click("NextProfession");
        click("NextProfession");
        names.Add(shown());
        click("PrevProfession");
        names.Add(shown());
        Assert.Equal(["Knight", "War Mage", "Axeman", "Knight"], names);
        Assert.StartsWith("The Knight is skilled", findShown("ProfessionText")!.getTextElement()!.text);

        Actors.Attribute strength = player.attMgr.getAttribute(Actors.Attribute.AttributeId.STRENGTH)!;
        float before = strength.getBaseValue();
        click("ApplyProfession");
        click("ApplyProfession");
        // Two applications add 6 to the base value, so the second adds to the first and doesn't
        // replace it.
        Assert.Equal(before + 6, strength.getBaseValue());
    }

    [Fact]
    public void aSwipeOverTheDrawnCharacterTurnsItsCameraRoundThePlayerOnlyWhileTheAreasAreShown()
    {
        newGame("ProvingGround", PAD - new Vector3(0, 0, 12));
        SceneObject view = SceneObject.find("CameraPostGui")!;
        Camera lens = view.getComponent<Camera>()!;
        runSeconds(1);
        // Off the pad the character's camera is switched off, which makes its being on later the
        // work of the pad.
        Assert.False(lens.enabled);
        player.setWorldPositionAndRotation(PAD, Quaternion.Identity);
        runUntil(() => isScreenShown("GuiProvingTouch"), seconds: 10);
        Assert.True(lens.enabled);

        Vector3 centre = player.transform.position;
        Vector3 before = view.transform.position;
        float y = Screen.height / 2;
        input.drag(new(Screen.width * 0.7f, y), new(Screen.width * 0.9f, y), button: MouseButton.Left);
        runFrames(2);
        Vector3 after = view.transform.position;
        Assert.True(Vector3.Distance(before, after) > 0.1f);
        // An unchanged flat distance, to two decimals, means that the camera circled the player
        // and neither neared nor left him.
        Assert.Equal(flatDistance(before, centre), flatDistance(after, centre), 2);

        click("Close");
        runFrames(2);
        Assert.False(lens.enabled);
        input.drag(new(Screen.width * 0.7f, y), new(Screen.width * 0.9f, y), button: MouseButton.Left);
        runFrames(2);
        // With the screen closed the same swipe must not move the camera at all.
        Assert.Equal(after, view.transform.position);
    }

    [Fact]
    public void theFollowPointKeepsItsDistanceFromThePlayerAndADragAlongTheBottomSwingsItRound()
    {
        newGame("ProvingGround", PAD);
        runUntil(() => isScreenShown("GuiProvingTouch"), seconds: 10);
        Transform follow = SceneObject.find("ProvingFollow")!.transform;
        Vector3 head = player.transform.position + Vector3.up * 1.5f;
        // Lets the follow point settle before its distance is measured.
        runSeconds(3);
        float distance = Vector3.Distance(follow.position, head);
        Assert.InRange(distance, 2.9f, 5.1f);

        Vector3 before = follow.position;
        float y = Screen.height * 0.05f;
        // The point must have moved by more than 0.5 and still lie within the same range of the
        // head, so the drag swings it round and doesn't pull it away.
        input.drag(new(200, y), new(600, y), button: MouseButton.Left);
        runSeconds(1);
        Assert.True(Vector3.Distance(before, follow.position) > 0.5f);
        Assert.InRange(Vector3.Distance(follow.position, head), 2.9f, 5.1f);
    }

    /// <summary>
    /// Leaves out the height, so only movement over the ground counts.
    /// </summary>
    private static float flatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
