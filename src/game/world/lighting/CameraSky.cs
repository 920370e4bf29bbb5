namespace Ostral.World;

/// <summary>Draws a sky mesh that goes along with the camera on its own object.</summary>
public sealed class CameraSky : Component
{
    private const float MESH_PITCH = 270;

    /// <summary>The sky, modelled with +z up.</summary>
    public Mesh? skyMesh;

    /// <summary>What it is drawn with.</summary>
    public Material? skyMaterial;

    /// <summary>Its height above the player, in world units.</summary>
    public float yOffset = -50;

    private Camera? camera;

    /// <summary>Where the sky is drawn.</summary>
    public Vector3 pos { get; private set; }

    protected override void onStart()
    {
        camera = getComponent<Camera>();
        pos = transform.position;
    }

    protected override void onAfterFrame()
    {
        GameActor? player = PlayerDataMgr.instance.orNull()?.mainActor.orNull();
        pos = transform.position with { Y = player is null ? pos.Y : player.transform.position.Y + yOffset };
        drawFor(camera);
    }

    /// <summary>Puts the sky behind <paramref name="view"/> for its next picture, as this camera sees it.</summary>
    public void drawFor(Camera? view)
    {
        Matrix4x4 placement = Matrix4x4.CreateFromQuaternion(Quaternion.euler(MESH_PITCH, 0, 0));
        placement.Translation = pos;
        Graphics.drawMesh(skyMesh, placement, skyMaterial, camera: view);
    }
}
