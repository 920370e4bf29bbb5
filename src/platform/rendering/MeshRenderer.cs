namespace Ostral.Platform;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    private Mesh? shown;
    private Mesh? privateCopy;
    private bool isShowing;

    /// <summary>The mesh as it is: changing it changes everything that uses it.</summary>
    public Mesh? sharedMesh
    {
        get => shown;
        set
        {
            shown?.users.Remove(this);
            shown = value;
            if (isShowing)
                shown?.users.Add(this);
            invalidateBounds();
        }
    }

    /// <summary>The mesh, replaced by a copy (or an empty mesh) for this renderer alone if it is not one yet.</summary>
    public Mesh ownMesh
    {
        get
        {
            if (privateCopy is null || privateCopy != shown)
                sharedMesh = privateCopy = shown?.copy() ?? new Mesh();
            return privateCopy;
        }
    }

    [Authored]
    private Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }

    public override Mesh? geometryFor(Camera camera) => shown;

    protected override Bounds calculateBounds() => (shown?.bounds ?? default).transformed(transform.localToWorld);

    protected override void onEnable()
    {
        base.onEnable();
        isShowing = true;
        shown?.users.Add(this);
    }

    protected override void onDisable()
    {
        base.onDisable();
        isShowing = false;
        shown?.users.Remove(this);
    }
}
