/*
 * Collects the renderers of the model that ModelElement places, and switches them on and off as
 * one. Their merged bounds give the element its size, screen rectangle and anchor offset.
 */
namespace Ostral.Gui;

/// <summary>Shows a model of several renderers, and measures them together.</summary>
public class SimpleObjectMulti : ModelElement
{
    /// <summary>Those of a replaced model stay listed until the model is set to none.</summary>
    public List<Renderer> myRenderers { get; } = [];

    /// <summary>
    /// Worked out anew on each read, so moving parts are followed. The first existing renderer
    /// starts the box and the others widen it; with none, the result is null.
    /// </summary>
    protected override Bounds? modelBounds
    {
        get
        {
            Bounds? merged = null;
            foreach (Renderer renderer in myRenderers)
            {
                if (renderer.exists())
                    merged = merged?.including(renderer.bounds) ?? renderer.bounds;
            }
            return merged;
        }
    }

    public Bounds getMergedBounds() => getWorldBounds();

    public override void onShow()
    {
        setDrawn(myRenderers, true);
        calcScreenRect();
    }

    public override void onHide() => setDrawn(myRenderers, false);

    protected override void takeRenderers(SceneObject model)
    {
        List<Renderer> found = model.getComponentsInChildren<Renderer>();
        // Acts on the new model's renderers alone, before they join the list.
        setDrawn(found, true);
        myRenderers.AddRange(found);
    }

    protected override void forgetRenderers() => myRenderers.Clear();

    /// <summary>
    /// A model centred at height 4 on an element at height 5 gives an offset of 1.
    /// </summary>
    protected override Vector3 getAnchorOffset(Bounds bounds) =>
        anchorPoint == AnchorPoint.CENTER ? transform.position - bounds.center : base.getAnchorOffset(bounds);

    private static void setDrawn(List<Renderer> renderers, bool drawn)
    {
        foreach (Renderer renderer in renderers)
            renderer.orNull()?.enabled = drawn;
    }
}
