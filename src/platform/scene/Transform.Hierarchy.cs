/*
 * Keeps each transform's link to its parent in step with the parent's child list, and parentless
 * objects that are not templates in the root list of Scenes. A move goes through setParent, which
 * refuses loops, unlinks, links again and then restores the world pose if asked. Between unlink
 * and link the object is in neither list, so a move needs both.
 */
using System.Runtime.InteropServices;

namespace Ostral.Platform;

public sealed partial class Transform
{
    private Transform? above;
    /// <summary>
    /// Null until the first child is added; children is then an empty span.
    /// </summary>
    private List<Transform>? below;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? parent
    {
        get => above;
        set => setParent(value, keepWorldPose: true);
    }

    public Transform root => above?.root ?? this;

    /// <summary>The children in order. Copy them (<c>ToArray</c>) before a loop that moves any to another parent.</summary>
    public ReadOnlySpan<Transform> children => CollectionsMarshal.AsSpan(below);

    public void setParent(Transform? newParent, bool keepWorldPose)
    {
        newParent = newParent.orNull();
        if (newParent == above || isDestroyed)
            return;
        // A loop would make root and isWithin recurse without end. isWithin also counts the
        // transform itself, so it cannot become its own parent.
        if (
            newParent is not null
            && (newParent.isWithin(this) || newParent.sceneObject.isTemplate != sceneObject.isTemplate)
        )
        {
            Log.error($"{sceneObject.path} cannot become a child of {newParent.sceneObject.path}");
            return;
        }

        // Read before unlinking, because these values are worked out through the current parent.
        var (worldPosition, worldTurn, scale) = (position, rotation, worldScale);
        unlink();
        link(newParent);
        if (keepWorldPose)
            takeWorldPose(worldPosition, worldTurn, scale);
        sceneObject.refreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool isWithin(Transform ancestor) => this == ancestor || above?.isWithin(ancestor) == true;

    /// <summary>The child of that name, active or not; "a/b" goes down two levels.</summary>
    public Transform? findChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        // Only the first child with a matching name is followed: for "a/b", a second "a" is not
        // searched if the first has no "b".
        foreach (Transform child in children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.sceneObject.name))
                return slash < 0 ? child : child.findChild(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first object of that name at any depth below this one, active or not.</summary>
    public Transform? findDescendant(string name)
    {
        foreach (Transform child in children)
        {
            if ((child.sceneObject.name == name ? child : child.findDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    internal void link(Transform? newParent)
    {
        above = newParent;
        if (newParent is not null)
            newParent.addChild(this);
        else if (!sceneObject.isTemplate)
            Scenes.addRoot(sceneObject);
        // The cached world pose was worked out under the former parent.
        markStale();
    }

    internal void unlink()
    {
        if (above is not null)
            above.below!.Remove(this);
        else
            Scenes.removeRoot(sceneObject);
        above = null;
    }

    internal override void destroyNow() => Log.error($"{sceneObject.path}: destroy the object, not its transform");

    private void addChild(Transform child) => (below ??= []).Add(child);

    private void takeWorldPose(Vector3 worldPosition, Quaternion worldTurn, Vector3 scale)
    {
        position = worldPosition;
        rotation = worldTurn;
        localScale = Vector3.One;
        // With a local scale of one, worldScale measures what the parents contribute: to keep 6
        // under a parent scaled by 2, the local scale becomes 3. A parent scale of zero gives no
        // finite answer, and one stays.
        Vector3 wanted = scale / worldScale;
        if (wanted.isFinite)
            localScale = wanted;
    }
}
