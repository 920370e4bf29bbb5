/*
 * Checks which trigger and collision hooks components hear, and in what order. A Listener writes
 * each call down as a word, and the tests compare the words after single physics steps or after
 * longer runs.
 */
namespace Ostral.Platform.Tests;

public class TriggerTests : PhysicsTest
{
    private sealed class Listener : Component
    {
        public List<string> heard { get; } = [];

        /// <summary>
        /// Runs inside the enter hook, so that a test can change the scene in the middle of the
        /// notifications.
        /// </summary>
        public Action? onEnter { get; set; }

        protected override void onTriggerEnter(Collider other)
        {
            heard.Add("enter");
            onEnter?.Invoke();
        }

        protected override void onTriggerStay(Collider other) => heard.Add("stay");

        protected override void onTriggerExit(Collider other) => heard.Add("exit");

        protected override void onCollisionEnter(Collider other) => heard.Add($"struck {other.sceneObject.name}");

        protected override void onCollisionExit(Collider other) => heard.Add($"left {other.sceneObject.name}");
    }

    /// <summary>
    /// Forgets earlier words first, so the result holds what this one step reported. Other
    /// listeners keep theirs.
    /// </summary>
    private static string step(Listener listener)
    {
        listener.heard.Clear();
        Physics.step(Time.physicsStep);
        return string.Join(' ', listener.heard);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void aVolumeReportsWhoeverIsSpawnedTeleportedOrEngulfed(bool asMesh, bool isBody)
    {
        floor();
        Collider volume = block(asMesh, Vector3.Zero, new(8));
        volume.isTrigger = true;
        Listener listener = volume.sceneObject.addComponent<Listener>();
        // The floor reaches into the volume but is not reported.
        Assert.Equal("", step(listener));

        Collider visitor = isBody ? box(Vector3.up, Vector3.One) : place<CapsuleController>(Vector3.up);
        if (isBody)
            visitor.sceneObject.addComponent<RigidBody>().isKinematic = true;
        Listener own = visitor.sceneObject.addComponent<Listener>();
        Assert.Equal("enter stay", step(listener));
        // Both sides are told the same. This works just after the first step, since own is not
        // cleared.
        Assert.Equal(listener.heard, own.heard);
        Assert.Equal("stay", step(listener));

        // The volume reaches to 4 and the visitor now begins beyond 5.
        visitor.transform.position = new(0, 1, 6);
        Assert.Equal("exit", step(listener));
        // Doubles the scale instead of setting it, because the mesh block already carries its size
        // there. Either way the volume now reaches to 8 and engulfs the visitor.
        volume.transform.localScale = new(2 * volume.transform.localScale.X);
        Assert.Equal("enter stay", step(listener));
        volume.transform.position = new(50, 0, 0);
        Assert.Equal("exit", step(listener));
    }

    [Fact]
    public void aHookMaySwitchItsVolumeOffWhileOthersAreStillToBeTold()
    {
        BoxCollider volume = box(Vector3.Zero, new(8));
        volume.isTrigger = true;
        Listener listener = volume.sceneObject.addComponent<Listener>();
        // Both characters are inside from the start. Once the first has switched the volume off,
        // neither the second enter nor a stay or exit may follow.
        listener.onEnter = () => volume.sceneObject.active = false;
        place<CapsuleController>(Vector3.left);
        place<CapsuleController>(Vector3.right);
        runFrames(10);
        Assert.Equal(["enter"], listener.heard);
    }

    [Fact]
    public void aBodyHearsOfStrikingAndLeavingThroughItsChildsCollider()
    {
        floor().sceneObject.name = "Floor";
        // The body's own object has no collider; contacts of the child's box must reach the
        // listener here.
        RigidBody body = place<RigidBody>(new(0, 3, 0));
        box(new(0, 3, 0), Vector3.One).transform.parent = body.transform;
        Listener listener = body.sceneObject.addComponent<Listener>();
        // The box has 2.5 to fall, which takes about 0.7 seconds, so nothing is heard yet.
        runSeconds(0.5f);
        Assert.Empty(listener.heard);
        runSeconds(3);
        // Resting for over two seconds adds no second report.
        Assert.Equal(["struck Floor"], listener.heard);
        body.addImpulse(Vector3.up * 5);
        runSeconds(0.3f);
        Assert.Equal(["struck Floor", "left Floor"], listener.heard);
    }
}
