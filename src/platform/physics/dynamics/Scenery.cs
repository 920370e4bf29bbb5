using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ostral.Platform;

/// <summary>
/// Lends the solver the colliders that belong to no body, piece by piece as a moving body nears them. The solver so
/// never learns of most of the world, and streaming a scene in or out costs it nothing.
/// </summary>
internal static class Scenery
{
    /// <summary>How far beyond its path a body looks, for the speed and spin that it may gain within a step.</summary>
    private const float MARGIN = 0.25f;

    private sealed class Loan(SolverBody body, int version)
    {
        public SolverBody body { get; } = body;

        public int version { get; } = version;

        public HashSet<int> pieces { get; } = [];

        public bool isNeeded { get; set; }
    }

    private static readonly OrderedDictionary<Collider, Loan> loans = [];
    private static readonly List<Collider> nearby = [];
    private static readonly List<Piece> pieces = [];

    /// <summary>Takes back what has changed, gone or been left behind, and wakes the bodies that leant on it.</summary>
    public static void recall()
    {
        for (int i = loans.Count - 1; i >= 0; i--)
        {
            (Collider collider, Loan loan) = loans.GetAt(i);
            bool isValid =
                collider is { isLive: true, isTrigger: false, attachedBody: null } && collider.version == loan.version;
            bool isUsed = loan.isNeeded || loan.body.Contacts.Count > 0;
            loan.isNeeded = false;
            if (isValid && isUsed)
                continue;
            foreach (Arbiter contact in loan.body.Contacts)
                ((contact.Body1 == loan.body ? contact.Body2 : contact.Body1).Tag as Collider)?.attachedBody?.wake();
            Simulation.world.Remove(loan.body);
            loans.RemoveAt(i);
        }
    }

    public static void lendAround(RigidBody body, float seconds)
    {
        foreach (Collider part in body.parts)
        {
            Extent region = part.extent.swept(body.velocity * seconds).grown(MARGIN);
            ColliderTree.collect(region, Physics.ALL_LAYERS, nearby);
            foreach (Collider other in nearby)
            {
                if (other.attachedBody is null && Physics.block(part, other))
                    lend(other, region);
            }
        }
    }

    private static void lend(Collider collider, in Extent region)
    {
        if (!loans.TryGetValue(collider, out Loan? loan))
        {
            SolverBody body = Simulation.world.CreateRigidBody();
            (body.MotionType, body.Position, body.Tag) = (MotionType.Static, collider.extent.center, collider);

            // A contact takes the greater friction of its two sides, so this leaves the choice to the moving one.
            body.Friction = 0;
            loans.Add(collider, loan = new Loan(body, collider.version));
        }
        loan.isNeeded = true;
        pieces.Clear();
        collider.collectPieces(region, pieces);
        foreach (Piece piece in pieces)
        {
            if (loan.pieces.Add(piece.index))
                loan.body.AddShape(
                    new ColliderShape(piece, loan.body.Position, Quaternion.Identity),
                    MassInertiaUpdateMode.Preserve
                );
        }
    }
}
