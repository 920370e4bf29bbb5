namespace Ostral.Gui;

/// <summary>A free arrangement, whose gamepad cursor jumps to the nearest element in the pushed direction.</summary>
public sealed class SimpleGUIContainerTalents : SimpleGUIContainer
{
    /// <summary>Further gamepad axes, each read while all earlier ones are bound and at rest.</summary>
    public InputHandler.ControllerInput controlAxis3;
    public InputHandler.ControllerInput controlAxis4;

    private const float MIN_PIXELS_AHEAD = 0.6f;
    private const float MAX_PIXELS_AWAY = 99999;

    public override void onNavDir(GuiNavDir navDir)
    {
        Log.info($"NavTalents: {navDir}");
        navigateTo(
            currentNavElem.exists()
                ? findElementAtDir(currentNavElem.r.getCenter(), directionOf(navDir))
                : getDefaultNavElement()
        );
    }

    /// <summary>The nearest child that lies ahead of a pixel; of two equally near, the earlier.</summary>
    public SimpleGUIElement? findElementAtDir(Vector2 startPos, Vector2 dir)
    {
        SimpleGUIElement? nearest = null;
        float nearestDistance = MAX_PIXELS_AWAY;
        foreach (SimpleGUIElement child in listChildren)
        {
            if (!child.exists() || child == quadHilight)
                continue;

            Vector2 offset = child.r.getCenter() - startPos;
            if (Vector2.Dot(offset, dir) > MIN_PIXELS_AHEAD && offset.Length() < nearestDistance)
                (nearest, nearestDistance) = (child, offset.Length());
        }
        return nearest;
    }

    public override void setNavElement(SimpleGUIElement? elem)
    {
        if (elem.exists())
            Log.info($"Set nav element: {describe(elem)}");
        base.setNavElement(elem);
    }

    protected override bool pollAxes() =>
        base.pollAxes() && pollIdle(controlAxis3, false) && pollIdle(controlAxis4, false);

    protected override bool readNavPress() => controlBtnPress.getButtonDown();

    protected override void hilightNavElement(SimpleQuad hilight, SimpleGUIElement elem)
    {
        Log.info($"Hilight element nav element: {describe(elem)}");
        base.hilightNavElement(hilight, elem);
    }

    private static string describe(SimpleGUIElement elem) => $"{elem.sceneObject.name} data: {elem.elemData1}";
}
