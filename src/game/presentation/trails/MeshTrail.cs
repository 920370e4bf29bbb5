namespace Ostral.Presentation;

/// <summary>The ribbon that a swung weapon leaves between its tip, which is this object, and its base.</summary>
public sealed class MeshTrail : Ribbon
{
    /// <summary>Sections added each frame, so that a fast swing stays curved.</summary>
    private const int SECTION_DIV = 4;

    /// <summary>How far those sections bow out, as a share of the frame's movement.</summary>
    private const float BULGE = 0.075f;

    /// <summary>The ribbon's other edge: the base of the blade.</summary>
    public Transform? tTrailBottom;

    /// <summary>What the ribbon is drawn with.</summary>
    public Material? trailMaterial;

    /// <summary>Seconds over which a section fades.</summary>
    public float sectionDuration = 0.5f;

    /// <summary>Newest first.</summary>
    private readonly List<TrailSection> sections = [];

    public void showTrail(float duration)
    {
        if (tTrailBottom.exists())
            startTask(doShowTrail(duration));
        else
            this.reportMissing(nameof(tTrailBottom));
    }

    public void addTrailSection(float currentTime)
    {
        if (!tTrailBottom.exists())
            return;

        var now = new TrailSection(currentTime, transform.position, tTrailBottom.position);
        if (sections is not [var last, ..])
        {
            sections.Add(now);
            return;
        }

        for (int i = 1; i <= SECTION_DIV; i++)
        {
            float t = (float)i / SECTION_DIV;
            float time = Maths.lerp(last.time, now.time, t);
            sections.Insert(0, new TrailSection(time, curve(last.p1, now.p1, t), curve(last.p2, now.p2, t)));
        }
    }

    public void buildMesh(float currentTime)
    {
        mesh.clear();
        for (int i = 0; i < sections.Count; i++)
        {
            float age = i == 0 ? 0 : Maths.inverseLerp(0, sectionDuration, currentTime - sections[i].time);
            addSection(sections[i].p2, sections[i].p1, age, joinToLast: i > 0);
        }
    }

    protected override void onWake()
    {
        var renderer = sceneObject.addComponent<MeshRenderer>();
        renderer.sharedMesh = mesh;
        renderer.sharedMaterial = trailMaterial;
        renderer.castsShadows = false;
    }

    private Vector3 curve(Vector3 from, Vector3 to, float t) =>
        from.slerp(to, t) + transform.up * (MathF.Sin(t * MathF.PI) * Vector3.Distance(from, to) * BULGE);

    private IEnumerator<Wait> doShowTrail(float duration)
    {
        sections.Clear();
        try
        {
            float elapsed = 0;
            do
            {
                // A paused swing would otherwise pile up sections that never age.
                if (Time.delta > 0)
                    advance(elapsed);
                elapsed += Time.delta;
                yield return Wait.frame;
            } while (elapsed < duration);
        }
        finally
        {
            // Also when the weapon goes back to its pool in mid-swing.
            sections.Clear();
            mesh.clear();
        }
    }

    private void advance(float elapsed)
    {
        addTrailSection(elapsed);
        while (sections.Count > 0 && elapsed > sections[^1].time + sectionDuration)
            sections.RemoveAt(sections.Count - 1);
        if (sections.Count > 1)
            buildMesh(elapsed);
    }

    /// <summary>Where the tip and the base were, <paramref name="time"/> seconds into the swing.</summary>
    private readonly record struct TrailSection(float time, Vector3 p1, Vector3 p2);
}
