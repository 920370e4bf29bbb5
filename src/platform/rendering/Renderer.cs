namespace Ostral.Platform;

/// <summary>
/// Something that cameras draw: one material for each sub-mesh, and any further ones over the whole mesh. A missing
/// material leaves its sub-mesh undrawn.
/// </summary>
public abstract class Renderer : Component
{
    public bool castsShadows = true;

    public bool receivesShadows = true;

    private Material?[] materialList = [];

    /// <summary>The first material as it is: changing its properties changes everything that uses it.</summary>
    public Material? sharedMaterial
    {
        get => materialList.Length > 0 ? materialList[0] : null;
        set
        {
            if (materialList.Length == 0)
                materialList = new Material?[1];
            materialList[0] = value;
        }
    }

    /// <summary>The materials as they are, in a new array: assign it back to apply a change.</summary>
    public Material?[] sharedMaterials
    {
        get => [.. materialList];
        set => materialList = [.. value];
    }

    /// <summary>The first material, replaced by a copy for this renderer alone if it is not one yet.</summary>
    public Material ownMaterial
    {
        get
        {
            sharedMaterial ??= new Material(null);
            return own(0)!;
        }
    }

    /// <summary>The materials in a new array, each first replaced by a copy for this renderer alone.</summary>
    public Material?[] ownMaterials
    {
        get
        {
            for (int i = 0; i < materialList.Length; i++)
                own(i);
            return sharedMaterials;
        }
    }

    /// <summary>The box around it in the world, enabled or not.</summary>
    public Bounds bounds => calculateBounds();

    /// <summary>The matrix from the space of its geometry to the world.</summary>
    public virtual Matrix4x4 drawMatrix => transform.localToWorld;

    /// <summary>Whether its bounds change so often that they are best worked out for every drawing.</summary>
    protected internal virtual bool isRestless => false;

    internal ReadOnlySpan<Material?> materialSpan => materialList;

    internal int sortId { get; } = SortKey.nextId();

    internal CullingTree.Entry cullingEntry = new();

    [Authored]
    private Material? material
    {
        get => sharedMaterial;
        set => sharedMaterial = value;
    }

    [Authored]
    private Material?[] materials
    {
        get => sharedMaterials;
        set => sharedMaterials = value;
    }

    /// <summary>The mesh to draw, asked for only when a camera sees it; null draws nothing.</summary>
    public abstract Mesh? geometryFor(Camera camera);

    /// <summary>The box around it in the world. Call <see cref="invalidateBounds"/> when the answer changes.</summary>
    protected abstract Bounds calculateBounds();

    /// <summary>Has the bounds worked out again before the next drawing. Moving the object does so by itself.</summary>
    protected internal void invalidateBounds() => Graphics.culling.invalidate(this);

    protected override void onEnable() => Graphics.culling.add(this);

    protected override void onDisable() => Graphics.culling.remove(this);

    private protected override void onMoved() => invalidateBounds();

    private Material? own(int index)
    {
        if (materialList[index] is { } shared && shared.owner != this)
        {
            Material copy = shared.copy();
            copy.owner = this;
            materialList[index] = copy;
        }
        return materialList[index];
    }
}
