/*
 * Checks how MeshCover places small objects at the points of its areas as the viewer moves. Each
 * case makes its areas with row, hands them to coverWith, calls updateCover with a viewer position
 * and looks at what placed finds. The cover works on the very areas a case made, so their
 * isAreaEnabled can be read afterwards.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class GroundCoverTests : GameTest
{
    /// <summary>Flat ground from -50 to 50 with cover of two kinds over it, each point named by its x.</summary>
    private MeshCover coverWith(params CoverArea[] areas) => coverWith(MyGameMgr.DetailLevel.Medium, areas);

    private MeshCover coverWith(MyGameMgr.DetailLevel option, params CoverArea[] areas)
    {
        newGameWith("");
        MyGameMgr.detailLevel = (int)option;
        var ground = new SceneObject("Meadow");
        var mesh = new Mesh { positions = [new(-50, 0, -50), new(50, 0, -50), new(0, 0, 50)] };
        mesh.setTriangles([0, 1, 2]);
        var renderer = ground.addComponent<MeshRenderer>();
        renderer.sharedMesh = mesh;

        var cover = new SceneObject("Cover").addComponent<MeshCover>(each =>
        {
            each.target = renderer;
            each.coverTemplates = [new SceneObject("Daisy"), new SceneObject("Clover")];
            each.area = [.. areas];
        });
        return cover;
    }

    /// <summary>
    /// Points lie at fromX + 1 up to fromX + count: row(24, 2) has them at 25 and 26, with its
    /// center at 25.
    /// </summary>
    private static CoverArea row(float fromX, int count, byte kind = 0)
    {
        var area = new CoverArea { center = new(fromX + count / 2f, 0, 0) };
        for (int i = 1; i <= count; i++)
            area.addPoint(new(fromX + i, 0, 0), Vector3.up, kind);
        return area;
    }

    private static List<SceneObject> placed(MeshCover cover) =>
        [.. cover.transform.children.ToArray().Select(child => child.sceneObject).Where(obj => obj.active)];

    /// <summary>
    /// Six of twenty points are kept, or 0.3 a point. The expected places are where a running total
    /// of 0.3 reaches its next whole number: 1.2 at 4, 2.1 at 7, 3 at 10.
    /// </summary>
    [Theory]
    [InlineData(MyGameMgr.DetailLevel.Medium, new[] { 4f, 7f, 10f, 14f, 17f, 20f })]
    [InlineData(MyGameMgr.DetailLevel.Very_Low, new float[0])]
    public void theDetailOptionThinsThePointsEvenly(MyGameMgr.DetailLevel option, float[] expected)
    {
        MeshCover cover = coverWith(option, row(0, 20));

        cover.updateCover(Vector3.Zero);

        float[] xs = [.. placed(cover).Select(obj => obj.transform.position.X).Order()];
        Assert.Equal(expected, xs);
        Assert.All(placed(cover), obj => Assert.Equal(MyGameMgr.LAYER_WORLD_DETAIL_OBJECT, obj.layer));
    }

    [Fact]
    public void anAreaExactlyAtTheRangeIsOffAndOneJustInsideIsOn()
    {
        CoverArea edge = row(24, 2);
        MeshCover cover = coverWith(edge);
        cover.detailLevel = 1;

        // The area's center is exactly 25 away, which is still off; the next step makes it 24.99,
        // which is on.
        cover.updateCover(new(0, 0, 0));
        Assert.False(edge.isAreaEnabled);
        cover.updateCover(new(0.01f, 0, 0));
        Assert.True(edge.isAreaEnabled);
    }

    /// <summary>
    /// At Medium the west row shows 6 of its 20 points and the east row 3 of its 10. Three daisies
    /// are carried over although the east asks for clover, and the other three are switched off.
    /// </summary>
    [Fact]
    public void theCoverLeftBehindIsMovedAheadAsItWasAndTheRestGoesBack()
    {
        CoverArea west = row(-40, 20),
            east = row(30, 10, kind: 1);
        MeshCover cover = coverWith(west, east);
        cover.updateCover(new(-30, 0, 0));
        List<SceneObject> daisies = placed(cover);

        cover.updateCover(new(35, 0, 0));

        List<SceneObject> moved = placed(cover);
        Assert.Equal((6, 3), (daisies.Count, moved.Count));
        Assert.All(moved, obj => Assert.Contains(obj, daisies));
        Assert.All(moved, obj => Assert.StartsWith("Daisy", obj.name));
        Assert.All(daisies.Except(moved), obj => Assert.False(obj.activeInHierarchy));
        Assert.Equal((false, true), (west.isAreaEnabled, east.isAreaEnabled));
    }

    [Fact]
    public void pointsWithoutATemplateAndBakesWithoutASizeAreReportedAndSkipped()
    {
        CoverArea mixed = row(0, 4);
        // Only templates 0 and 1 exist, so this point is skipped and the other three of the four
        // are placed.
        mixed.templateIndex[1] = 7;
        MeshCover cover = coverWith(mixed);
        cover.detailLevel = 1;

        cover.updateCover(Vector3.Zero);
        Assert.Equal(3, placed(cover).Count);
        Assert.Contains(logLines, line => line.Contains("points without a template"));

        // A bake with no area size must stop before it touches the areas already there.
        cover.areaSize = 0;
        cover.createMeshCover();
        Assert.Same(mixed, Assert.Single(cover.area));
        Assert.Contains(logLines, line => line.Contains("an area size and a density above 0"));
    }
}
