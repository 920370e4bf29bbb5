/*
 * Checks the local map in the shipped scenes: that the parchment covers the screen, that labels
 * and the hero's marker agree with the world, and that dragging stops at the parchment's edge.
 * Tests start a new game at a scene's known place, let it run briefly and then work on
 * GuiMapLocalOverlay.instance. Two of them move the player over the walkable points from
 * placesToStand and refresh the map at each, gathering the failures to report them together. After
 * the player is moved, updateContents must run before anything is read from the map.
 */
using Ostral.Gui;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class LocalMapTests() : GameTest(shipped: true)
{
    /// <summary>
    /// Counts the gaps, not the points: the loops run from 0 to 24 inclusive, giving 25 points each
    /// way and at most 625 places.
    /// </summary>
    private const int SAMPLES_ACROSS = 24;

    public static TheoryData<string> places => new(ShippedPlaces.all.Select(place => place.scene));

    [Theory]
    [MemberData(nameof(places))]
    public void theParchmentFillsTheScreenWhereverThePlayerCanStand(string scene)
    {
        newGame(scene, ShippedPlaces.of(scene));
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        // These are the region's bounds in the world, the area over which the grid of places is
        // laid.
        Bounds area = map.currentRegion!.getComponent<Collider>()!.bounds;

        var uncovered = new List<Vector3>();
        List<Vector3> stands = [.. placesToStand(area, player.transform.position)];
        // Without this check a region with no reachable point would pass, as the loop would have
        // nothing to test.
        Assert.NotEmpty(stands);
        foreach (Vector3 stand in stands)
        {
            player.transform.position = stand;
            map.updateContents();
            // The rectangle is calculated anew after the contents have moved; r would otherwise
            // still describe the previous place.
            map.mapElem.calcScreenRect();
            RectLL picture = map.mapElem.r;
            // Each edge of the picture must reach its edge of the screen or pass it. A left of 0
            // is fine, while a left of 3 would leave a bare strip 3 wide.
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

        // Exactly one label may carry this id; a second one fails as surely as none.
        SimpleGUIElement label = Assert.Single(map.mapContainer.getChildren(), row => row.elemData2 == "Father");
        Assert.Equal("Father", label.getTextElement()?.text);
        // The place written in the location definition is compared with the one worked out from
        // where Father stands in the scene, so moving either without the other fails here.
        Assert.True(map.currentRegion!.calcMapPos(SceneObject.find("Father")!.transform.position, out Vector2 father));
        Assert.InRange(Vector2.Distance(father, LocationDefMgr.getLocationDef("Father")!.mapPos), 0, 0.01f);
    }

    /// <summary>
    /// Each row pairs a yaw with the screen direction expected for it: 0 is up, 90 right, 180 down
    /// and 270 left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(90, 1, 0)]
    [InlineData(180, 0, -1)]
    [InlineData(270, -1, 0)]
    public void theMarkersTipPointsOnTheScreenWhereTheHeroFaces(float yaw, float right, float up)
    {
        newGame("ostral_continent", ShippedPlaces.of("ostral_continent"));
        player.setWorldPositionAndRotation(ShippedPlaces.of("ostral_continent"), Quaternion.euler(0, yaw, 0));
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        map.updateContents();

        // The point of the picture farthest from the middle it turns about is what the eye reads as its tip.
        Vector2 tip = farthestPaintedPoint(((SimpleQuad)map.playerElem).mat!.mainTexture!);
        Camera eye = SimpleGUI.instance.getCamera(map.playerElem.guiLayer);
        Vector3 middle = map.playerElem.transform.position;
        // The tip is turned with the marker's own rotation, so the check covers the painted
        // picture and the rotation together.
        Vector3 pointed = map.playerElem.transform.rotation * new Vector3(tip, 0);
        // Subtracting the middle's screen point leaves only the direction, wherever the marker is
        // drawn.
        Vector3 onScreen = eye.worldToScreenPoint(middle + pointed) - eye.worldToScreenPoint(middle);
        // Both vectors have length 1, so the product is the cosine of the angle between them; 0.99
        // allows about 8 degrees.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(onScreen.xy), new Vector2(right, up)), 0.99f, 1);
    }

    [Fact]
    public void aDragMovesTheMapAsFarAsTheParchmentReaches()
    {
        newGame("ostral_continent", ShippedPlaces.of("ostral_continent"));
        runSeconds(1);
        input.press(Key.M);
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        var middle = new Vector2(Screen.width, Screen.height) / 2;
        float opened = map.mapElem.getDrawnScreenRect()!.Value.min.X;

        input.drag(middle, middle - new Vector2(200, 0));
        runFrames(1);
        // Only the upper bound matters: a drag of 200 to the left must carry the edge at least 100
        // that way.
        Assert.InRange(map.mapElem.getDrawnScreenRect()!.Value.min.X, float.MinValue, opened - 100);

        // Six drags of nearly the screen's width push the map right until it can go no further.
        // Its left edge must then rest at the screen's edge, with no gap beside it.
        for (int i = 0; i < 6; i++)
            input.drag(new Vector2(50, middle.Y), new Vector2(Screen.width - 50, middle.Y));
        runFrames(1);
        (Vector2 min, Vector2 max) = map.mapElem.getDrawnScreenRect()!.Value;
        Assert.InRange(min.X, -1, 0);
        Assert.True(
            max.X >= Screen.width && min.Y <= 0 && max.Y >= Screen.height,
            $"The parchment ends at {min}, {max}"
        );
    }

    /// <summary>Wherever the hero stands on the way to the first trade, the time of day leaves every place's name readable.</summary>
    [Theory]
    [InlineData("Intro")]
    [InlineData("coast_cave")]
    [InlineData("harlow_ridge")]
    [InlineData("ostral_continent")]
    public void theTimeOfDayCoversNoPlacesName(string scene)
    {
        newGame(scene, ShippedPlaces.of(scene));
        runSeconds(1);
        GuiMapLocalOverlay map = GuiMapLocalOverlay.instance;
        Bounds area = map.currentRegion!.getComponent<Collider>()!.bounds;
        input.press(Key.M);
        runSeconds(0.5f);

        var covered = new List<string>();
        // The points come one by one while the player is being moved. The starting position was
        // handed over once at the call, so paths are still measured from there.
        foreach (Vector3 stand in placesToStand(area, player.transform.position))
        {
            player.transform.position = stand;
            map.updateContents();
            runFrames(1);
            // Where the time isn't drawn there is no rectangle to match, and the place is skipped.
            if (drawnRect(map.elemTime!) is not var (timeMin, timeMax))
                continue;
            // Two rectangles overlap when each begins before the other ends, on both axes. Mere
            // touching doesn't count: a label starting at 50 is clear of a time ending at 50.
            // Labels that are disabled, empty or not drawn can't be covered.
            covered.AddRange(
                from label in map.mapContainer.getChildren()
                where
                    label.isEnabled
                    && !string.IsNullOrEmpty(label.getTextElement()?.text)
                    && drawnRect(label) is var (min, max)
                    && min.X < timeMax.X
                    && timeMin.X < max.X
                    && min.Y < timeMax.Y
                    && timeMin.Y < max.Y
                select $"{label.getTextElement()?.text} from {stand}"
            );
        }
        Assert.True(covered.Count == 0, $"{covered.Count} covered: {string.Join(", ", covered.Take(5))}");
    }

    /// <summary>From the picture's middle, y up, in fractions of its side.</summary>
    private static Vector2 farthestPaintedPoint(Texture picture)
    {
        // Stays at zero if no pixel is more than half opaque.
        Vector2 farthest = Vector2.Zero;
        for (int y = 0; y < picture.height; y++)
        {
            for (int x = 0; x < picture.width; x++)
            {
                // Adding 0.5 takes the pixel's centre, which keeps the picture symmetric: at a
                // width of 64, columns 0 and 63 give about -0.492 and 0.492.
                var point = new Vector2((x + 0.5f) / picture.width - 0.5f, (y + 0.5f) / picture.height - 0.5f);
                if (picture.getPixel(x, y).a > 0.5f && point.Length() > farthest.Length())
                    farthest = point;
            }
        }
        return farthest;
    }

    /// <summary>Points on a grid over the map's area that can be walked to from the start.</summary>
    private static IEnumerable<Vector3> placesToStand(Bounds area, Vector3 start)
    {
        // One path object is filled again by each search, so isComplete is only meaningful right
        // after findPath, as in the condition below.
        var path = new NavPath();
        for (int i = 0; i <= SAMPLES_ACROSS; i++)
        {
            for (int j = 0; j <= SAMPLES_ACROSS; j++)
            {
                // Runs from one edge of the area to the other: i = 0 is the minimum, 12 the middle
                // and 24 the maximum.
                Vector2 at = area.min.xz + (area.max.xz - area.min.xz) * new Vector2(i, j) / SAMPLES_ACROSS;
                // The search starts at mid-height and reaches half the area's height, covering it
                // from floor to top. It may land to the side of the point asked for, so ground
                // half a unit or more away is dropped; so are points that only a partial path
                // approaches.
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
