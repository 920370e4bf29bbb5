/*
 * Bakes the ground of one place inside the running platform. bake instantiates the ground, applies
 * the handwork, then takes each piece in turn: sow covers it with plants and weeds the bare parts,
 * and strew picks spots for pebbles and toadstools. Cover and painted pieces are written as
 * changes to the ground's template, while the details of all pieces go into one quadtree. Paint
 * has to come before sow and strew, which read the vertex colours, and placing before strew, whose
 * rays must be able to hit what was placed.
 */
using System.Xml.Linq;
using Ostral.World;

namespace Ostral.Content;

/// <summary>
/// Makes "places/NAME/GrownGround" from each "places/NAME/Ground": the same land with the place's handwork done (see
/// <see cref="Handwork"/>), grass and flowers wherever it is painted green, and a detail pack of pebbles and toadstools.
/// </summary>
internal static class GroundGrowth
{
    private const float TUFT_SPACING = 2;
    private const float VERGE = 1.8f;
    /// <summary>
    /// Used both to build the tree and as meshesPerNode in the scene, which have to agree.
    /// </summary>
    private const int DETAILS_A_LEAF = 32;
    /// <summary>
    /// Both chances are per vertex, so a more finely divided mesh gets more details.
    /// </summary>
    private const float PEBBLE_CHANCE = 0.25f;
    private const float TOADSTOOL_CHANCE = 0.02f;
    /// <summary>
    /// Compared with the Y of a normal: 0.9 allows slopes of up to about 26 degrees.
    /// </summary>
    private const float LEAST_UPRIGHT = 0.9f;

    /// <summary>
    /// Repeats give a plant more places in the list: four of nine are Grass. The saved
    /// templateIndex values count into this order, so sow and describe must both use this list.
    /// </summary>
    private static readonly string[] kinds =
    [
        .. new[] { "Grass", "Grass", "Grass", "Grass", "GrassDry", "GrassDry", "Daisies", "Poppies", "Buttercups" }.Select(name => "models/cover/" + name),
    ];

    [Bake(each = "places/*/Ground.xml", uses = ["src/game/world/cover", "src/game/world/detail", "src/game/world/authoring"])]
    private static void bake(Pack pack, string path)
    {
        string place = path.Split('/')[1];
        var grown = new XElement("Object", new XAttribute("template", $"places/{place}/Ground"));
        var details = new List<SceneObject>();
        // The name's length is the same in each run, unlike string.GetHashCode. The handwork gets
        // dice of its own below, so what it draws does not shift the details.
        var dice = new Dice(place.Length);
        Rng.seed(place.Length);
        List<MeshRenderer> grounds = [.. make($"places/{place}/Ground").getComponentsInChildren<MeshRenderer>()];
        HashSet<SceneObject> land = [.. grounds.Select(ground => ground.sceneObject)];

        // The handwork comes first, so that the grass follows the paint and grows round what was placed, not through it.
        Handwork? handwork = Handwork.read(pack, place);
        HashSet<MeshRenderer> painted = handwork?.paint(grounds) ?? [];
        List<SceneObject> placed = handwork?.place(new Dice(place.Length + 1)) ?? [];

        foreach (MeshRenderer ground in grounds)
        {
            string chunk = ground.sceneObject.name;
            var changes = new XElement("Child", new XAttribute("path", chunk));
            if (painted.Contains(ground))
                changes.Add(storePaint(pack, $"places/{place}/painted/{chunk}", ground));
            // Also decides about details: a piece on which no cover survives gets no pebbles or
            // toadstools either.
            if (sow(ground) is { Count: > 0 } areas)
            {
                changes.Add(describe(areas));
                details.AddRange(strew(ground.sharedMesh!, land, dice));
            }
            if (changes.HasElements)
                grown.Add(changes);
        }
        // Without handwork the list is empty, so the lambda, which needs it, is never called.
        grown.Add(placed.Select(collector => handwork!.describe(collector)));

        var tree = new QuadTreeStream();
        tree.build(DETAILS_A_LEAF, details);
        // Saving through pack.write makes the tree's files outputs of this job, cached along with
        // the scene.
        tree.saveToResourceFile(place, pack.write);
        grown.Add(
            new XElement(
                nameof(DetailPack),
                new XAttribute("packName", place),
                new XAttribute("objectLayer", Framework.MyGameMgr.LAYER_WORLD_DETAIL_OBJECT),
                new XAttribute("meshesPerNode", DETAILS_A_LEAF),
                new XAttribute("mat", string.Join(", ", tree.listMaterials.Select(material => "materials/details/" + Path.GetFileName(material!.name))))
            )
        );
        pack.write($"places/{place}/GrownGround.xml", grown);
    }

    /// <summary>Stores a painted piece of ground as a model of its own, and returns what shows it instead.</summary>
    private static XElement storePaint(Pack pack, string model, MeshRenderer ground)
    {
        pack.add(model, Painting.toShape(ground));
        return new XElement(nameof(MeshRenderer), new XAttribute("mesh", model));
    }

    private static SceneObject make(string template) => Resources.load<SceneObject>(template)!.instantiate();

    /// <summary>
    /// Green must lead red by 15% and blue by 30%: (0.4, 0.5, 0.3) passes, since 0.5 exceeds 0.46
    /// and 0.39, while any grey fails.
    /// </summary>
    private static bool isGreen(Color color) => color.g > color.r * 1.15f && color.g > color.b * 1.3f;

    private static List<CoverArea> sow(MeshRenderer ground)
    {
        MeshCover cover = ground.sceneObject.addComponent<MeshCover>();
        cover.target = ground;
        cover.coverTemplates = [.. kinds.Select(Resources.load<SceneObject>)];
        cover.density = TUFT_SPACING;
        cover.randomOffsetXZ = TUFT_SPACING / 2;
        cover.percentChance = 100;
        cover.maxSlope = LEAST_UPRIGHT;
        cover.createMeshCover();

        // The land has no mask texture, so roads, paving and shores are weeded by their vertex colours.
        Mesh mesh = ground.sharedMesh!;
        // Each vertex that is not green clears the cover points within 1.8 of it, which leaves a
        // margin beside roads.
        foreach (int bare in Enumerable.Range(0, mesh.vertexCount).Where(i => !isGreen(mesh.colors[i])))
            cover.area.ForEach(area => area.removePointsNear(mesh.positions[bare], VERGE));
        return cover.area.FindAll(area => area.pos.Count > 0);
    }

    private static IEnumerable<SceneObject> strew(Mesh ground, HashSet<SceneObject> land, Dice dice)
    {
        for (int i = 0; i < ground.vertexCount; i++)
        {
            bool isGrass = isGreen(ground.colors[i]);
            // A vertex that is too steep draws no number, and the others draw more only after
            // passing this test. Reordering the draws would move all later details.
            if (ground.normals[i].Y < LEAST_UPRIGHT || dice.range(0f, 1f) > (isGrass ? TOADSTOOL_CHANCE : PEBBLE_CHANCE))
                continue;
            // Starts 2 above the vertex, shifted sideways, and reaches 4, so it finds land up to 2
            // below the vertex.
            var above = new Ray(ground.positions[i] + v(dice.spread(1), 2, dice.spread(1)), Vector3.down);
            // On the land itself, not on what was placed there.
            if (!Physics.castRay(above, out CastHit hit, 4) || !land.Contains(hit.sceneObject))
                continue;

            Transform detail = make(isGrass ? "models/cover/Toadstool" : "models/cover/Pebble").getComponentInChildren<MeshRenderer>()!.transform;
            detail.position = hit.point;
            detail.rotation = Quaternion.euler(v(0, dice.range(0f, 360f), 0));
            detail.localScale = new Vector3(dice.range(0.6f, 1.5f));
            yield return detail.sceneObject;
        }
    }

    private static XElement describe(List<CoverArea> areas)
    {
        // Keeps at most two decimals, so 1.256 becomes 1.26 and 2 stays 2. Blanks part the
        // coordinates and commas the points.
        static string text(Vector3 p) => $"{p.X:0.##} {p.Y:0.##} {p.Z:0.##}";
        return new XElement(
            nameof(MeshCover),
            new XAttribute("target", "."),
            new XAttribute("coverTemplates", string.Join(", ", kinds)),
            new XAttribute("distance", 30),
            new XElement(
                "area",
                areas.Select(area => new XElement(
                    "Item",
                    new XAttribute("center", text(area.center)),
                    new XAttribute("pos", string.Join(", ", area.pos.Select(text))),
                    new XAttribute("normal", string.Join(", ", area.normal.Select(text))),
                    new XAttribute("templateIndex", string.Join(", ", area.templateIndex))
                ))
            )
        );
    }
}
