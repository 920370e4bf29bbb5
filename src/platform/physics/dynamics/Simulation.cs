/*
 * Advances the registered bodies and joints through one solver world, which is built on first use
 * and shared with the scenery code. Bodies and joints enter and leave through setBody and
 * setJoint, and step takes them through a fixed order: prepare, lend nearby scenery, solve, read
 * back, report contacts. The nested filter decides which collider pairs the solver may test, and
 * straightens contact normals on mesh triangles.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ostral.Platform;

/// <summary>Steps the rigid bodies and their joints through the solver.</summary>
internal static class Simulation
{
    private const int SUBSTEPS = 3;

    private static readonly List<RigidBody> bodies = [];
    private static readonly List<Joint> joints = [];

    public static World world =>
        field ??= new World
        {
            SubstepCount = SUBSTEPS,
            BroadPhaseFilter = new Filter(),
            NarrowPhaseFilter = new Filter(),
        };

    public static void setBody(RigidBody body, bool present) => setMember(bodies, body, present);

    public static void setJoint(Joint joint, bool present) => setMember(joints, joint, present);

    public static void blendPoses(float blend)
    {
        foreach (RigidBody body in bodies)
            body.blendPose(blend);
    }

    public static void step(float seconds)
    {
        blendPoses(1);
        ColliderTree.catchUp();
        // This reads and clears the need marks left by the previous step's lending, so it must
        // come before lendAround sets new ones. It also precedes the empty check, so loans are
        // still taken back once the last body has gone.
        Scenery.recall();
        if (bodies.Count == 0)
            return;

        foreach (RigidBody body in bodies)
            body.beforeStep(seconds);
        foreach (Joint joint in joints)
            joint.beforeStep(seconds);
        foreach (RigidBody body in bodies)
        {
            if (body.isMoving)
                Scenery.lendAround(body, seconds);
        }
        foreach (RigidBody body in bodies)
            body.holdIfAsleep();

        if (world.Gravity != (JVector)Physics.gravity)
            world.Gravity = Physics.gravity;
        world.Step(seconds, multiThread: false);

        foreach (RigidBody body in bodies)
        {
            body.afterStep();
            noteCollisions(body);
        }
    }

    private static void noteCollisions(RigidBody body)
    {
        if (body.solverBody is null)
            return;
        foreach (Arbiter contact in body.solverBody.Contacts)
        {
            // A contact between two listed bodies turns up under both of them, so its pair is
            // passed on twice, in the same order.
            if (contact.Body1.Tag is Collider first && contact.Body2.Tag is Collider second)
                Contacts.addCollision(first, second);
        }
    }

    /// <summary>
    /// Adding does not look for duplicates: an item added twice is stepped twice, and one removal
    /// takes out only its first entry.
    /// </summary>
    private static void setMember<T>(List<T> list, T item, bool present)
    {
        if (present)
            list.Add(item);
        else
            list.Remove(item);
    }

    private sealed class Filter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        /// <summary>A contact within about 45 degrees of a triangle's front is taken to be with its face.</summary>
        private const float FACE_CONTACT = 0.7f;

        bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is ColliderShape a && proxyB is ColliderShape b && Physics.block(a.collider, b.collider);

        /// <summary>Keeps bodies from catching on the edges between the triangles of a floor.</summary>
        bool INarrowPhaseFilter.Filter(
            RigidBodyShape shapeA,
            RigidBodyShape shapeB,
            ref JVector pointA,
            ref JVector pointB,
            ref JVector normal,
            ref float penetration
        )
        {
            // Solids have a zero face normal, so a triangle as A gives its front, a triangle as B
            // gives the reverse of its front, and two solids give zero, which never passes the
            // test.
            Vector3 face = ((ColliderShape)shapeA).faceNormal - ((ColliderShape)shapeB).faceNormal;
            if (Vector3.Dot(face, normal) > FACE_CONTACT)
                normal = face;
            return true;
        }
    }
}
