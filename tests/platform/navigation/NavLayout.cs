namespace Ostral.Platform.Tests;

/// <summary>Blocks out a place for a navigation test.</summary>
internal sealed class NavLayout(float yaw = 0, NavSettings? settings = null)
{
    private readonly Matrix4x4 turn = Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw));

    public NavBaker baker { get; } = new(settings ?? new NavSettings());

    /// <summary>A point of the layout, which is turned as a whole so that it need not follow the bake's grid.</summary>
    public Vector3 at(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), turn);

    public NavLayout floor(float half) => block((-half, half), (-1, 0), (-half, half));

    public NavLayout block((float from, float to) x, (float from, float to) y, (float from, float to) z)
    {
        (Vector3 min, Vector3 max) = (new(x.from, y.from, z.from), new(x.to, y.to, z.to));
        baker.addBox(max - min, Matrix4x4.CreateTranslation((min + max) / 2) * turn);
        return this;
    }

    /// <summary>Water with its surface at that height; for a layout that is not turned.</summary>
    public NavLayout water((float from, float to) x, float surface, (float from, float to) z)
    {
        baker.addWater(Bounds.fromCorners(new(x.from, surface - 0.01f, z.from), new(x.to, surface, z.to)));
        return this;
    }

    /// <summary>A sheet that rises along x.</summary>
    public NavLayout ramp((float from, float to) x, (float from, float to) y, (float from, float to) z)
    {
        baker.addTriangle(at(x.from, y.from, z.from), at(x.from, y.from, z.to), at(x.to, y.to, z.to));
        baker.addTriangle(at(x.from, y.from, z.from), at(x.to, y.to, z.to), at(x.to, y.to, z.from));
        return this;
    }

    /// <summary>A level sheet that faces down, as the ceiling of a room does when it is all that was modelled.</summary>
    public NavLayout ceiling((float from, float to) x, float y, (float from, float to) z)
    {
        baker.addTriangle(at(x.from, y, z.from), at(x.to, y, z.to), at(x.from, y, z.to));
        baker.addTriangle(at(x.from, y, z.from), at(x.to, y, z.from), at(x.to, y, z.to));
        return this;
    }

    /// <summary>Bakes the layout and brings it into the scene by way of the file format.</summary>
    public NavSurface install()
    {
        NavSurface surface = new SceneObject("Navigation").addComponent<NavSurface>();
        surface.mesh = NavMesh.fromBytes(baker.bake().toBytes());
        return surface;
    }
}
