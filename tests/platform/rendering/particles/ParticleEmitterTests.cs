/*
 * Checks how many particles an emitter holds, where they are and how they look, with emitters
 * built from XML attributes. Each test makes one through create, runs game time in frames and then
 * reads particles, bounds or the mesh. The expected numbers follow from rates, delays and
 * lifetimes, so changing a run time changes the counts too.
 */
namespace Ostral.Platform.Tests;

public class ParticleEmitterTests : PlatformTest
{
    private ParticleEmitter create(string fields)
    {
        writeResource("Effect.xml", $"<Object><ParticleEmitter {fields} /></Object>");
        return Resources.load<SceneObject>("Effect")!.instantiate().getComponent<ParticleEmitter>()!;
    }

    /// <summary>
    /// After 1.05 seconds a rate of 10 has given 10, or 5 after a delay of 0.5. A duration of 0.35
    /// gives 3 and the burst 4 more. The looping burst of 3 comes at 0, 0.4 and 0.8, which makes 9.
    /// </summary>
    [Theory]
    [InlineData("rate='10'", 10)]
    [InlineData("rate='10' delay='0.5'", 5)]
    [InlineData("rate='10' duration='0.35' burst='4'", 7)]
    [InlineData("burst='3' duration='0.4' looping='true'", 9)]
    [InlineData("burst='3' emitting='false'", 0)]
    [InlineData("rate='1000' maxParticles='20'", 20)]
    public void emitsTheSameAtAnyFrameRate(string fields, int expected)
    {
        foreach (float frame in new[] { 0.005f, 0.05f })
        {
            // A lifetime of 9 outlasts the run, so the number alive is the number emitted. The
            // cases must not set lifetime themselves, as XML forbids an attribute twice.
            var emitter = create(fields + " lifetime='9'");
            runSeconds(1.05f, frame);
            Assert.Equal(expected, emitter.particles.Length);
        }
    }

    [Fact]
    public void stoppingLetsLiveParticlesFinishAndPausingHoldsThem()
    {
        var emitter = create("rate='30' lifetime='1' prewarm='true' autoDestroy='true'");
        runFrames(1);
        emitter.emitting = false;
        runSeconds(0.5f);
        Time.scale = 0;
        runSeconds(2);
        // The prewarmed emitter starts with about 30 alive; half a second without new ones leaves
        // about 15, and the two paused seconds take none away.
        Assert.InRange(emitter.particles.Length, 13, 17);

        Time.scale = 1;
        // Together with the earlier 0.5 seconds this exceeds the lifetime of 1, so the last
        // particle is gone and autoDestroy takes effect.
        runSeconds(0.6f);
        Assert.False(emitter.exists());
    }

    [Fact]
    public void aPooledBurstPlaysAgainWhereItIsPut()
    {
        var emitter = create("burst='5'");
        runSeconds(0.5f);
        emitter.sceneObject.active = false;

        emitter.sceneObject.active = true;
        emitter.clear();
        emitter.emitting = true;
        // Moved only after emitting is set, so finding all five at 3 shows that the burst waits
        // for the next frame.
        emitter.transform.position = new Vector3(3, 0, 0);
        runFrames(2);

        Assert.Equal([3, 3, 3, 3, 3], emitter.particles.ToArray().Select(particle => particle.position.X));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void onlyLocalParticlesFollowTheEmitter(bool worldSpace, float x)
    {
        var emitter = create($"worldSpace='{worldSpace}' lifetime='2' shape='Cone' speed='3' gravity='0 -2 0'");
        emitter.emit(1);
        emitter.transform.position = new Vector3(5, 0, 0);
        runSeconds(1);

        Assert.Equal(x, emitter.bounds.center.X, 0.01f);
        // Rising at 3 for one second under a gravity of -2 gives 3 - 1 = 2.
        Assert.Equal(2, emitter.bounds.center.Y, 0.05f);
    }

    [Fact]
    public void particlesChangeOverLifeAndFaceTheCamera()
    {
        var camera = new SceneObject("Eye").addComponent<Camera>();
        camera.transform.eulerAngles = new Vector3(0, 90, 0);
        var emitter = create("size='2' sizeOverLife='1, 2, 0' colorOverLife='#ffffff, #ffffff00'");
        emitter.emit(1);
        runSeconds(0.25f);

        Mesh quads = emitter.geometryFor(camera)!;
        // A quarter through life the size factor is halfway from 1 to 2, so 2 * 1.5 = 3. The
        // camera looks along x, which leaves the quad flat in that direction.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 3, 3), quads.bounds.size), 0.01f);
        Assert.Equal(0.75f, quads.colors[0].a, 0.01f);
    }

    [Fact]
    public void aFastEmitterLeavesAnEvenTailButNoneAcrossAJump()
    {
        var emitter = create("ratePerDistance='2'");
        runFrames(1);
        emitter.transform.position = new Vector3(2, 0, 0);
        runFrames(1);
        emitter.transform.position = new Vector3(500, 0, 0);
        runFrames(1);

        // Two per unit puts one at each half unit of the first move; the jump of 498 units in one
        // frame adds none.
        Assert.Equal([0.5f, 1, 1.5f, 2], emitter.particles.ToArray().Select(particle => particle.position.X));
    }
}
