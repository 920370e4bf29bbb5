namespace Ostral.Presentation;

/// <summary>A trail of even height that fades from its newest sample to its oldest.</summary>
public sealed class TrailSpooled : RingTrail
{
    protected override Vector3 ownUp => transform.up;

    protected override void addSections()
    {
        for (int i = 0; i < sections.Length; i++)
        {
            int slot = (head - 1 - i + sections.Length) % sections.Length;
            addSection(i, sections[slot], height, joinToLast: i > 0 && i < sampled);
        }
    }
}
