/*
 * Keeps the set and the mask in step by changing both together, so that neither has to be worked
 * out when read.
 */
namespace Ostral.World;

/// <summary>A set of layer numbers and their bit mask.</summary>
public sealed class LayerList
{
    private readonly HashSet<int> listLayers = [];
    private int myMask;

    public void addLayer(int layer)
    {
        listLayers.Add(layer);
        // The remainder keeps the shift below the layer count.
        myMask |= 1 << (layer % SceneObject.LAYER_COUNT);
    }

    public void clear()
    {
        listLayers.Clear();
        myMask = 0;
    }

    public bool containsLayer(int layer) => listLayers.Contains(layer);

    public int layerMask() => myMask;
}
