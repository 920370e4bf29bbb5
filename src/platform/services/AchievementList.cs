/*
 * Draws a centred panel with a heading and one row per achievement, each a title and a progress
 * bar. Social passes in the finished rows through open, so the progress shown is that of the
 * moment of opening. The panel's height follows from the number of rows, and drawRow places
 * everything relative to the middle of its row.
 */
namespace Ostral.Platform;

/// <summary>The view of <see cref="Social"/>. Any press closes it, and does not reach the game.</summary>
public sealed class AchievementList : SystemPanel
{
    private const string HEADING = "<b>Achievements</b>";
    private const float WIDTH = 620;
    private const float MARGIN = 30;
    private const float HEADING_HEIGHT = 76;
    private const float HEADING_SIZE = 30;
    private const float ROW_HEIGHT = 38;
    private const float BAR_WIDTH = 180;

    // As shares of a row's height, since the rows shrink when there are too many for the screen.
    private const float TEXT_SHARE = 0.55f;
    private const float BAR_SHARE = 0.3f;

    private static readonly Color unfinished = new(0.55f, 0.45f, 0.33f);

    private AchievementList(IReadOnlyList<(string title, float percent)> rows) => this.rows = rows;

    public IReadOnlyList<(string title, float percent)> rows { get; }

    internal static void open(IReadOnlyList<(string title, float percent)> rows) => new AchievementList(rows).show();

    private protected override bool handle(in InputEvent report)
    {
        if (report.isPress)
            close();
        return report.isPress;
    }

    private protected override void draw(PanelCanvas canvas)
    {
        // Rows are 38 high until they no longer fit, then share the space left. No rows means a
        // division by zero in floating point, which gives infinity, so Min still picks 38.
        float rowHeight = Math.Min(ROW_HEIGHT, (PanelCanvas.HEIGHT - HEADING_HEIGHT - 2 * MARGIN) / rows.Count);
        float height = HEADING_HEIGHT + rows.Count * rowHeight + MARGIN;
        // The origin is the panel's centre and y grows upwards. Ten rows give a height of 486 and
        // a rowsTop of 167, so the first row's middle is at 148.
        float rowsTop = height / 2 - HEADING_HEIGHT;

        canvas.frame(new Rect(-WIDTH / 2, -height / 2, WIDTH, height));
        canvas.write(
            HEADING,
            new Vector2(0, rowsTop + HEADING_HEIGHT / 2),
            TextAnchor.MiddleCenter,
            HEADING_SIZE,
            WIDTH
        );
        for (int i = 0; i < rows.Count; i++)
            drawRow(canvas, rows[i], rowsTop - (i + 0.5f) * rowHeight, rowHeight);
    }

    private static void drawRow(PanelCanvas canvas, (string title, float percent) row, float middle, float height)
    {
        var start = new Vector2(MARGIN - WIDTH / 2, middle);
        // The title may take 350, from -280 to 70, which leaves one margin before the bar at 100.
        canvas.write(row.title, start, TextAnchor.MiddleLeft, height * TEXT_SHARE, WIDTH - BAR_WIDTH - 3 * MARGIN);

        var bar = new Rect(
            WIDTH / 2 - MARGIN - BAR_WIDTH,
            middle - height * BAR_SHARE / 2,
            BAR_WIDTH,
            height * BAR_SHARE
        );
        // Clamped so that a stored value outside 0 to 100 cannot draw past the well; 50 percent
        // fills 90 of 180.
        float done = Maths.clamp01(row.percent / Social.COMPLETE);
        canvas.fill(bar, PanelCanvas.well);
        canvas.fill(bar with { width = BAR_WIDTH * done }, done < 1 ? unfinished : PanelCanvas.gold);
    }
}
