namespace Ostral.World;

/// <summary>The settings with which a tool scatters objects round a cursor. It does nothing in the game.</summary>
public sealed class ObjectPlacer : Component
{
    public enum ObjectOrient
    {
        NONE = 0,
        SURFACE = 1,
        RANDOM_Y = 2,
        RANDOM_XYZ = 3,
    }

    /// <summary>The mask of the layers that objects may land on.</summary>
    public int placeOnLayers;

    /// <summary>The layer given to placed objects.</summary>
    public int objectLayer = MyGameMgr.LAYER_WORLD_DETAIL_OBJECT;

    /// <summary>How many objects one placement puts down.</summary>
    public int objectsPerClick = 1;

    /// <summary>How far from the cursor they land, in world units.</summary>
    public float placeRadius = 5;

    /// <summary>How they are turned.</summary>
    public ObjectOrient orient;

    /// <summary>The least scale of a placed object.</summary>
    public float minScale = 1;

    /// <summary>The greatest scale of a placed object.</summary>
    public float maxScale = 1;

    /// <summary>The templates placed.</summary>
    public List<SceneObject?> objects = [];

    /// <summary>Offsets always applied, in world units.</summary>
    public List<float> fixedOffsets = [];

    /// <summary>Offsets applied by chance, in world units.</summary>
    public List<float> randomOffsets = [];

    /// <summary>The cursor on the ground.</summary>
    public Vector3 lastMouseTerrainPos;

    /// <summary>The name of the object that collects what was placed.</summary>
    public string getObjectPlacerParentName() => sceneObject.name + "Placed";

    /// <summary>With <c>--dev</c>, the circle round the cursor in which objects land.</summary>
    protected override void onDebugGui() => WireShapes.sphere(lastMouseTerrainPos, placeRadius, Color.yellow);
}
