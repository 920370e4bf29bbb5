/*
 * Drives rigid bodies through falling, sleeping, kinematic, pushed and jointed motion, and
 * compares them with simple mechanics. Each test places bodies, advances time with the run helpers
 * and reads transforms back. Tolerances leave room for stepped integration, and several tests take
 * away a support to check that what rested on it moves again.
 */
namespace Ostral.Platform.Tests;

public class RigidBodyTests : PhysicsTest
{
    private static RigidBody crate(Vector3 position, float side = 1, bool asMesh = false) =>
        block(asMesh, position, new(side)).sceneObject.addComponent<RigidBody>();

    /// <summary>
    /// The last case is a small body that arrives at about 28 units a second, fast enough to pass
    /// thin ground between two steps.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 1, 2)]
    [InlineData(false, 0.15f, 40)]
    public void aDroppedBodyComesToRestOnTerrainAndFallsWhenThatGoes(bool asMesh, float side, float height)
    {
        MeshCollider ground = place<MeshCollider>(new(490, 0, 490), shape => shape.mesh = terrain(20, (_, _) => 0));
        RigidBody body = crate(new(500.2f, height, 500), side, asMesh);
        body.transform.eulerAngles = new(20, 30, 10);
        runUntil(() => body.isSleeping, 15);
        // Half a side above the ground means that the tilted body has come to lie flat on a face.
        Assert.Equal(side / 2, body.transform.position.Y, 0.03f);

        // The body is asleep by now, so losing the ground has to wake it.
        ground.sceneObject.destroy();
        runSeconds(1);
        Assert.True(body.transform.position.Y < -3);
    }

    [Fact]
    public void aSleepingBodyHangsUntilWokenOrStruck()
    {
        RigidBody woken = crate(new(5, 10, 0));
        RigidBody struck = crate(new(0, 10, 0));
        woken.sleep();
        struck.sleep();
        runSeconds(1);
        // Setting the transform moves a sleeping body but does not wake it: it hangs at 11 for
        // another second.
        woken.transform.position += Vector3.up;
        runSeconds(1);
        Assert.Equal(new(5, 11, 0), woken.transform.position);
        Assert.Equal(new(0, 10, 0), struck.transform.position);

        woken.wake();
        // The gap to the struck crate is 1, closed in about 0.45 seconds, which leaves half a
        // second to drive it down.
        crate(new(0, 12, 0));
        runSeconds(1);
        Assert.Equal(11 - 4.9f, woken.transform.position.Y, 0.5f);
        Assert.True(struck.transform.position.Y < 9);
    }

    [Fact]
    public void aKinematicBodyStaysPutAndCarriesWeightUntilReleased()
    {
        RigidBody shelf = crate(new(0, 10, 0));
        shelf.isKinematic = true;
        // An impulse must have no effect on a kinematic body.
        shelf.addImpulse(Vector3.right);
        RigidBody load = crate(new(0, 11.2f, 0), 0.5f);
        runSeconds(3);
        Assert.Equal(new(0, 10, 0), shelf.transform.position);
        // The top of the shelf at 10.5 plus half the load's side of 0.5 gives 10.75.
        assertNear(new(0, 10.75f, 0), load.transform.position, 0.05f);

        shelf.isKinematic = false;
        runSeconds(1);
        Assert.True(load.transform.position.Y < 7);
    }

    [Fact]
    public void forcesAndImpulsesGoByMassAndTheBodyGlidesBetweenSteps()
    {
        RigidBody body = crate(Vector3.Zero);
        (body.mass, body.useGravity, body.drag) = (4, false, 0);
        body.addImpulse(new(8, 0, 0));
        body.addForce(new(400, 0, 0));
        runSeconds(0.2f);
        // The impulse adds 8 / 4 = 2 at once. The force gives an acceleration of 400 / 4 = 100 for
        // a single physics step, however long the run lasts.
        assertNear(new(2 + 100 * Time.physicsStep, 0, 0), body.velocity);

        for (int frame = 0; frame < 10; frame++)
        {
            Vector3 before = body.transform.position;
            runFrames(1);
            // The transform advances by an equal share each frame, whether or not a physics step
            // falls into it.
            assertNear(body.velocity * FRAME, body.transform.position - before);
        }
        // A position that is set must show at once, not be blended with the one before.
        body.transform.position = new(0, 50, 0);
        body.velocity = Vector3.Zero;
        runFrames(5);
        assertNear(new(0, 50, 0), body.transform.position);
    }

    [Fact]
    public void aBallRollsDownTerrainWithoutCatchingOnItsEdges()
    {
        place<MeshCollider>(Vector3.Zero, shape => shape.mesh = terrain(40, (_, z) => -0.3f * z));
        RigidBody ball = place<SphereCollider>(new(20.3f, 0.25f, 1)).sceneObject.addComponent<RigidBody>();
        runSeconds(5);
        Vector3 position = ball.transform.position;
        Assert.InRange(position.Z, 12, 38);
        // On a slope of 0.3 the center of a ball of radius 0.5 is 0.5 * sqrt(1.09) = 0.52 above
        // the surface, measured vertically. An unchanged x shows that no edge threw it sideways.
        assertNear(new(20.3f, 0.52f - 0.3f * position.Z, position.Z), position, 0.15f);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(500, false)]
    public void aCharacterShovesACrateUnlessItIsTooHeavy(float mass, bool moves)
    {
        floor();
        RigidBody body = crate(new(0, 0.5f, 1.5f));
        body.mass = mass;
        CapsuleController pusher = place<CapsuleController>(Vector3.Zero);
        for (int frame = 0; frame < 180; frame++)
        {
            // The downward part holds the character to the floor while it pushes.
            pusher.move(new Vector3(0, -3, 3) * FRAME);
            runFrames(1);
        }
        Assert.InRange(body.transform.position.Z, moves ? 4 : 1.4f, moves ? 9 : 1.6f);
        Assert.Equal(0, pusher.transform.position.Y, 0.02f);
    }

    [Fact]
    public void aHingeSwingsToItsLimitAndASpringSagsByItsStiffness()
    {
        loadScene(
            """
            <Object name="Flap" position="0 0 1"><BoxCollider /><RigidBody /><Hinge anchor="0 0 -1" minAngle="-10" maxAngle="30" /></Object>
            <Object name="Weight" position="9 0 0"><SphereCollider /><RigidBody mass="5" /><Spring frequency="1" damping="1" /></Object>
            """
        );
        runSeconds(4);
        Transform flap = SceneObject.find("Flap")!.transform;
        // The anchor puts the pivot at the world origin, so hanging at the limit of 30 degrees the
        // flap is at -sin 30 and cos 30.
        assertNear(new(0, -0.5f, 0.866f), flap.position, 0.05f);
        // The sag is g / (2 * pi * frequency)², about 0.25; the mass of 5 cancels out.
        assertNear(new(9, -9.81f / (MathF.Tau * MathF.Tau), 0), SceneObject.find("Weight")!.transform.position, 0.03f);

        flap.getComponent<Hinge>()!.destroy();
        runSeconds(1);
        Assert.True(flap.position.Y < -4);
    }
}
