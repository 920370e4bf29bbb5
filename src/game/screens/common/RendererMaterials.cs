namespace Ostral.Screens;

internal static class RendererMaterials
{
    /// <summary>The object's own copy of its material. An element has none until it is initialised.</summary>
    public static Material? findMaterial(this Component component) => component.getComponent<Renderer>()?.ownMaterial;

    /// <summary>Gives an element a picture, even before the GUI root has come round to initialising it.</summary>
    public static void setPicture(this SimpleGUIElement elem, Texture? picture)
    {
        elem.init();
        elem.findMaterial()?.mainTexture = picture;
    }
}
