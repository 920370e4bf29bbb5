namespace Ostral.Platform;

/// <summary>A shape that queries find and that blocks characters and bodies. It follows its object's pose, scale, layer and state.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger blocks nothing; it reports the characters and bodies inside it.</summary>
    public bool isTrigger;

    private static int lastSerial;

    private bool isStale = true;
    private bool isQueued;
    private bool isMover;

    /// <summary>Set when its object is to be destroyed: from then on no query finds it.</summary>
    private bool isWithdrawn;

    /// <summary>The box around the collider in world space; right even while the collider is switched off.</summary>
    public Bounds bounds
    {
        get
        {
            remeasure();
            return hasShape ? new Bounds(extent.center, extent.size) : new Bounds(transform.position, Vector3.Zero);
        }
    }

    /// <summary>The rigid body that this is a part of: the nearest on its object or above.</summary>
    public RigidBody? body
    {
        get
        {
            ColliderTree.catchUp();
            return attachedBody;
        }
    }

    internal int serial { get; } = ++lastSerial;

    internal RigidBody? attachedBody { get; private set; }

    /// <summary>The whole shape in world space; for a mesh, the box around it.</summary>
    internal Piece solid { get; private set; }

    internal Extent extent => solid.extent;

    internal bool hasShape { get; private set; }

    internal ColliderTree.Entry? entry { get; set; }

    /// <summary>Counts changes of pose or shape.</summary>
    internal int version { get; private set; }

    /// <summary>Counts changes of the shape itself.</summary>
    internal int shapeVersion { get; private set; }

    /// <summary>Casts a ray at this collider alone; it misses from inside, and while the collider is off.</summary>
    public bool castRay(Ray ray, out CastHit hit, float maxDistance = Physics.FAR)
    {
        hit = default;
        Vector3 direction = ray.direction;
        remeasure();
        return isFindable
            && hasShape
            && Physics.tidyCast(ray.origin, ref direction, ref maxDistance)
            && intersectRay(ray.origin, direction, maxDistance, out hit);
    }

    protected override void onEnable() => invalidate();

    protected override void onDisable()
    {
        isStale = true;
        ColliderTree.remove(this);
        attach(null, isMover: false);
    }

    private protected override void onMoved() => invalidate();

    internal void withdraw()
    {
        isWithdrawn = true;
        ColliderTree.remove(this);
    }

    internal void invalidate()
    {
        isStale = true;
        if (!isFindable || isQueued)
            return;
        isQueued = true;
        ColliderTree.noteChange(this);
    }

    /// <summary>Takes in the changes since the last search; false when the collider has been switched off meanwhile.</summary>
    internal bool settle()
    {
        isQueued = false;
        if (!isFindable)
            return false;
        remeasure();
        RigidBody? owner = hasShape && this is not CapsuleController ? RigidBody.above(transform) : null;
        attach(owner, owner is not null || (hasShape && this is CapsuleController));
        return true;
    }

    private bool isFindable => isLive && !isWithdrawn;

    internal bool isIn(int layerMask) => (layerMask & 1 << sceneObject.layer) != 0;

    internal virtual bool intersectRay(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit) =>
        solid.castRay(origin, direction, maxDistance, out hit);

    /// <summary>Adds the convex pieces that may reach into a region.</summary>
    internal virtual void collectPieces(in Extent region, List<Piece> pieces) => pieces.Add(solid);

    internal virtual bool touches(in Piece other) => solid.overlaps(other);

    /// <summary>Works out <see cref="solid"/> from the transform; null when there is nothing to collide with.</summary>
    private protected abstract Piece? measure();

    private protected void reshape<T>(ref T setting, T value)
    {
        setting = value;
        shapeVersion++;
        invalidate();
    }

    private void remeasure()
    {
        if (isLive && !isStale)
            return;
        isStale = false;
        version++;
        Piece? measured = measure();
        hasShape = measured is { extent.isFinite: true };
        solid = measured ?? default;
    }

    private void attach(RigidBody? owner, bool isMover)
    {
        if (owner != attachedBody)
        {
            attachedBody?.removeCollider(this);
            owner?.addCollider(this);
            attachedBody = owner;
        }
        if (isMover != this.isMover)
            Contacts.setMover(this, isMover);
        this.isMover = isMover;
    }
}
