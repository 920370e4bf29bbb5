namespace Ostral.Platform;

/// <summary>A band along the way that its object has lately come. It starts at the object and ends at its oldest point.</summary>
[RunOrder(RunOrderAttribute.LAST)]
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Scaled seconds that the trail reaches back; 0 shows none.</summary>
    public float time = 1;

    /// <summary>Units that the object must travel before the trail gains a corner.</summary>
    public float minDistance = 0.1f;

    /// <summary>Oldest first.</summary>
    private readonly List<(Vector3 position, float time)> marks = [];

    private protected override int pathLength => time > 0 && marks.Count > 1 ? marks.Count + 1 : 0;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void clear()
    {
        marks.Clear();
        invalidateBounds();
    }

    protected override void onDisable()
    {
        base.onDisable();
        clear();
    }

    protected override void onAfterFrame()
    {
        bool wasVisible = marks.Count > 1;
        if (marks.Count == 0 || Vector3.Distance(marks[^1].position, transform.position) >= minDistance)
            marks.Add((transform.position, Time.now));
        dropBefore(Time.now - time);
        if (wasVisible || marks.Count > 1)
            invalidateBounds();
    }

    private protected override (Vector3, float) pathAt(int index) =>
        index == 0
            ? (transform.position, 0)
            : (marks[^index].position, Math.Min((Time.now - marks[^index].time) / time, 1));

    private void dropBefore(float cutoff)
    {
        while (marks.Count > 1 && marks[1].time <= cutoff)
            marks.RemoveAt(0);

        // The end slides along the last stretch, where dropping whole stretches would make it stutter.
        var oldest = marks[0];
        if (oldest.time >= cutoff)
            return;

        var next = marks.Count > 1 ? marks[1] : (oldest.position, time: cutoff);
        float passed = (cutoff - oldest.time) / (next.time - oldest.time);
        marks[0] = (Vector3.Lerp(oldest.position, next.position, passed), cutoff);
    }
}
