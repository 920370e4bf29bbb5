/*
 * Picks out the main renderer and the highlight of the model that ModelElement places, and
 * switches them on and off. The main renderer alone gives the bounds, so the highlight never
 * affects the element's size or screen rectangle.
 */
namespace Ostral.Gui;

/// <summary>Shows a model of one renderer, which may have a second part named "Hilight".</summary>
public class SimpleObject : ModelElement
{
    private const string HILIGHT_PART = "Hilight";

    public Renderer? myRenderer { get; protected set; }

    public Renderer? myHilightRenderer { get; protected set; }

    protected override Bounds? modelBounds => myRenderer.orNull()?.bounds;

    public void findRenderers()
    {
        SceneObject? model = myObject.orNull();
        // Inactive parts are searched too, so a highlight that is switched off in the model is
        // still found.
        myHilightRenderer = model
            ?.getComponentsInChildren<Transform>(includeInactive: true)
            .Find(static part => part.sceneObject.name == HILIGHT_PART)
            ?.getComponent<Renderer>();
        // The highlight must be found first, as it is excluded here; of the renderers left, the
        // last one wins.
        myRenderer = model?.getComponentsInChildren<Renderer>().FindLast(renderer => renderer != myHilightRenderer);
    }

    public void setHightlight(bool visible) => myHilightRenderer.orNull()?.enabled = visible;

    public override void onShow()
    {
        // The highlight stays off until setHightlight is called again, since onHide turned it off.
        myRenderer.orNull()?.enabled = true;
        calcScreenRect();
    }

    public override void onHide() => disableRenderers();

    protected override void takeRenderers(SceneObject model)
    {
        findRenderers();
        myRenderer?.enabled = true;
        setHightlight(false);
    }

    protected override void forgetRenderers()
    {
        // Must come before the references are dropped, or the old model would stay drawn.
        disableRenderers();
        myRenderer = myHilightRenderer = null;
    }

    protected override Vector3 getAnchorOffset(Bounds bounds) =>
        anchorPoint == AnchorPoint.CENTER_LEFT
            ? new Vector3(transform.position.X - bounds.min.X, 0, 0)
            : base.getAnchorOffset(bounds);

    private void disableRenderers()
    {
        myRenderer.orNull()?.enabled = false;
        setHightlight(false);
    }
}
