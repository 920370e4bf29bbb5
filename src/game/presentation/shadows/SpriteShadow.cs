namespace Ostral.Presentation;

/// <summary>A blob that lies on the ground under its object.</summary>
public sealed class SpriteShadow : Component
{
    private const float PROBE_HEIGHT = 1;
    private const float PROBE_LENGTH = 100;

    private static readonly Vector3 PARKED = new(0, -10000, 0);

    /// <summary>The look of the blob.</summary>
    public Material? shadowMaterial;

    /// <summary>The side of the blob, in units.</summary>
    public float spriteSize = 1;

    /// <summary>The number of the layer that counts as ground.</summary>
    public int raycastLayer = MyGameMgr.LAYER_WORLD;

    /// <summary>How far it floats over the ground, in units.</summary>
    public float shadowOffsetY = 0.05f;

    private MeshRenderer sprite = null!;

    protected override void onWake()
    {
        var child = new SceneObject("SpriteShadow", transform) { layer = MyGameMgr.LAYER_WORLD_OVERLAY };
        sprite = child.addComponent<MeshRenderer>();
    }

    protected override void onStart()
    {
        float s = spriteSize / 2;
        var square = new Mesh
        {
            positions = [new(-s, 0, -s), new(-s, 0, s), new(s, 0, s), new(s, 0, -s)],
            uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        square.setTriangles([0, 1, 2, 0, 2, 3]);
        sprite.sharedMesh = square;
        sprite.sharedMaterial = shadowMaterial;
    }

    protected override void onEachFrame()
    {
        Vector3 origin = transform.position + Vector3.up * PROBE_HEIGHT;
        sprite.enabled = Physics.castRay(origin, Vector3.down, out CastHit hit, PROBE_LENGTH, 1 << raycastLayer);
        if (!sprite.enabled)
        {
            sprite.transform.position = PARKED;
            return;
        }
        sprite.transform.position = hit.point + Vector3.up * shadowOffsetY;
        sprite.transform.rotation = Quaternion.fromTo(Vector3.up, hit.normal);
    }
}
