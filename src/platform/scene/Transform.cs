namespace Ostral.Platform;

/// <summary>The pose of a scene object and its place in the hierarchy. Every object has exactly one.</summary>
public sealed partial class Transform : Component
{
    private Vector3 ownPosition;
    private Quaternion ownRotation = Quaternion.Identity;
    private Vector3 ownScale = Vector3.One;

    // The world pose is worked out when it is read. Below a stale transform everything is stale.
    private bool isStale = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;

    internal Transform(SceneObject owner, Transform? parent)
    {
        sceneObject = owner;
        above = parent;
        parent?.addChild(this);
    }

    public Vector3 localPosition
    {
        get => ownPosition;
        set => setLocalPose(value, ownRotation, ownScale);
    }

    public Quaternion localRotation
    {
        get => ownRotation;
        set => setLocalPose(ownPosition, value.normalized, ownScale);
    }

    public Vector3 localScale
    {
        get => ownScale;
        set => setLocalPose(ownPosition, ownRotation, value);
    }

    public Vector3 localEulerAngles
    {
        get => ownRotation.eulerAngles;
        set => localRotation = Quaternion.euler(value);
    }

    public Vector3 position
    {
        get => localToWorld.Translation;
        set => localPosition = above?.pointToLocal(value) ?? value;
    }

    public Quaternion rotation
    {
        get
        {
            refreshPose();
            return worldRotation;
        }
        set => localRotation = above is null ? value : above.rotation.inverse * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.euler(value);
    }

    /// <summary>The scale in the world. Under a parent that is both turned and unevenly scaled it is approximate.</summary>
    public Vector3 worldScale
    {
        get
        {
            Quaternion turn = rotation;
            return new Vector3(
                Vector3.Dot(worldMatrix.X.AsVector3(), turn * Vector3.right),
                Vector3.Dot(worldMatrix.Y.AsVector3(), turn * Vector3.up),
                Vector3.Dot(worldMatrix.Z.AsVector3(), turn * Vector3.forward)
            );
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.looking(value);
    }

    public Vector3 right => rotation * Vector3.right;

    public Vector3 up => rotation * Vector3.up;

    /// <summary>Takes row vectors from this object's space to the world's.</summary>
    public ref readonly Matrix4x4 localToWorld
    {
        get
        {
            refreshPose();
            return ref worldMatrix;
        }
    }

    public Matrix4x4 worldToLocal => Matrix4x4.Invert(localToWorld, out Matrix4x4 inverse) ? inverse : default;

    public void setLocalPose(Vector3 position, Quaternion rotation) =>
        setLocalPose(position, rotation.normalized, ownScale);

    /// <summary>Sets the whole local pose at once; <paramref name="rotation"/> must have unit length.</summary>
    public void setLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == ownPosition && rotation == ownRotation && scale == ownScale)
            return;
        if (!(position + scale).isFinite)
        {
            Log.warning($"{sceneObject.path}: ignored position {position} with scale {scale}");
            return;
        }
        (ownPosition, ownRotation, ownScale) = (position, rotation, scale);
        markStale();
    }

    public Vector3 pointToWorld(Vector3 local) => Vector3.Transform(local, localToWorld);

    public Vector3 pointToLocal(Vector3 world) => Vector3.Transform(world, worldToLocal);

    /// <summary>Turns a direction into the world's space; scale does not affect it.</summary>
    public Vector3 directionToWorld(Vector3 local) => rotation * local;

    public Vector3 directionToLocal(Vector3 world) => rotation.inverse * world;

    /// <summary>Moves along the object's own axes, in world units.</summary>
    public void moveLocal(Vector3 offset) => position += rotation * offset;

    /// <summary>Turns about the object's own axes by Euler angles.</summary>
    public void turnLocal(Vector3 angles) => localRotation *= Quaternion.euler(angles);

    /// <summary>Swings the object about a line of the world, turning it as it goes.</summary>
    public void turnAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.around(axis, degrees);
        position = pivot + turn * (position - pivot);
        rotation = turn * rotation;
    }

    /// <summary>Points +z at a point of the world. The object's own position leaves it as it is.</summary>
    public void lookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - position).normalized != Vector3.Zero)
            rotation = Quaternion.looking(point - position, up ?? Vector3.up);
    }

    private void markStale()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (Transform child in children)
            child.markStale();
        sceneObject.notify(Hook.Moved);
    }

    private void refreshPose()
    {
        if (!isStale)
            return;
        isStale = false;
        worldMatrix = Matrix4x4.CreateFromQuaternion(ownRotation);
        worldMatrix.X *= ownScale.X;
        worldMatrix.Y *= ownScale.Y;
        worldMatrix.Z *= ownScale.Z;
        worldMatrix.Translation = ownPosition;
        worldRotation = ownRotation;
        if (above is null)
            return;
        worldMatrix *= above.localToWorld;
        worldRotation = above.worldRotation * ownRotation;
    }
}
