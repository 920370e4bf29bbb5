namespace Ostral.World;

/// <summary>Pushes the rigid body on its object along a track when it is activated.</summary>
public sealed class PhysicsTrack : Component
{
    /// <summary>The nodes of the track, in order.</summary>
    public List<Transform> track = [];

    /// <summary>The impulse that an activation gives.</summary>
    public float activateForce = 10;

    private RigidBody? body;

    /// <summary>The node at which the body's stretch of the track starts.</summary>
    public int currentIndex { get; private set; }

    /// <summary>The body is being pushed along.</summary>
    public bool follow { get; private set; }

    private Vector3 segment => track[currentIndex + 1].position - track[currentIndex].position;

    public void onActivate()
    {
        Log.info($"Activate {sceneObject.name}");
        body = getComponent<RigidBody>();
        if (body is null)
        {
            this.reportMissing("a rigid body");
            return;
        }

        follow = findSegment();
        if (follow)
            body.addImpulse(segment.normalized * activateForce);
    }

    /// <summary>The first node that is nearer to the body than to its successor, or else the last node.</summary>
    public int calcCurrentTrackStart()
    {
        this.dropMissing(track, nameof(track));
        for (int i = 0; i < track.Count - 1; i++)
        {
            Vector3 node = track[i].position;
            if (Vector3.Distance(node, transform.position) < Vector3.Distance(node, track[i + 1].position))
                return i;
        }
        return track.Count - 1;
    }

    protected override void onPhysicsStep()
    {
        follow = follow && findSegment();
        if (follow)
            body.orNull()?.addForce(segment.flat.normalized * Time.physicsStep);
    }

    private bool findSegment()
    {
        currentIndex = calcCurrentTrackStart();
        return currentIndex < track.Count - 1;
    }
}
