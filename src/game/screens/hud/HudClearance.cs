namespace Ostral.Screens;

/// <summary>
/// Keeps what floats over the world, such as names and barks, whole on the screen and off the display's buttons and the
/// other pieces of it marked to be kept clear. What lies past an edge by more than its own size is left there: brought
/// onto the edge, it would stand far from what it names.
/// </summary>
public static class HudClearance
{
    /// <summary>The gap kept to the screen's edges and to the buttons, as a share of the screen's height.</summary>
    private const float MARGIN_SHARE = 0.01f;

    /// <summary>
    /// How far past the margin a rectangle may reach and still count as on the screen: one pushed against the edge
    /// ends there only as nearly as sums in floating point allow.
    /// </summary>
    private const float EDGE_TOLERANCE = 0.5f;

    /// <summary>Moves round one button can lead onto another; past these the label stays where it got to.</summary>
    private const int PASSES = 3;

    private static readonly List<RectLL> buttons = [];
    private static int buttonsFrame = -1;

    /// <summary>The move, in pixels, that takes a rectangle of pixels inside the screen and clear of the buttons.</summary>
    public static Vector2 shiftToClear(Vector2 min, Vector2 max)
    {
        if (isFarOffScreen(min, max))
            return Vector2.Zero;

        float margin = MARGIN_SHARE * Screen.height;
        Vector2 shift = intoScreen(min, max, margin);
        for (int pass = 0; pass < PASSES; pass++)
        {
            if (findCovered(min + shift, max + shift, margin) is not { } button)
                break;
            shift += awayFrom(button, min + shift, max + shift, margin);
            shift += intoScreen(min + shift, max + shift, margin);
        }
        return shift;
    }

    /// <summary>Whether it lies past an edge by more than its own size, too far to be brought in beside its owner.</summary>
    private static bool isFarOffScreen(Vector2 min, Vector2 max)
    {
        Vector2 size = max - min;
        return max.X + size.X <= 0
            || max.Y + size.Y <= 0
            || min.X - size.X >= Screen.width
            || min.Y - size.Y >= Screen.height;
    }

    private static Vector2 intoScreen(Vector2 min, Vector2 max, float margin)
    {
        var screen = new Vector2(Screen.width, Screen.height);
        return new Vector2(
            intoRange(min.X, max.X, margin, screen.X - margin),
            intoRange(min.Y, max.Y, margin, screen.Y - margin)
        );
    }

    /// <summary>The move along one axis into [low, high]; one too long for it is centred.</summary>
    private static float intoRange(float from, float to, float low, float high)
    {
        if (to - from > high - low)
            return (low + high - from - to) / 2;
        if (from < low)
            return low - from;
        return to > high ? high - to : 0;
    }

    private static RectLL? findCovered(Vector2 min, Vector2 max, float margin)
    {
        if (buttonsFrame != Time.frame)
        {
            buttons.Clear();
            SimpleGUI.instance.orNull()?.collectShownButtons(buttons);
            KeepLabelsOff.collectShown(buttons);
            buttonsFrame = Time.frame;
        }
        return buttons.Find(button =>
            min.X < button.right + margin
            && button.left - margin < max.X
            && min.Y < button.top + margin
            && button.bottom - margin < max.Y
        );
    }

    /// <summary>The shortest of the four moves that clear the button, rather one onto another than off the screen.</summary>
    private static Vector2 awayFrom(RectLL button, Vector2 min, Vector2 max, float margin)
    {
        Span<Vector2> moves =
        [
            new(button.left - margin - max.X, 0),
            new(button.right + margin - min.X, 0),
            new(0, button.bottom - margin - max.Y),
            new(0, button.top + margin - min.Y),
        ];
        Vector2 best = Vector2.Zero;
        float bestCost = float.MaxValue;
        foreach (Vector2 move in moves)
        {
            Vector2 back = intoScreen(min + move, max + move, margin);
            bool leavesScreen = MathF.Max(MathF.Abs(back.X), MathF.Abs(back.Y)) > EDGE_TOLERANCE;
            bool meetsAnother = findCovered(min + move, max + move, margin) is not null;
            float cost = move.Length() + (leavesScreen ? 2 * Screen.width : 0) + (meetsAnother ? Screen.width : 0);
            if (cost < bestCost)
                (best, bestCost) = (move, cost);
        }
        return best;
    }
}
