namespace Ostral.Screens;

/// <summary>Reusable screen-space polylines of one material and width. A disabled line is idle.</summary>
public sealed class VectorLinePool(Material? lineMaterial, float lineWidth)
{
    private readonly List<ScreenLine> listLines = [];

    /// <summary>The start of a polyline that covers the fraction <paramref name="t"/> of its length.</summary>
    /// <param name="buffer">Receives the result; as long as <paramref name="points"/>, and at least 1.</param>
    public static ReadOnlySpan<Vector2> getNormalizedLinePoints(
        ReadOnlySpan<Vector2> points,
        float t,
        Span<Vector2> buffer
    )
    {
        float total = 0;
        for (int i = 1; i < points.Length; i++)
            total += Vector2.Distance(points[i - 1], points[i]);

        float goal = total * Maths.clamp01(t);
        float walked = 0;
        for (int i = 1; i < points.Length; i++)
        {
            float length = Vector2.Distance(points[i - 1], points[i]);
            if (goal <= walked + length)
            {
                points[..i].CopyTo(buffer);
                buffer[i] = points[i - 1].lerp(points[i], length > 0 ? (goal - walked) / length : 0);
                return buffer[..(i + 1)];
            }
            walked += length;
        }
        buffer[0] = Vector2.Zero;
        return buffer[..1];
    }

    /// <summary>A blank line, drawn by the GUI camera that sees <paramref name="layer"/>.</summary>
    public ScreenLine getLine(int layer)
    {
        ScreenLine line = listLines.Find(static each => !each.enabled) ?? createLine(layer);
        line.sceneObject.layer = layer;
        line.enabled = true;
        return line;
    }

    public static void hideLine(ScreenLine line)
    {
        line.setPoints();
        line.enabled = false;
    }

    public void clearLines()
    {
        listLines.RemoveAll(static line => !line.exists());
        listLines.ForEach(hideLine);
    }

    public static void setLinePoints(ScreenLine line, params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2)
        {
            Log.warning("set line points is less than 2 points!!");
            points = [];
        }
        line.setPoints(points);
    }

    private ScreenLine createLine(int layer)
    {
        var line = ScreenLine.create($"LinePool{listLines.Count}", lineMaterial, lineWidth, layer);
        line.transform.parent = MyGameMgr.getInstance().transform;
        line.sceneObject.keepAcrossScenes();
        listLines.Add(line);
        return line;
    }
}
