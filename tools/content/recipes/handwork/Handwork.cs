using System.Xml.Linq;
using Ostral.Framework;
using Ostral.World;

namespace Ostral.Content;

/// <summary>
/// What an author did by hand to a place, written down in "places/NAME/Handwork.xml" because there is no editor to do
/// it in. Each child of the root holds an <see cref="ObjectPlacer"/> or a <see cref="VertexColorPainter"/>, and its own
/// children stand where the author clicked with it: a placer puts its objects down round each, and a painter dabs once
/// at each, lighter where the child is named "Lighten" and darker where it is named "Darken". Only their x and z count;
/// the cursor is on the ground below.
/// </summary>
internal sealed class Handwork
{
    public const string LIGHTEN = "Lighten";
    public const string DARKEN = "Darken";

    private const float CURSOR_HEIGHT = 1000;

    private readonly SceneObject description;
    private readonly Dictionary<SceneObject, string> templatePaths;
    private readonly Dictionary<SceneObject, string> madeFrom = [];

    private Handwork(SceneObject description, Dictionary<SceneObject, string> templatePaths)
    {
        this.description = description;
        this.templatePaths = templatePaths;
    }

    public static string pathOf(string place) => $"places/{place}/Handwork.xml";

    /// <summary>The handwork of a place, or null when it has none. Needs the platform.</summary>
    public static Handwork? read(Pack pack, string place)
    {
        string path = pathOf(place);
        if (pack.list(path).Count == 0)
            return null;

        // The platform loads the tools and their settings; the text tells which template each placed object came from.
        SceneObject description = Resources.load<SceneObject>(path[..^".xml".Length])!.instantiate();
        Dictionary<SceneObject, string> templatePaths = [];
        foreach (string template in pack.readXml(path).Descendants(nameof(ObjectPlacer)).SelectMany(templatesNamed))
        {
            if (Resources.load<SceneObject>(template) is { } loaded)
                templatePaths.TryAdd(loaded, template);
        }
        return new Handwork(description, templatePaths);
    }

    /// <summary>Dabs every painter of the handwork onto the ground. Returns the meshes that changed.</summary>
    public HashSet<MeshRenderer> paint(IReadOnlyList<MeshRenderer> grounds)
    {
        HashSet<MeshRenderer> painted = [];
        foreach (VertexColorPainter brush in description.getComponentsInChildren<VertexColorPainter>(true))
        {
            foreach (Transform dab in brush.transform.children)
            {
                bool increase = dab.sceneObject.name switch
                {
                    LIGHTEN => true,
                    DARKEN => false,
                    var other => throw new InvalidDataException(
                        $"'{dab.sceneObject.path}' is neither {LIGHTEN} nor {DARKEN}."
                    ),
                };
                brush.lastMousePos = cursor(dab.position, MyGameMgr.layerMaskWorldOnly) ?? dab.position;
                painted.UnionWith(Painting.dab(brush, grounds, increase));
            }
        }
        return painted;
    }

    /// <summary>
    /// Clicks every placer of the handwork at its children. What is placed lands on the ground as it was before, not
    /// on what was placed earlier. Returns the object that collects each placer's work, in the order of the placers.
    /// </summary>
    public List<SceneObject> place(Dice dice)
    {
        List<SceneObject> collectors = [];
        foreach (ObjectPlacer placer in description.getComponentsInChildren<ObjectPlacer>(true))
        {
            var collector = new SceneObject(placer.getObjectPlacerParentName()) { active = false };
            foreach (Transform click in placer.transform.children)
            {
                if (cursor(click.position, placer.placeOnLayers) is not { } onGround)
                    throw new InvalidDataException($"There is nothing to place on below '{click.sceneObject.path}'.");
                placer.lastMouseTerrainPos = onGround;
                foreach ((SceneObject placed, SceneObject template) in Placing.click(placer, collector.transform, dice))
                    madeFrom[placed] = templatePaths[template];
            }
            collectors.Add(collector);
        }
        collectors.ForEach(collector => collector.active = true);
        return collectors;
    }

    /// <summary>The placed objects of one collector as content, each as an instance of its template.</summary>
    public XElement describe(SceneObject collector) =>
        new(
            "Object",
            new XAttribute("name", collector.name),
            collector.transform.children.ToArray().Select(placed => describePlaced(placed.sceneObject))
        );

    private XElement describePlaced(SceneObject placed)
    {
        static string text(Vector3 v) => $"{v.X:0.##} {v.Y:0.##} {v.Z:0.##}";
        Transform pose = placed.transform;
        return new XElement(
            "Object",
            new XAttribute("template", madeFrom[placed]),
            new XAttribute("treeLayer", placed.layer),
            new XAttribute("position", text(pose.localPosition)),
            new XAttribute("rotation", text(pose.localEulerAngles)),
            new XAttribute("scale", $"{pose.localScale.X:0.###}"),
            // Written after the layer, so that the crown stays on its own layer, which only the camera meets.
            Trees.crownForCamera(Path.GetFileName(madeFrom[placed]))
        );
    }

    /// <summary>Where a click at that x and z meets what lies on those layers, or null over nothing.</summary>
    public static Vector3? cursor(Vector3 click, int layerMask)
    {
        var down = new Ray(click with { Y = CURSOR_HEIGHT }, Vector3.down);
        return Physics.castRay(down, out CastHit hit, 2 * CURSOR_HEIGHT, layerMask) ? hit.point : null;
    }

    private static IEnumerable<string> templatesNamed(XElement placer) =>
        ((string?)placer.Attribute(nameof(ObjectPlacer.objects)) ?? "")
            .Split(',')
            .Concat(placer.Elements(nameof(ObjectPlacer.objects)).Elements().Select(item => item.Value))
            .Select(template => template.Trim())
            .Where(template => template != "");
}
