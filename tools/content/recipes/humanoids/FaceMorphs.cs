/*
 * Works out, for the head mesh of each hero's body, which vertices every face slider moves and how
 * far, and writes them as XML. faces loads the built mesh, takes its points back to the space in
 * which Face models a head, and runs each formula in morphs over them. The ramps in the formulas
 * fade a move out at the edge of its zone, so no crease appears there.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>Lists the vertices that each slider of character creation moves, for the heroes' templates to include.</summary>
internal static class FaceMorphs
{
    /// <summary>
    /// Shorter moves are left out of the list, which also keeps a zero vector away from unit.
    /// </summary>
    private const float LEAST_MOVE = 0.0003f;

    /// <summary>How far the full amount moves a point, both about the head's joint.</summary>
    private static readonly Dictionary<string, Func<Vector3, Vector3>> morphs = new()
    {
        ["Brow"] = p => v(0, 0.011f, 0.001f) * ramp(Face.EYE_Y + 0.018f, Face.BROW_Y - 0.008f, p.Y) * ramp(0.21f, 0.19f, p.Y) * front(p),
        ["Nose"] = p => (p - Skull.onFace(0, Face.NOSE_Y + 0.01f, -0.004f)) * 0.45f * ramp(0.003f, 0.012f, p.Z - Skull.onFace(p.X, p.Y).Z) * ramp(0.04f, 0.025f, MathF.Abs(p.X)) * ramp(0.05f, 0.06f, p.Y),
        ["Mouth"] = p => (Skull.onFace(p.X * 1.35f, p.Y) - Skull.onFace(p.X, p.Y)) * ramp(0.04f, 0.02f, MathF.Abs(p.Y - Face.MOUTH_Y)) * ramp(0.075f, 0.05f, MathF.Abs(p.X)) * front(p),
        ["JawWidth"] = p => v(p.X * 0.16f, 0, 0) * ramp(0.085f, 0, p.Y),
        ["Cheekbone"] = p => v(p.X * 0.07f, 0, 0) * ramp(0.06f, 0, MathF.Abs(p.Y - 0.075f)),
        ["JawLength"] = p => v(0, -0.018f, 0.004f) * ramp(0.025f, Skull.CHIN, p.Y),
    };

    [Bake]
    private static void faces(Pack pack)
    {
        foreach ((string id, (Physique physique, _, _)) in Heroes.bodies)
        {
            Mesh head = Resources.load<Mesh>($"models/characters/{id}:{Heroes.HEAD}") ?? throw new InvalidOperationException($"'{id}' has no head.");
            // The order of the points must stay that of the mesh, because their positions in this
            // array become the vertex indices in the XML.
            Vector3[] points = [.. head.positions.ToArray().Select(physique.toHeadSpace)];
            pack.write($"characters/faces/{id}.xml", new XElement("Part", morphs.Select(morph => modifier(morph.Key, points.Select(morph.Value)))));
        }
    }

    /// <summary>
    /// Zero up to 4 cm in front of the joint and full from 9 cm, so the back of the head stays put.
    /// </summary>
    private static float front(Vector3 point) => ramp(0.04f, 0.09f, point.Z);

    private static XElement modifier(string id, IEnumerable<Vector3> moves) =>
        new(
            "Object",
            new XAttribute("name", $"{id}Morph"),
            new XElement(
                "MeshModifier",
                new XAttribute("modId", id),
                new XAttribute("worldScaleFactor", 1),
                new XElement("vertexInfo", moves.Index().Where(move => move.Item.Length() > LEAST_MOVE).Select(move => vertex(move.Index, move.Item)))
            )
        );

    /// <summary>
    /// A move is stored as length and direction: (0, 0.011, 0.001) becomes weight 0.01105 and
    /// direction "0 0.996 0.091". The invariant format keeps the decimal point whatever the
    /// machine's language.
    /// </summary>
    private static XElement vertex(int index, Vector3 move)
    {
        Vector3 direction = unit(move);
        return new XElement(
            "Item",
            new XAttribute("index", index),
            new XAttribute("weight", MathF.Round(move.Length(), 5)),
            new XAttribute("modDir", FormattableString.Invariant($"{direction.X:0.###} {direction.Y:0.###} {direction.Z:0.###}"))
        );
    }
}
