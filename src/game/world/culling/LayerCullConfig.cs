namespace Ostral.World;

/// <summary>How far a scene is drawn. A distance of 0 reaches to the far plane.</summary>
public sealed class LayerCullConfig : Component
{
    private const float DEFAULT_FAR = 175;
    private const float OVERLAY_DISTANCE = 10;
    private const float NPC_RANGE_MARGIN = 5;

    /// <summary>The main camera's far plane, in world units.</summary>
    public float cameraFar = 300;

    /// <summary>The draw distance of world objects.</summary>
    public float distWorldObject = 60;

    /// <summary>The draw distance of detail objects.</summary>
    public float distDetailObject = 30;

    /// <summary>The draw distance of actors; characters are shown to a little beyond it.</summary>
    public float distActorModel = 60;

    /// <summary>The setting for scenes that have none.</summary>
    public static void setDefaultCulling(Camera? camera)
    {
        if (camera.exists())
            resetCamera(camera, DEFAULT_FAR);
        MyGameMgr.maxNpcRange = MyGameMgr.DEFAULT_NPC_RANGE;
    }

    public void configureCulling(Camera? camera)
    {
        if (camera.exists())
        {
            resetCamera(camera, cameraFar);
            camera.layerCullDistances[MyGameMgr.LAYER_WORLD_OBJECT] = MathF.Max(distWorldObject, 0);
            camera.layerCullDistances[MyGameMgr.LAYER_WORLD_DETAIL_OBJECT] = distDetailObject;
            camera.layerCullDistances[MyGameMgr.LAYER_ACTOR] = distActorModel;
        }
        MyGameMgr.maxNpcRange = distActorModel > 0 ? distActorModel + NPC_RANGE_MARGIN : MyGameMgr.DEFAULT_NPC_RANGE;
    }

    private static void resetCamera(Camera camera, float far)
    {
        camera.farPlane = far;
        MyGameMgr.getInstance().orNull()?.defaultFar = far;
        camera.layerCullDistances = new float[SceneObject.LAYER_COUNT];
        camera.layerCullDistances[MyGameMgr.LAYER_WORLD_OVERLAY] = OVERLAY_DISTANCE;
    }
}
