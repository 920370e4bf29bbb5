using Ostral.Framework;
using Ostral.World;

namespace Ostral.Content;

/// <summary>One click of an <see cref="ObjectPlacer"/>, done as the scene-authoring tool would do it.</summary>
internal static class Placing
{
    private const float RAY_ABOVE = 50;

    /// <summary>
    /// Puts up to <see cref="ObjectPlacer.objectsPerClick"/> objects at random within the placer's radius of its cursor,
    /// each where a ray straight down meets the placer's layers; a spot over nothing is left out. Each object is one
    /// of the templates picked at random, turned as the placer says, scaled evenly within its range, and moved along
    /// its own up by the fixed offset of its template and a random one of up to the random offset, either way.
    /// </summary>
    /// <returns>Each placed object with its template.</returns>
    public static List<(SceneObject placed, SceneObject template)> click(ObjectPlacer placer, Transform parent, Dice dice)
    {
        List<int> usable = [.. Enumerable.Range(0, placer.objects.Count).Where(i => placer.objects[i].exists())];
        if (usable.Count == 0)
            throw new InvalidDataException($"{placer} has nothing to place.");

        List<(SceneObject, SceneObject)> placed = [];
        for (int i = 0; i < placer.objectsPerClick; i++)
        {
            float angle = dice.range(0, MathF.Tau);
            float reach = placer.placeRadius * MathF.Sqrt(dice.next());
            Vector3 spot = placer.lastMouseTerrainPos + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach;
            int kind = dice.pick(usable);
            var down = new Ray(spot + Vector3.up * RAY_ABOVE, Vector3.down);
            if (!Physics.castRay(down, out CastHit hit, 2 * RAY_ABOVE, placer.placeOnLayers))
                continue;

            SceneObject template = placer.objects[kind]!;
            SceneObject made = template.instantiate(parent);
            Quaternion turn = orientation(placer.orient, hit.normal, dice);
            float offset = valueAt(placer.fixedOffsets, kind) + dice.spread(valueAt(placer.randomOffsets, kind));
            made.transform.setLocalPose(
                hit.point + turn * Vector3.up * offset,
                turn,
                new Vector3(dice.range(placer.minScale, placer.maxScale))
            );
            GameUtil.setLayerRecursively(made, placer.objectLayer);
            placed.Add((made, template));
        }
        return placed;
    }

    private static Quaternion orientation(ObjectPlacer.ObjectOrient orient, Vector3 normal, Dice dice) =>
        orient switch
        {
            ObjectPlacer.ObjectOrient.SURFACE => Quaternion.fromTo(Vector3.up, normal),
            ObjectPlacer.ObjectOrient.RANDOM_Y => Quaternion.euler(0, dice.range(0f, 360f), 0),
            ObjectPlacer.ObjectOrient.RANDOM_XYZ => Quaternion.euler(dice.range(0f, 360f), dice.range(0f, 360f), dice.range(0f, 360f)),
            _ => Quaternion.Identity,
        };

    private static float valueAt(List<float> values, int index) => index < values.Count ? values[index] : 0;
}
