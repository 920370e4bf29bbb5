/*
 * Checks that pooled objects are handed out, returned at once or after a delay, and reused without
 * trouble from their earlier use. The constructor writes the particle resource first, since the
 * pools load it by its path, and xUnit builds a new instance, and so new pools, for each test.
 */
namespace Ostral.Game.Tests;

public sealed class ObjectPoolTests : PlatformTest
{
    private const string SPARK = "particles/Spark";

    private readonly ObjectPoolMgr pools;

    public ObjectPoolTests()
    {
        writeResource(SPARK + ".xml", "<Object><ParticleEmitter /></Object>");
        pools = new SceneObject("Pools").addComponent<ObjectPoolMgr>();
    }

    [Fact]
    public void aFixedPoolRunsOutAndHandsBackWhatWasReturned()
    {
        pools.createObjectPool("two", Resources.load<SceneObject>(SPARK), 2).reset();
        pools.retrieveObject("two");
        SceneObject? second = pools.retrieveObject("two");
        Assert.Null(pools.retrieveObject("two"));

        pools.returnObject(second);

        Assert.Same(second, pools.retrieveObject("two"));
    }

    [Fact]
    public void aDelayedReturnStopsTheEmittersFirst()
    {
        SceneObject spark = pools.retrieveAutoObject(SPARK)!;

        pools.returnObject(spark, 2, 0.3f);
        runSeconds(1);
        // After one second the object is still active while its emitter has stopped, so particles
        // already in the air can die out before it disappears.
        Assert.Equal((true, false), (spark.active, spark.getComponent<ParticleEmitter>()!.emitting));

        runSeconds(1.1f);
        Assert.False(spark.active);
    }

    [Fact]
    public void anOldDelayedReturnLeavesTheNextUserAlone()
    {
        SceneObject spark = pools.retrieveAutoObject(SPARK)!;
        pools.returnObject(spark, 1, 0.5f);
        // This returns the object early, and the same instance goes out again at once. The first
        // return, due after a second, must then be forgotten, or it would switch the object off
        // under its new user.
        pools.returnAllPending();

        Assert.Same(spark, pools.retrieveAutoObject(SPARK));
        runSeconds(2);

        Assert.True(spark.active && spark.getComponent<ParticleEmitter>()!.emitting);
    }

    [Fact]
    public void anInstanceDestroyedWithItsParentIsNeverHandedOut()
    {
        SceneObject lost = pools.retrieveAutoObject(SPARK)!;
        pools.returnObjectSaveParent(lost, 1, 0);
        // Moving the returned object under another parent lets it be destroyed from outside,
        // behind the pool's back. After the reset, the pool must hand out one that still exists.
        lost.transform.parent = new SceneObject("Doomed").transform;
        lost.transform.parent.sceneObject.destroy();
        runSeconds(2);

        pools.resetPool(SPARK);

        Assert.True(pools.retrieveAutoObject(SPARK).exists());
    }
}
