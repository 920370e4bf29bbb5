/*
 * Sorts the scene's lights once for a view and then answers questions about them for each thing
 * drawn. The gather step must come first: it fills the list of directional lights, and the list of
 * lamps ordered by nearness. Each bit that lampsOn sets is an index into that ordered list, and
 * pack turns the bits back into lamps, so a mask holds only until the next gather.
 */
using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>The lights that one camera sees, and which of them shine on each thing.</summary>
internal sealed class ViewLights
{
    /// <summary>
    /// A mask of lamps is a ulong, so no index past 63 would have a bit.
    /// </summary>
    private const int MAX_LAMPS_IN_VIEW = 64;
    public const int USUAL_LAMPS = 4;
    private const int MAX_LAMPS = 8;

    private readonly List<Lamp> lamps = [];
    private readonly List<Light> suns = [];
    /// <summary>
    /// Reused by each call to pack, so a span it returned is overwritten by the next one.
    /// </summary>
    private readonly Vector4[] packed = new Vector4[MAX_LAMPS * 2];

    public void gather(in Frustum frustum, Vector3 eye, int layers)
    {
        lamps.Clear();
        suns.Clear();
        foreach (Light light in Light.all)
        {
            if (light.brightness <= 0 || (light.cullingMask & layers) == 0)
                continue;
            Vector3 position = light.transform.position;
            if (light.type == LightType.Directional)
                suns.Add(light);
            else if (light.range > 0 && frustum.touches(new Bounds(position, new Vector3(light.range * 2))))
                lamps.Add(new Lamp(light, position, Vector3.Distance(position, eye) - light.range));
        }
        // The key is the distance from the eye to the edge of a lamp's range, negative inside it:
        // a lamp 10 away with range 8 (2) comes before one 5 away with range 1 (4).
        CollectionsMarshal.AsSpan(lamps).Sort();
    }

    /// <summary>The brightest directional light on any of the layers, leaving one out.</summary>
    public Light? brightest(int layers, Light? except = null)
    {
        Light? best = null;
        foreach (Light light in suns)
        {
            // The comparison is strict, so of equally bright lights the first one gathered wins.
            if (light != except && (light.cullingMask & layers) != 0 && light.brightness > (best?.brightness ?? 0))
                best = light;
        }
        return best;
    }

    /// <summary>The point lights that reach a box, as bits. Where there are too many, those nearest the eye win.</summary>
    public ulong lampsOn(in Bounds box, int layer)
    {
        int room = Math.Clamp(USUAL_LAMPS + Quality.pixelLights, 0, MAX_LAMPS);
        ulong chosen = 0;
        for (int i = 0; i < Math.Min(lamps.Count, MAX_LAMPS_IN_VIEW) && room > 0; i++)
        {
            Light light = lamps[i].light;
            bool inRange = box.distanceSquared(lamps[i].position) < light.range * light.range;
            if (inRange && (light.cullingMask & (1 << layer)) != 0)
            {
                chosen |= 1UL << i;
                room--;
            }
        }
        return chosen;
    }

    /// <summary>The chosen lights for a shader, padded with dark ones so that few variants need compiling.</summary>
    public ReadOnlySpan<Vector4> pack(ulong chosen)
    {
        if (chosen == 0)
            return [];

        Array.Clear(packed);
        int count = 0;
        // Each step clears the lowest set bit, so lamps are packed nearest first: 0b1010 gives
        // lamp 1, then lamp 3.
        for (; chosen != 0; chosen &= chosen - 1, count++)
        {
            (Light light, Vector3 position, _) = lamps[BitOperations.TrailingZeroCount(chosen)];
            packed[2 * count] = new Vector4(position, 1 / (light.range * light.range));
            packed[2 * count + 1] = new Vector4(light.radiance, 0);
        }
        // Three lamps yield 8 vectors and five yield 16. The painter takes the shader's lamp count
        // from this length, dark ones included.
        return packed.AsSpan(0, 2 * (count <= USUAL_LAMPS ? USUAL_LAMPS : MAX_LAMPS));
    }

    /// <summary>Writes the directional lights of a layer into the constants, and returns its sun.</summary>
    public Light? applySun(int layer, ref ViewConstants view)
    {
        Light? sun = brightest(1 << layer);
        Light? fill = brightest(1 << layer, sun);
        // W is carried over because the painter keeps the shadow-map texel size there.
        view.sunDirection = new Vector4(-sun?.transform.forward ?? Vector3.UnitY, view.sunDirection.W);
        view.sunColor = sun is null ? Vector4.Zero : new Vector4(sun.radiance, sun.shadowStrength);
        view.fillDirection = new Vector4(-fill?.transform.forward ?? Vector3.UnitY, 0);
        view.fillColor = new Vector4(fill?.radiance ?? Vector3.Zero, 0);
        if (sun?.cookie is not null)
        {
            view.cookieU = planeThrough(sun.transform.position, sun.transform.right / sun.cookieSize);
            view.cookieV = planeThrough(sun.transform.position, sun.transform.up / sun.cookieSize);
        }
        return sun;
    }

    /// <summary>
    /// The dot product with (position, 1) is 0 at the point and grows by the normal's length for
    /// each unit along it.
    /// </summary>
    private static Vector4 planeThrough(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));

    private readonly record struct Lamp(Light light, Vector3 position, float distance) : IComparable<Lamp>
    {
        public int CompareTo(Lamp other) => distance.CompareTo(other.distance);
    }
}
