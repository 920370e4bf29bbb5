namespace Ostral.Presentation;

/// <summary>An upright ribbon along its object's path, sampled into a ring and drawn by the object's mesh renderer.</summary>
public abstract class RingTrail : Ribbon
{
    /// <summary>The ribbon's height in units.</summary>
    public float height = 2;

    /// <summary>Seconds between samples.</summary>
    public float time = 0.1f;

    /// <summary>How many samples are kept.</summary>
    public int sectionCount = 50;

    /// <summary>Stands the ribbon along the world's up axis, however the object is turned.</summary>
    public bool alwaysUp;

    private float ticker;
    private float timeStart;
    private float timeEnd;

    protected TrailSection[] sections { get; private set; } = [];

    /// <summary>The slot that is written next.</summary>
    protected int head { get; private set; }

    /// <summary>Slots written since the trail was last cleared. The others lie at the origin and are not joined.</summary>
    protected int sampled { get; private set; }

    /// <summary>The ribbon's upward direction when it follows the object.</summary>
    protected abstract Vector3 ownUp { get; }

    /// <summary>Shows the trail for a while; both are in seconds.</summary>
    public void setDuration(float startDelay, float duration)
    {
        timeStart = Time.now + startDelay;
        timeEnd = timeStart + duration;
    }

    public virtual void clearTrail()
    {
        mesh.clear();
        sampled = 0;
    }

    /// <summary>Opens the trails of a thing that has just been thrown or shot, for the time it flies.</summary>
    public static void openAll(SceneObject thrown, float seconds)
    {
        foreach (RingTrail trail in thrown.getComponentsInChildren<RingTrail>())
            trail.setDuration(0, seconds);
    }

    protected abstract void addSections();

    protected virtual void onSampled(int slot) { }

    protected void addSection(int order, in TrailSection section, float sectionHeight, bool joinToLast) =>
        addSection(
            section.point,
            section.point + section.upDir * sectionHeight,
            (float)order / sections.Length,
            joinToLast
        );

    protected override void onStart()
    {
        sections = new TrailSection[Math.Max(sectionCount, 1)];
        Array.Fill(sections, new TrailSection { upDir = Vector3.up });
        this.needComponent<MeshRenderer>()?.sharedMesh = mesh;
    }

    protected override void onAfterFrame()
    {
        if (Time.now < timeStart || Time.now > timeEnd)
        {
            if (mesh.vertexCount > 0)
                clearTrail();
            return;
        }

        ticker += Time.delta;
        if (ticker > time)
        {
            ticker -= time;
            sections[head] = new TrailSection(transform.position, alwaysUp ? Vector3.up : ownUp, height);
            onSampled(head);
            head = (head + 1) % sections.Length;
            sampled = Math.Min(sampled + 1, sections.Length);
        }
        mesh.clear();
        addSections();
    }

    protected record struct TrailSection(Vector3 point, Vector3 upDir, float sectionHeight);
}
