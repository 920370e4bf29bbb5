using Ostral.Gui;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class LocalMapTests() : GameTest(shipped: true)
{
    private const int SAMPLES_ACROSS = 24;

    public static TheoryData<string> places => new(ShippedPlaces.all.Select(place => place.scene));

    [Theory]
    [MemberData(nameof(places))]
    public void theParchmentFillsTheScreenWhereverThePlayerCanStand(string scene)
    {
        newGame(scene, ShippedPlaces.of(scene));
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        Bounds area = map.currentRegion!.getComponent<Collider>()!.bounds;

        var uncovered = new List<Vector3>();
        List<Vector3> stands = [.. placesToStand(area, player.transform.position)];
        Assert.NotEmpty(stands);
        foreach (Vector3 stand in stands)
        {
            player.transform.position = stand;
            map.updateContents();
            map.mapElem.calcScreenRect();
            RectLL picture = map.mapElem.r;
            if (picture.left > 0 || picture.bottom > 0 || picture.right < Screen.width || picture.top < Screen.height)
                uncovered.Add(stand);
        }
        Assert.True(uncovered.Count == 0, $"Off the parchment from {string.Join(", ", uncovered.Take(5))}");
    }

    [Fact]
    public void emberholdsMapLabelsFatherWhereHeStands()
    {
        newGame("Intro", ShippedPlaces.of("Intro"));
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        map.updateContents();

        SimpleGUIElement label = Assert.Single(map.mapContainer.getChildren(), row => row.elemData2 == "Father");
        Assert.Equal("Father", label.getTextElement()?.text);
        Assert.True(map.currentRegion!.calcMapPos(SceneObject.find("Father")!.transform.position, out Vector2 father));
        Assert.InRange(Vector2.Distance(father, LocationDefMgr.getLocationDef("Father")!.mapPos), 0, 0.01f);
    }

    /// <summary>Points on a grid over the map's area that can be walked to from the start.</summary>
    private static IEnumerable<Vector3> placesToStand(Bounds area, Vector3 start)
    {
        var path = new NavPath();
        for (int i = 0; i <= SAMPLES_ACROSS; i++)
        {
            for (int j = 0; j <= SAMPLES_ACROSS; j++)
            {
                Vector2 at = area.min.xz + (area.max.xz - area.min.xz) * new Vector2(i, j) / SAMPLES_ACROSS;
                if (
                    Navigation.samplePosition(
                        new Vector3(at.X, area.center.Y, at.Y),
                        area.extents.Y,
                        out Vector3 ground
                    )
                    && Vector2.Distance(ground.xz, at) < 0.5f
                    && Navigation.findPath(start, ground, path)
                    && path.isComplete
                )
                    yield return ground;
            }
        }
    }
}
