using Mode = Ostral.Control.CameraMgr.Mode;

namespace Ostral.Game.Tests;

public sealed class CameraTests : ControlTest
{
    private static Vector3 orbitCentre => feet + control.cameraOffset;

    public CameraTests()
    {
        newGameWith(
            """
            <Object layer="World" position="20 3 -2"><BoxCollider size="6 6 1" /></Object>
            <Object name="Horse" template="objects/Horse" position="-10 0 0" />
            <Object name="Sealed Doorway" position="-20 1.5 -2"><BoxCollider isTrigger="true" size="4 3 2" /></Object>
            <Object template="objects/Chest" position="-30 0 -1" />
            """
        );
        runSeconds(1);
    }

    [Fact]
    public void onlyTheRightButtonLooksAndAWallPullsTheCameraIn()
    {
        input.nudgeMouse(new(50, 0));
        runFrames(1);
        Assert.Equal(0, yaw, 0.01f);

        teleport(player, new(20, 0, 0));
        runSeconds(1);
        Assert.InRange(view.position.Z, -1.35f, -1);

        input.hold(MouseButton.Right);
        runUntil(
            () =>
            {
                input.nudgeMouse(new(20, 0));
                return yaw > 120;
            },
            seconds: 3
        );
        runSeconds(1);
        Assert.Equal(4, Vector3.Distance(orbitCentre, view.position), 0.05f);
    }

    [Fact]
    public void aLookDragHoldsThePointerUntilTheButtonIsLetGo()
    {
        input.moveMouse(new(600, 360));
        input.hold(MouseButton.Right);
        runFrames(1);
        for (int i = 0; i < 20; i++)
        {
            input.nudgeMouse(new(20, 0));
            runFrames(1);
        }
        Assert.True(Input.isPointerHeld, "The pointer runs on to the window's edge.");

        input.release(MouseButton.Right);
        runFrames(2);
        Assert.False(Input.isPointerHeld);
        input.drag(new(600, 360), new(900, 360));
        Assert.False(Input.isPointerHeld);
    }

    [Fact]
    public void aQuickTurnTowardAWallNeverLeavesTheCameraBehindIt()
    {
        teleport(player, new(20, 0, 0));
        Transform rig = control.getCamControlTransform();
        rig.rotation = Quaternion.euler(15, 180, 0);
        runSeconds(1);
        Assert.Equal(4, Vector3.Distance(orbitCentre, view.position), 0.05f);

        rig.rotation = Quaternion.euler(15, 0, 0);
        runFrames(1);
        Assert.Null(findCameraBehindScenery());
        Assert.InRange(view.position.Z, -1.35f, -1);
    }

    /// <summary>
    /// With the back flat to a wall and the view straight away from it, the camera can only look down from over the
    /// hero's head; it keeps the head well above the row of buttons along the foot of the picture.
    /// </summary>
    [Fact]
    public void withTheBackFlatToAWallTheHeadStaysClearOfTheButtonsBelow()
    {
        float radius = player.getComponent<CapsuleController>()!.radius;
        teleport(player, new(20, 0, -1.5f + radius + 0.05f));
        control.getCamControlTransform().rotation = Quaternion.euler(15, 0, 0);
        runSeconds(1);

        Vector2 head = screenAt(orbitCentre);
        Assert.True(view.position.Y > orbitCentre.Y + 1, $"The camera stays down at {view.position:0.00}.");
        Assert.True(head.Y > Screen.height / 6f, $"The head is drawn at {head:0}, among the buttons.");
    }

    /// <summary>The volume that marks where a doorway is used is not to be seen, and does not stop the camera.</summary>
    [Fact]
    public void aTriggerBehindTheHeroLeavesTheCameraWhereItWas()
    {
        teleport(player, new(-20, 0, 0));
        control.getCamControlTransform().rotation = Quaternion.euler(15, 0, 0);
        runSeconds(1);

        Assert.Equal(4, Vector3.Distance(orbitCentre, view.position), 0.05f);
        Assert.Equal(15, pitch, 0.5f);
    }

    /// <summary>Looking up with a chest at the hero's back, the camera stops at the chest and does not go into it.</summary>
    [Fact]
    public void aChestBehindTheHeroStopsTheCamera()
    {
        teleport(player, new(-30, 0, 0));
        control.getCamControlTransform().rotation = Quaternion.euler(-35, 0, 0);
        runSeconds(1);

        // The chest's body, that is: the reach about it, wider than the body and unseen, may hold the camera.
        int solid = MyGameMgr.layerMaskWorldWithDefault;
        Vector3 toCamera = view.position - orbitCentre;
        Assert.False(
            Physics.castRay(orbitCentre, toCamera, out CastHit hit, toCamera.Length(), solid),
            $"The camera at {view.position:0.00} is behind {hit.collider?.sceneObject.path}"
        );
    }

    /// <summary>The watch for a camera inside the hero sees one that stands in the hero's body.</summary>
    [Fact]
    public void aCameraInsideTheHeroIsSeen()
    {
        Assert.Null(findCameraInsideHero(0.5f));
        Camera.main!.transform.position = feet + Vector3.up;
        Assert.Contains("from the hero's capsule", findCameraInsideHero(0.5f));
    }

    /// <summary>With the view tilted up, the wall at the hero's back and the floor stop the camera close behind it.</summary>
    [Theory]
    [InlineData(-35)]
    [InlineData(-53)]
    public void lookingUpWithAWallBehindKeepsTheHeroInView(float rigPitch)
    {
        teleport(player, new(20, 0, 0));
        control.getCamControlTransform().rotation = Quaternion.euler(rigPitch, 0, 0);
        runSeconds(1);

        Assert.Null(findHeroOutOfView());
        Assert.Null(findCameraInsideHero());
        Assert.Null(findCameraBehindScenery());
    }

    /// <summary>The camera rises over a hero with its back to a wall, and a drag up or down still tilts the view.</summary>
    [Fact]
    public void withTheBackToAWallLookingUpAndDownStillTiltsTheView()
    {
        teleport(player, new(20, 0, -0.6f));
        control.getCamControlTransform().rotation = Quaternion.euler(15, 0, 0);
        runSeconds(1);
        Assert.True(view.position.Y > orbitCentre.Y + 0.4f, $"The camera stays down at {view.position:0.00}.");
        float before = pitch;

        input.hold(MouseButton.Right);
        runFrames(1);
        float afterDrag(float upward)
        {
            for (int i = 0; i < 10; i++)
            {
                input.nudgeMouse(new(0, upward));
                runFrames(1);
            }
            runSeconds(0.5f);
            Assert.Null(findHeroOutOfView());
            Assert.Null(findCameraInsideHero());
            Assert.Null(findCameraBehindScenery());
            return pitch;
        }

        float up = afterDrag(12);
        Assert.True(up < before - 8, $"Dragging up tilted the view only from {before:0} to {up:0} degrees.");
        float down = afterDrag(-12);
        Assert.True(down > up + 8, $"Dragging down tilted the view only from {up:0} to {down:0} degrees.");
    }

    /// <summary>
    /// With the back flat to a wall and the view turned half away from it, the camera goes along the wall behind the
    /// hero, to either side, and looks on across the room instead of down on the floor.
    /// </summary>
    [Theory]
    [InlineData(45)]
    [InlineData(-45)]
    [InlineData(70)]
    public void withTheBackToAWallAndTheViewAlongItTheCameraGoesAlongTheWall(float rigYaw)
    {
        float radius = player.getComponent<CapsuleController>()!.radius;
        teleport(player, new(20, 0, -1.5f + radius + 0.05f));
        control.getCamControlTransform().rotation = Quaternion.euler(15, rigYaw, 0);
        runSeconds(1);

        Assert.True(pitch < 40, $"The camera at {view.position:0.00} looks {pitch:0} degrees down.");
        Assert.Null(findHeroOutOfView());
        Assert.Null(findCameraInsideHero(0.5f));
        Assert.Null(findCameraBehindScenery());
    }

    /// <summary>However far the mouse goes in a single frame, the view stops where it counts as steep.</summary>
    [Theory]
    [InlineData(3000, -53.2f, -53)]
    [InlineData(-3000, 64, 64.2f)]
    public void aFlickOfTheMouseStopsTheViewWhereItIsSteep(float upward, float least, float most)
    {
        Transform rig = control.getCamControlTransform();
        input.hold(MouseButton.Right);
        runFrames(1);
        input.nudgeMouse(new(0, upward));
        runFrames(SwipeLook.SMOOTHING);

        Assert.InRange(Maths.angleBetween(0, rig.eulerAngles.X), least, most);
    }

    [Fact]
    public void theWayToWhereTheDragStartsDoesNotTurnTheView()
    {
        Transform rig = control.getCamControlTransform();
        Quaternion before = rig.rotation;

        // The hand brings the pointer over and presses within one frame, as it does at a low frame rate.
        input.nudgeMouse(new(-480, 300));
        input.hold(MouseButton.Right);
        runFrames(1);
        Assert.True(Quaternion.Dot(before, rig.rotation) > 0.9999f, $"The view turned to {rig.eulerAngles}.");

        for (int i = 0; i < 10; i++)
        {
            input.nudgeMouse(new(20, 0));
            runFrames(1);
        }
        Assert.True(yaw > 10, $"Dragging after the press turned the view only to {yaw}.");
    }

    [Theory]
    [InlineData(35)]
    [InlineData(-15)]
    public void aSidewaysDragTurnsTheViewWithoutTippingItUpOrDown(float pitch)
    {
        Transform rig = control.getCamControlTransform();
        rig.rotation = Quaternion.euler(pitch, 0, 0);
        input.hold(MouseButton.Right);
        for (int i = 0; i < 60; i++)
        {
            input.nudgeMouse(new(40, 0));
            runFrames(1);
        }
        Assert.Equal(pitch, Maths.angleBetween(0, rig.eulerAngles.X), 0.5f);
        Assert.Equal(0, rig.eulerAngles.Z, 0.5f);
    }

    /// <summary>A drag turns the view as far as the hand goes, however quickly or slowly the frames come.</summary>
    [Theory]
    [InlineData(1 / 60f, 1 / 60f)]
    [InlineData(1 / 60f, 1 / 12f)]
    [InlineData(1 / 60f, 0.25f)]
    public void oneDragTurnsTheViewAlikeAtAnyFrameRate(float fast, float slow)
    {
        float turnedBy(float frameSeconds)
        {
            Transform rig = control.getCamControlTransform();
            rig.rotation = Quaternion.euler(15, 0, 0);
            input.hold(MouseButton.Right);
            runFrames(1, frameSeconds);
            for (int i = 0; i < 10; i++)
            {
                input.nudgeMouse(new(8, 0));
                runFrames(1, frameSeconds);
            }
            runFrames(SwipeLook.SMOOTHING, frameSeconds);
            input.release(MouseButton.Right);
            runFrames(2, frameSeconds);
            return Maths.angleBetween(0, rig.eulerAngles.Y);
        }

        float atFast = turnedBy(fast);
        float atSlow = turnedBy(slow);
        Assert.True(atFast > 5, $"The drag turned the view by {atFast:0.0} degrees only.");
        Assert.Equal(atFast, atSlow, 0.5f);
    }

    [Fact]
    public void inFirstPersonLookingTurnsTheBody()
    {
        cameras.cameraModeId = Mode.Free;
        control.cameraDistance = control.targetCameraDistance = 0;
        teleport(player, new(5, 0, 5));
        cameras.cameraModeId = Mode.First;
        runSeconds(1);
        assertNear(orbitCentre, view.position, within: 0.7f);

        input.hold(MouseButton.Right);
        for (int i = 0; i < 10; i++)
        {
            input.nudgeMouse(new(20, 0));
            runFrames(1);
        }
        Assert.InRange(yaw, 10, 120);
        Assert.Equal(yaw, player.transform.eulerAngles.Y, 0.5f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.25f, 4)]
    [InlineData(-1 / 3f, 3)]
    public void aNotchOfTheWheelZoomsOneStepWhetherItComesWholeOrInParts(float part, int parts)
    {
        control.targetCameraDistance = 3;
        for (int i = 0; i < parts; i++)
            input.scroll(part);
        runFrames(1);
        Assert.Equal(3 - MathF.Sign(part) * 0.25f, control.targetCameraDistance, 0.001f);
    }

    [Theory]
    [InlineData(350)]
    [InlineData(15)]
    public void zoomingIntoFirstPersonKeepsThePitchOfTheView(float rigPitch)
    {
        teleport(player, new(5, 0, 5));
        control.getCamControlTransform().rotation = Quaternion.euler(rigPitch, 0, 0);
        runFrames(1);
        float before = pitch;

        // The view pitches twice as far as the model, so the model takes half the rig's pitch.
        control.targetCameraDistance = 0;
        runUntil(() => cameras.cameraModeId == Mode.First, seconds: 2);
        Assert.Equal(before, pitch, 0.5f);
        runFrames(5);
        Assert.Equal(before, pitch, 0.5f);
    }

    [Fact]
    public void eachModeShowsThePlayerAfterAResetAndHandsBackToThirdPerson()
    {
        teleport(player, new(5, 0, 5));
        runSeconds(1);
        Vector3 usual = view.position;

        foreach (
            Mode mode in (Mode[])
                [Mode.ThirdClose, Mode.Overview, Mode.Customize, Mode.Free, Mode.Dialog, Mode.DialogThird]
        )
        {
            cameras.cameraModeId = mode;
            cameras.cameraMode.onReset();
            runSeconds(1);
            Assert.True(Vector3.Dot(view.forward, (orbitCentre - view.position).normalized) > 0.9f, $"{mode}");
            Assert.InRange(Vector3.Distance(view.position, feet), 0.5f, 8);

            cameras.cameraModeId = Mode.Third;
            assertNear(usual, view.position);
            Assert.Same(player.transform, game.audioListener!.transform.parent);
        }
    }

    [Fact]
    public void anUnregisteredModeIsRefused()
    {
        cameras.cameraModeId = Mode.Free;
        cameras.removeCameraModeHandler(Mode.Overview);

        cameras.cameraModeId = Mode.Overview;

        Assert.Equal(Mode.Free, cameras.cameraModeId);
        Assert.Same(view, game.audioListener!.transform.parent);
    }

    [Fact]
    public void theRideViewSwingsBehindTheMountAndEndsWithAnInstantDismount()
    {
        player.setVehicle(find<Vehicle>("Horse"));
        runSeconds(4);
        Assert.Equal(Mode.Ride, cameras.cameraModeId);
        Assert.InRange(Vector3.Dot(feet - view.position, player.transform.forward), 4, 5.5f);

        player.dismount(instant: true);
        Assert.Equal(Mode.Third, cameras.cameraModeId);
    }

    [Fact]
    public void aNearShakeMovesTheCameraAndLeavesADetachedShotAsItWas()
    {
        cameras.cameraModeId = Mode.Free;
        view.rotation = Quaternion.euler(0, 90, 0);
        Vector3 place = view.position;

        cameras.shakeCamera(place + Vector3.up * 31, 1, 0.5f);
        Assert.False(CameraShakeHandler.instance!.isCameraShaking);

        cameras.shakeCamera(place, 1, 0.5f);
        runUntil(() => Vector3.Distance(place, view.position) > 0.05f, seconds: 0.5f);
        runUntil(() => !CameraShakeHandler.instance.isCameraShaking, seconds: 1);
        assertNear(place, view.position);
        Assert.Equal(90, yaw, 0.01f);
    }
}
