namespace Ostral.World;

/// <summary>A marker fixed to a platform where an actor last stood; its drift is how far the platform has carried the actor.</summary>
internal sealed class TransformTrackInfo(Transform platform)
{
    private readonly Transform t = new SceneObject("TransformTracker", platform).transform;
    private Vector3 lastPos;
    private Quaternion lastRot;

    public Vector3 posDelta => t.position - lastPos;

    /// <summary>The change of heading, in degrees.</summary>
    public float deltaY => Maths.angleBetween(lastRot.eulerAngles.Y, t.eulerAngles.Y);

    public void moveTo(Transform rider)
    {
        t.position = lastPos = rider.position;
        t.rotation = lastRot = rider.rotation;
    }

    public void destroy() => t.sceneObject.destroy();
}
