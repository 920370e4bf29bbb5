using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ostral.Platform;

/// <summary>Ties its object's rigid body to another body or to the world, as the two lie at the first step.</summary>
public abstract class Joint : Component
{
    /// <summary>The body at the other end; left out, that end is fixed in the world.</summary>
    public RigidBody? connectedBody;

    private readonly List<Constraint> constraints = [];

    protected override void onEnable() => Simulation.setJoint(this, true);

    protected override void onDisable()
    {
        Simulation.setJoint(this, false);
        foreach (Constraint constraint in constraints)
        {
            if (constraint.IsValid)
                Simulation.world.Remove(constraint);
        }
        constraints.Clear();
        getComponent<RigidBody>()?.wake();
    }

    internal void beforeStep(float seconds)
    {
        // The solver drops a constraint together with either of its bodies.
        if (constraints.Count == 0 || !constraints[0].IsValid)
        {
            constraints.Clear();
            SolverBody? own = getComponent<RigidBody>()?.solverBody;
            SolverBody? other = connectedBody is null ? Simulation.world.NullBody : connectedBody.solverBody;
            if (own is null || other is null || own == other)
                return;
            connect(own, other);
        }
        tune(seconds);
    }

    private protected abstract void connect(SolverBody own, SolverBody other);

    private protected virtual void tune(float seconds) { }

    private protected T add<T>(SolverBody own, SolverBody other)
        where T : Constraint, new()
    {
        T constraint = Simulation.world.CreateConstraint<T>(other, own);
        constraints.Add(constraint);
        return constraint;
    }
}
