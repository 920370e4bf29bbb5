namespace Ostral.World;

/// <summary>The baked cover points of one square of ground. The three lists have an entry for each point.</summary>
[Authored]
public sealed class CoverArea
{
    /// <summary>The middle of the square, at ground height.</summary>
    public Vector3 center;

    /// <summary>Where the objects stand, in world space.</summary>
    public List<Vector3> pos = [];

    /// <summary>The ground's normal there.</summary>
    public List<Vector3> normal = [];

    /// <summary>Which of the cover's templates stands there.</summary>
    public List<byte> templateIndex = [];

    private readonly List<SceneObject> listObjects = [];

    /// <summary>Whether the objects are placed.</summary>
    public bool isAreaEnabled { get; set; }

    public void addObject(SceneObject obj) => listObjects.Add(obj);

    /// <summary>Gives up the placed objects to the end of <paramref name="released"/>.</summary>
    public void clear(List<SceneObject> released)
    {
        released.AddRange(listObjects);
        listObjects.Clear();
    }

    public void addPoint(Vector3 position, Vector3 groundNormal, byte template)
    {
        pos.Add(position);
        normal.Add(groundNormal);
        templateIndex.Add(template);
    }

    /// <summary>Returns how many points went.</summary>
    public int removePointsNear(Vector3 point, float radius)
    {
        int before = pos.Count;
        for (int i = before - 1; i >= 0; i--)
        {
            if (Vector3.Distance(pos[i], point) >= radius)
                continue;
            pos.RemoveAt(i);
            normal.RemoveAt(i);
            templateIndex.RemoveAt(i);
        }
        return before - pos.Count;
    }
}
