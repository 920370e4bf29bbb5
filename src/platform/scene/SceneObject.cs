namespace Ostral.Platform;

/// <summary>A node of the scene graph: a name, a pose, children and components.</summary>
public sealed partial class SceneObject : Entity
{
    public const string UNTAGGED = "Untagged";
    public const int LAYER_COUNT = 32;

    private bool isBeingDestroyed;

    /// <summary>Makes an empty, active object at the origin of <paramref name="parent"/>, or of the world.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, isTemplate: false) { }

    private SceneObject(string name, Transform? parent, bool isTemplate)
    {
        this.name = name;
        transform = new Transform(this, parent);
        this.isTemplate = parent?.sceneObject.isTemplate ?? isTemplate;
        activeInHierarchy = shouldBeActive;
        if (parent is null && !isTemplate)
            Scenes.addRoot(this);
    }

    public string name { get; set; }

    /// <summary>When set, <see cref="find"/> knows the object by this instead of by a name that the user may choose.</summary>
    public string? searchName { get; set; }

    public string tag { get; set; } = UNTAGGED;

    public int layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)LAYER_COUNT);
            if (field == value)
                return;
            field = value;
            notify(Hook.LayerChanged);
        }
    }

    public Transform transform { get; }

    /// <summary>The object's own switch.</summary>
    public bool active
    {
        get;
        set
        {
            field = value;
            refreshActivity();
        }
    } = true;

    /// <summary>Whether this object and all above it are active, in the world.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>Whether the object belongs to a stored pattern, which is outside the world and never wakes.</summary>
    public bool isTemplate { get; private set; }

    /// <summary>The names from the root down to this object.</summary>
    public string path => transform.parent is { } parent ? $"{parent.sceneObject.path}/{name}" : name;

    internal bool isKept { get; private set; }

    private bool shouldBeActive =>
        active && !isBeingDestroyed && (transform.parent?.sceneObject.activeInHierarchy ?? !isTemplate);

    /// <summary>Makes the root of a template; objects made under it belong to the template too.</summary>
    public static SceneObject createTemplate(string name) => new(name, null, isTemplate: true);

    /// <summary>Spares this object and what hangs from it when a scene is replaced, whenever it is a root.</summary>
    public void keepAcrossScenes() => isKept = true;

    /// <summary>Copies this object and its subtree into the world, with the same name and local pose.</summary>
    public SceneObject instantiate(Transform? parent = null)
    {
        SceneObject copy = Cloner.copy(this);
        copy.place(parent);
        return copy;
    }

    /// <summary>Copies this object and its subtree into the world. The copy stands at the given pose when it wakes.</summary>
    public SceneObject instantiate(Vector3 position, Quaternion rotation)
    {
        SceneObject copy = Cloner.copy(this);
        copy.transform.setLocalPose(position, rotation);
        copy.place(null);
        return copy;
    }

    public override string ToString() => path;

    /// <summary>Brings template roots into the world together, so that all are there when the first wakes.</summary>
    internal static void enterWorld(IReadOnlyList<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (SceneObject root in roots)
        {
            root.leaveTemplate();
            Scenes.addRoot(root);
            root.spreadActivity(affected);
        }
        refreshInOrder(affected);
    }

    internal void refreshActivity()
    {
        if (activeInHierarchy == shouldBeActive)
            return;
        using var affected = ScratchList<Component>.rent();
        spreadActivity(affected.items);
        refreshInOrder(affected.items);
    }

    internal override void destroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        refreshActivity();

        using var subtree = ScratchList<SceneObject>.rent();
        collectSubtree(subtree.items);
        foreach (SceneObject member in subtree.items)
        {
            foreach (Component component in member.attached)
                component.retire();
        }

        // A last hook may have rescued a child, or hung another on.
        subtree.items.Clear();
        collectSubtree(subtree.items);
        foreach (SceneObject member in subtree.items)
            member.markDestroyed();
        transform.unlink();
    }

    // No query finds the subtree's colliders from the call on; the rest of it goes at the end of the frame.
    private protected override void onDoomed()
    {
        using var subtree = ScratchList<SceneObject>.rent();
        collectSubtree(subtree.items);
        foreach (SceneObject member in subtree.items)
        {
            foreach (Component component in member.attached)
                (component as Collider)?.withdraw();
        }
    }

    private static void refreshInOrder(List<Component> components)
    {
        // One pass for each run order in use keeps document order within it, and there are only a few.
        for (int order = int.MinValue, next; order != int.MaxValue; order = next)
        {
            next = int.MaxValue;
            foreach (Component component in components)
            {
                if (component.kind.runOrder == order)
                    component.refresh();
                else if (component.kind.runOrder > order)
                    next = Math.Min(next, component.kind.runOrder);
            }
        }
    }

    private void place(Transform? parent)
    {
        if (parent is not { sceneObject.isTemplate: true })
            leaveTemplate();
        transform.link(parent);
        refreshActivity();
    }

    private void leaveTemplate()
    {
        isTemplate = false;
        foreach (Transform child in transform.children)
            child.sceneObject.leaveTemplate();
    }

    private void spreadActivity(List<Component> affected)
    {
        if (activeInHierarchy == shouldBeActive)
            return;
        activeInHierarchy = !activeInHierarchy;
        affected.AddRange(attached);
        foreach (Transform child in transform.children)
            child.sceneObject.spreadActivity(affected);
    }

    private void collectSubtree(List<SceneObject> found)
    {
        found.Add(this);
        foreach (Transform child in transform.children)
            child.sceneObject.collectSubtree(found);
    }

    private void markDestroyed()
    {
        isDestroyed = true;
        transform.markDestroyed();
        foreach (Component component in attached)
            component.markDestroyed();
    }
}
