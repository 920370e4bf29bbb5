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
