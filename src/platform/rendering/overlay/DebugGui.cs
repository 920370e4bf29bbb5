/*
 * Collects a frame's controls as geometry and draws them later. runPass empties the buffers,
 * updates where the mouse press began and runs the hooks, in which the controls add to fills,
 * pictures and letters and answer from the mouse state. draw then shows the three in that order,
 * so text lies over pictures and pictures over panels, whatever the order of the calls. Controls
 * keep no state of their own: the caller stores the value returned and passes it in again.
 */
namespace Ostral.Platform;

/// <summary>
/// Plain controls for developer tools, drawn over everything for one frame. Call them from a component's
/// <c>onDebugGui</c>, which runs once a frame. Rectangles are pixels from the top left.
/// </summary>
public static class DebugGui
{
    private const float TEXT_SIZE = 14;
    private const float PADDING = 4;
    private const float TICK_SIZE = 14;
    private const float TRACK_HEIGHT = 4;
    private const float THUMB_WIDTH = 10;
    private const float LINE_WIDTH = 1.5f;

    private static readonly Color panelColor = new(0.06f, 0.06f, 0.08f, 0.75f);
    private static readonly Color controlColor = new(0.25f, 0.27f, 0.32f, 0.95f);
    private static readonly Color hoverColor = new(0.35f, 0.38f, 0.45f, 0.95f);
    private static readonly Color accentColor = new(0.85f, 0.65f, 0.25f, 1);

    private static readonly TextLayout layout = new();
    private static readonly Mesh fills = new();
    private static readonly Mesh letters = new();
    private static readonly Mesh pictureQuad = new();
    private static readonly List<(Rect area, Texture texture)> pictures = [];
    private static Material? material;

    /// <summary>Where the press that is going on began. That alone decides which control it works.</summary>
    private static Vector2? pressedAt;

    /// <summary>
    /// The mouse is measured from the bottom and the controls from the top. On a screen 1080 high,
    /// a mouse at 1000 is at 80 here.
    /// </summary>
    private static Vector2 pointer => new(Input.mousePosition.X, Screen.height - Input.mousePosition.Y);

    public static void label(Rect area, string? text) =>
        write(text, new Vector2(area.x + PADDING, area.y + PADDING), TextAnchor.UpperLeft);

    public static void box(Rect area, string? text)
    {
        fill(area, panelColor);
        write(text, area.center, TextAnchor.MiddleCenter);
    }

    public static void texture(Rect area, Texture? picture)
    {
        if (picture is not null)
            pictures.Add((area, picture));
    }

    /// <returns>Whether it was clicked this frame.</returns>
    public static bool button(Rect area, string? text)
    {
        fill(
            area,
            isPressed(area) ? accentColor
                : area.contains(pointer) ? hoverColor
                : controlColor
        );
        write(text, area.center, TextAnchor.MiddleCenter);
        return isClicked(area);
    }

    /// <returns>The new state.</returns>
    public static bool toggle(Rect area, bool isOn, string? text)
    {
        // Flipped before drawing, so the tick shows the new state in the frame of the click.
        isOn ^= isClicked(area);
        fill(new Rect(area.x, area.center.Y - TICK_SIZE / 2, TICK_SIZE, TICK_SIZE), isOn ? accentColor : controlColor);
        write(text, new Vector2(area.x + TICK_SIZE + PADDING, area.center.Y), TextAnchor.MiddleLeft);
        return isOn;
    }

    /// <returns>The new value.</returns>
    public static float slider(Rect area, float value, float min, float max)
    {
        float travel = area.width - THUMB_WIDTH;
        // Tests where the press began, so a drag goes on when the pointer leaves the area. Half a
        // thumb is taken off to centre the thumb on the pointer: with x = 100 and width = 210, a
        // pointer at 205 gives (205 - 100 - 5) / 200 = 0.5.
        if (isPressed(area))
            value = Maths.lerp(min, max, (pointer.X - area.x - THUMB_WIDTH / 2) / travel);

        fill(new Rect(area.x, area.center.Y - TRACK_HEIGHT / 2, area.width, TRACK_HEIGHT), controlColor);
        fill(area with { x = area.x + travel * Maths.inverseLerp(min, max, value), width = THUMB_WIDTH }, accentColor);
        return value;
    }

    /// <summary>A line between two points of the world, as the main camera sees it, over everything else.</summary>
    public static void line(Vector3 from, Vector3 to, Color color)
    {
        if (Camera.main is not { } camera)
            return;

        Vector3 a = camera.worldToScreenPoint(from);
        Vector3 b = camera.worldToScreenPoint(to);
        // Z is compared with this as a depth, and an end that is too near is moved along the line
        // to the near plane. With near = 1 and depths -1 and 3, the first end moves by (1 + 1) /
        // (3 + 1) = 0.5 of the way.
        float near = camera.nearPlane;
        if (a.Z < near && b.Z < near)
            return;

        // The part behind the camera would come out mirrored.
        if (a.Z < near)
            a = camera.worldToScreenPoint(Vector3.Lerp(from, to, (near - a.Z) / (b.Z - a.Z)));
        else if (b.Z < near)
            b = camera.worldToScreenPoint(Vector3.Lerp(to, from, (near - b.Z) / (a.Z - b.Z)));

        Vector2 along = new Vector2(b.X - a.X, b.Y - a.Y).normalized;
        // Half the width to either side. The points are already measured from the bottom of the
        // screen, so they skip onScreen.
        Vector3 side = new Vector3(-along.Y, along.X, 0) * (LINE_WIDTH / 2);
        (a.Z, b.Z) = (0, 0);
        int first = fills.addVertex(a - side, Vector2.Zero, color);
        fills.addVertex(a + side, Vector2.Zero, color);
        fills.addVertex(b + side, Vector2.Zero, color);
        fills.addVertex(b - side, Vector2.Zero, color);
        fills.addQuad(first, first + 1, first + 2, first + 3);
    }

    internal static void runPass()
    {
        fills.clear();
        letters.clear();
        pictures.Clear();
        // The starting point is kept through the frame of the release, because isClicked needs
        // both, and is forgotten in the next. It must be up to date before the hooks run.
        if (Input.wentDown(MouseButton.Left))
            pressedAt = pointer;
        else if (!Input.isHeld(MouseButton.Left) && !Input.wentUp(MouseButton.Left))
            pressedAt = null;
        Hooks.debugGui.run();
    }

    internal static void draw()
    {
        if (fills.vertexCount > 0)
            drawWith(fills, null);
        foreach (var (area, picture) in pictures)
        {
            // The material holds one texture at a time, so each picture is a draw of its own, and
            // the quad is refilled for it.
            pictureQuad.clear();
            pictureQuad.addRect(onScreen(area), Sprites.WHOLE_TEXTURE, Color.white);
            drawWith(pictureQuad, picture);
        }
        if (letters.vertexCount > 0)
            Graphics.drawNow(letters, Font.standard.material);
    }

    private static bool isPressed(Rect area) => pressedAt is { } point && area.contains(point);

    /// <summary>
    /// A click must begin and end in the same area, so sliding off before the release cancels it.
    /// </summary>
    private static bool isClicked(Rect area) =>
        isPressed(area) && Input.wentUp(MouseButton.Left) && area.contains(pointer);

    /// <summary>
    /// Turns the top edge, measured downwards, into the bottom edge, measured upwards: on a screen
    /// 1080 high, y = 10 and height = 20 give 1050.
    /// </summary>
    private static Rect onScreen(Rect area) => area with { y = Screen.height - area.y - area.height };

    private static void fill(Rect area, Color color) => fills.addRect(onScreen(area), Sprites.WHOLE_TEXTURE, color);

    private static void write(string? text, Vector2 point, TextAnchor anchor)
    {
        var alignment = anchor == TextAnchor.MiddleCenter ? TextAlignment.Center : TextAlignment.Left;
        // The layout is shared by all texts, so it must be added to the letters before the next
        // one is arranged.
        layout.arrange(text, Font.standard, new TextFormat(anchor, alignment));
        layout.addTo(letters, TEXT_SIZE, new Vector2(point.X, Screen.height - point.Y));
    }

    private static void drawWith(Mesh mesh, Texture? picture)
    {
        material ??= OverlayMaterials.picture();
        // Set on every draw, also to null, or the fills would show the last picture of the frame
        // before.
        material.mainTexture = picture;
        Graphics.drawNow(mesh, material);
    }
}
