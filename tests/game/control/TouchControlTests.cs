/*
 * Drives the touch scheme with simulated fingers and checks how the player, the view and the
 * selected target respond. The constructor starts a game holding one solid box and lets a second
 * pass before a test acts. Tests send finger phases, swipes or taps at screen shares or projected
 * world positions, run frames so that the controls react, then read control and player. Several
 * turn optionVirtualButtons off, because it decides whether taps and paired swipes move the
 * player.
 */
namespace Ostral.Game.Tests;

public sealed class TouchControlTests : ControlTest
{
    public TouchControlTests()
    {
        launchWith(InputScheme.Touch);
        Device.hasTouchScreen = true;
        // The box spans z 11.5 to 12.5 and stands on the ground, so it blocks a walk straight
        // ahead.
        newGameWith("""<Object layer="World" position="0 1 12"><BoxCollider size="4 2 1" /></Object>""");
        runSeconds(1);
    }

    [Fact]
    public void theStickAppearsUnderTheFingerAndSteersUntilItLifts()
    {
        Vector2 thumb = screenAt(0.2f, 0.4f);
        input.finger(0, TouchPhase.Began, thumb);
        runFrames(2);
        // The stick centres on the first touch, so a finger that has not moved yet gives no power.
        Assert.Equal(0, control.stick!.power, 0.05f);

        input.finger(0, TouchPhase.Moved, screenAt(0.6f, 0.4f));
        runSeconds(1);
        assertNear(Vector3.right, player.moveDir);
        Assert.True(feet.X > 3);
        Assert.Equal(0, yaw, 0.1f);

        input.finger(0, TouchPhase.Ended, screenAt(0.6f, 0.4f));
        runSeconds(1);
        Assert.Equal(Vector3.Zero, player.moveDir);
        assertNear(Vector3.Zero, control.stick.transform.localScale);
    }

    [Fact]
    public void aSwipeTurnsTheViewButNeverOverTheTop()
    {
        input.swipe(screenAt(0.5f, 0.5f), screenAt(0.7f, 0.5f), frames: 20);
        Assert.InRange(yaw, 10, 90);

        // Four long swipes ask for more pitch than is allowed, so the result shows the limit and
        // not the swipe length.
        for (int i = 0; i < 4; i++)
            input.swipe(screenAt(0.5f, 0.3f), screenAt(0.5f, 0.7f), frames: 20);
        Assert.InRange(pitch, -60, -50);
    }

    [Fact]
    public void aPinchZoomsWithoutTurning()
    {
        // The fingers part by 300 in all, which brings the camera nearer; the second gesture
        // closes the gap by 100 and sends it back out.
        twoFingers(new(-150, 0), new(150, 0));
        float near = control.targetCameraDistance;
        Assert.InRange(near, 3, 3.7f);

        twoFingers(new(50, 0), new(-50, 0));
        Assert.True(control.targetCameraDistance > near);
        Assert.Equal(0, yaw, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void twoFingersDodgeOnlyWithoutVirtualButtons(bool hasButtons)
    {
        MyGameMgr.optionVirtualButtons = hasButtons;

        // Equal travel leaves the gap between the fingers unchanged, so this counts as a shared
        // swipe and not a pinch.
        twoFingers(new(60, 0), new(60, 0));
        runSeconds(1.5f);

        Assert.Equal(!hasButtons, feet.X > 1);
    }

    [Fact]
    public void aDoubleTapDodgesTowardsTheGroundTapped()
    {
        MyGameMgr.optionVirtualButtons = false;
        float energy = player.currentMana;

        Vector2 ground = screenAt(new Vector3(-2, 0, 3));
        input.tap(ground);
        input.tap(ground);
        // The drop in mana marks the start of the dodge; the second after it leaves time to cover
        // the ground.
        runUntil(() => player.currentMana < energy, seconds: 1);
        runSeconds(1);

        Assert.True(feet is { X: < -0.5f, Z: > 1 }, $"{feet}");
    }

    [Fact]
    public void aTapWalksToTheGroundTappedOrUpToAnObstacle()
    {
        Vector3 place = new(1, 0, 5);
        input.tap(screenAt(place));
        runSeconds(1);
        Assert.False(control.autoMoveToPos);

        MyGameMgr.optionVirtualButtons = false;
        input.tap(screenAt(place));
        Assert.True(control.tMoveHilight!.getComponent<Renderer>()!.enabled);
        runUntil(() => !control.autoMoveToPos, seconds: 5);
        assertNear(place, feet, within: 0.4f);
        Assert.False(control.tMoveHilight.getComponent<Renderer>()!.enabled);

        // The goal lies behind the box, whose near face is at z 11.5, so the walk must give up in
        // front of it instead of pushing on forever.
        control.processAutoMoveToPosition(new(0, 0, 20));
        runUntil(() => !control.autoMoveToPos, seconds: 5);
        Assert.InRange(feet.Z, 10, 11.5f);
    }

    [Fact]
    public void aTapSelectsANeighbourAndASecondFromAfarIsRefused()
    {
        var neighbour = spawn("Neighbour", new(1, 0, 6), thinks: false);
        Vector2 chest = screenAt(neighbour.transform.position + Vector3.up);

        input.tap(chest);
        runSeconds(1);
        Assert.Same(neighbour, player.actorTarget);
        Assert.DoesNotContain("You're too far away to talk.", shownTexts);

        // The neighbour is already the target, so this tap tries to talk, and from 6 away that is
        // refused.
        input.tap(chest);
        runFrames(3);
        Assert.Contains("You're too far away to talk.", shownTexts);
    }

    [Fact]
    public void theAttackButtonAtAChosenEnemyOutOfReachSaysToStepCloser()
    {
        equip("Sword");
        var brute = spawn("Brute", new(0, 0, 4), thinks: false);
        input.tap(screenAt(brute.transform.position + Vector3.up));
        runSeconds(1);
        Assert.Same(brute, player.actorTarget);

        Vector2 button = control.actionBtn!.r.getCenter();
        input.tap(button);
        runSeconds(0.3f);
        Assert.False(player.isAttacking);
        Assert.Contains("Too far away. Step closer.", shownTexts);

        // Moving the brute from 4 to 1.5 away is the only change, so reach alone decides whether
        // the same button attacks.
        teleport(brute, new(0, 0, 1.5f));
        runSeconds(1);
        input.tap(button);
        runFrames(2);
        Assert.True(player.isAttacking);
    }

    [Fact]
    public void aTapOnABodyInReachLootsIt()
    {
        var brute = spawn("Brute", new(0, 0, 1.6f));
        // Taking off exactly the current health kills the brute; the loot container appears some
        // time later, hence the wait.
        brute.applyHealthChange(-brute.currentHealth, player);
        runUntil(() => SceneObject.findComponent<Actors.LootContainer>() is not null, seconds: 5);
        teleport(player, brute.transform.position - Vector3.forward * 1.2f);
        runSeconds(1);

        // Where it lies on the ground, not where its mark floats above it.
        input.tap(screenAt(brute.transform.position + Vector3.up * 0.2f));
        runUntil(() => player.inventory.getItemCount("Pearl") == 1, seconds: 5);
    }

    private void twoFingers(Vector2 leftTravel, Vector2 rightTravel)
    {
        const int STEPS = 10;
        // Step 0 puts the fingers down, 1 to 10 move them and 11 lifts them.
        for (int step = 0; step <= STEPS + 1; step++)
        {
            TouchPhase phase =
                step == 0 ? TouchPhase.Began
                : step > STEPS ? TouchPhase.Ended
                : TouchPhase.Moved;
            // At step 11 the share would be 1.1; clamping to 1 lifts the fingers where the last
            // move left them.
            float share = Maths.clamp01((float)step / STEPS);
            input.finger(0, phase, screenAt(0.45f, 0.6f) + leftTravel * share);
            input.finger(1, phase, screenAt(0.65f, 0.6f) + rightTravel * share);
            runFrames(1);
        }
        runSeconds(0.5f);
    }
}
