namespace Ostral.Presentation;

/// <summary>Sends waves through its object's mesh, along z, like a flag.</summary>
public sealed class SinusCurveModifier : Component
{
    /// <summary>The waves' height, in the mesh's units.</summary>
    public float scale = 10;

    /// <summary>Radians a second.</summary>
    public float speed = 1;

    private Mesh? mesh;
    private Vector3[] baseHeight = [];
    private Vector3[] waved = [];

    protected override void onStart()
    {
        mesh = this.needComponent<MeshRenderer>()?.ownMesh;
        baseHeight = mesh?.positions.ToArray() ?? [];
        waved = new Vector3[baseHeight.Length];
    }

    protected override void onEachFrame()
    {
        if (mesh is null)
            return;

        for (int i = 0; i < waved.Length; i++)
        {
            Vector3 rest = baseHeight[i];
            waved[i] = rest with { Z = rest.Z + MathF.Sin(Time.now * speed + Vector3.Sum(rest)) * scale };
        }
        mesh.positions = waved;
        mesh.recalculateNormals();
    }
}
