namespace Ostral.Presentation;

/// <summary>A trail whose sections shrink with every frame.</summary>
public sealed class TrailAdvanced : RingTrail
{
    /// <summary>Slots written since the ring last wrapped.</summary>
    private int maxIndex;

    protected override Vector3 ownUp => transform.forward;

    public override void clearTrail()
    {
        base.clearTrail();
        foreach (ref TrailSection section in sections.AsSpan())
            section.sectionHeight = 0;
        maxIndex = 0;
    }

    protected override void onSampled(int slot) => maxIndex = slot + 1;

    protected override void addSections()
    {
        float heightStep = height / sections.Length;
        for (int i = 0; i < sections.Length; i++)
        {
            // A quad reaches from one written slot to the next; past the newest it would reach to the origin.
            addSection(i, sections[i], sections[i].sectionHeight, joinToLast: i > 0 && i < maxIndex);
            sections[i].sectionHeight -= heightStep;
        }
    }
}
