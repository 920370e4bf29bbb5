namespace Ostral.Platform;

/// <summary>The view of <see cref="Social"/>. Any press closes it, and does not reach the game.</summary>
public sealed class AchievementList : SystemPanel
{
    private AchievementList(IReadOnlyList<(string title, float percent)> rows) => this.rows = rows;

    public IReadOnlyList<(string title, float percent)> rows { get; }

    internal static void open(IReadOnlyList<(string title, float percent)> rows) => new AchievementList(rows).show();

    private protected override bool handle(in InputEvent report)
    {
        if (report.isPress)
            close();
        return report.isPress;
    }
}
