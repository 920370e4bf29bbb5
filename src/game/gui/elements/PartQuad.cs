namespace Ostral.Gui;

/// <summary>Makes the quads that elements add to themselves: backgrounds, highlights and knobs.</summary>
internal static class PartQuad
{
    /// <summary>The quad is a child element, or the root would show and hide it as a screen of its own.</summary>
    public static SimpleQuad create(SimpleGUIElement owner, string name, Material? mat, Action<SimpleQuad> setUp)
    {
        SimpleQuad quad = new SceneObject(name, owner.transform).addComponent<SimpleQuad>();
        quad.mat = mat;
        quad.anchorPoint = owner.anchorPoint;
        quad.guiLayer = owner.guiLayer;
        quad.isEnabled = owner.isEnabled;
        quad.useAutoLayout = false;
        setUp(quad);
        owner.addChildElement(quad);
        quad.init();
        return quad;
    }

    public static SimpleQuad? createHilight(SimpleGUIElement owner, Material? mat) =>
        mat is null ? null : create(owner, "ContainerHilight", mat, static quad => quad.guiLayer++);
}
