/*
 * Checks which colliders the baker treats as obstacles, by writing a hall to a scene file, baking
 * it to a navigation file, loading that and asking for a path from end to end.
 */
namespace Ostral.Platform.Tests;

public class NavColliderTests : PlatformTest
{
    /// <summary>
    /// The hall is 4 wide, so a blocking shape must span z from -2 to 2. The sphere does so with
    /// 1.2 × 2 = 2.4, and the turned box because its length of 9 along x ends up along z.
    /// </summary>
    [Theory]
    [InlineData("""<Object><BoxCollider size="1 4 9" /></Object>""", true)]
    [InlineData("""<Object rotation="0 90 0"><Object scale="9 4 1"><BoxCollider /></Object></Object>""", true)]
    [InlineData("""<Object scale="2"><SphereCollider radius="1.2" /></Object>""", true)]
    [InlineData("""<Object position="0 0.5 0"><CapsuleCollider axis="Z" height="9" /></Object>""", true)]
    [InlineData("""<Object position="0 0.5 0"><CapsuleCollider axis="X" height="3" /></Object>""", false)]
    [InlineData("""<Object><BoxCollider size="1 4 9" isTrigger="true" /></Object>""", false)]
    [InlineData("""<Object active="false"><BoxCollider size="1 4 9" /></Object>""", false)]
    [InlineData("""<Object layer="4"><BoxCollider size="1 4 9" /></Object>""", false)]
    [InlineData("""<Object><RigidBody /><BoxCollider size="1 4 9" /></Object>""", false)]
    [InlineData("""<Object><NavExclusion /><Object><BoxCollider size="1 4 9" /></Object></Object>""", false)]
    public void onlyFixedSolidCollidersBlockACorridor(string obstacle, bool blocks)
    {
        writeResource(
            "scenes/Hall.xml",
            $"""<Scene><Object><BoxCollider size="12 0.1 4" /></Object>{obstacle}</Scene>"""
        );
        NavBaker baker = new(new NavSettings());
        // The mask has only bit 4 set, which matches the row with layer 4.
        foreach (SceneObject root in Scenes.inspect("Hall"))
            baker.addColliders(root, ignoredLayers: 1 << 4);
        writeResource("navigation/Hall.nav", baker.bake().toBytes());
        // This scene holds no colliders, so the answer can come only from the baked file.
        loadScene("""<Object><NavSurface meshName="Hall" /></Object>""");

        NavPath path = new();
        Navigation.findPath(new(-5, 0, 0), new(5, 0, 0), path);
        // A blocked corridor gives Partial rather than Failed, because the start still stands on
        // floor.
        Assert.Equal(blocks ? NavPathStatus.Partial : NavPathStatus.Complete, path.status);
    }
}
