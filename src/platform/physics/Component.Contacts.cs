namespace Ostral.Platform;

// Both sides of a contact hear of it, and so does the object of a collider's rigid body. A contact that ends because
// either collider is switched off or destroyed ends in silence.
public abstract partial class Component
{
    /// <summary>A character or body has come into a trigger; <paramref name="other"/> is whichever of the two is not ours.</summary>
    protected virtual void onTriggerEnter(Collider other) { }

    /// <summary>At every physics step from the one of entry until the one before exit.</summary>
    protected virtual void onTriggerStay(Collider other) { }

    protected virtual void onTriggerExit(Collider other) { }

    /// <summary>A moving rigid body has struck something solid.</summary>
    protected virtual void onCollisionEnter(Collider other) { }

    protected virtual void onCollisionExit(Collider other) { }

    internal void runContact(Hook hook, Collider other)
    {
        try
        {
            // csharpier-ignore
            switch (hook)
            {
                case Hook.TriggerEnter: onTriggerEnter(other); break;
                case Hook.TriggerStay: onTriggerStay(other); break;
                case Hook.TriggerExit: onTriggerExit(other); break;
                case Hook.CollisionEnter: onCollisionEnter(other); break;
                case Hook.CollisionExit: onCollisionExit(other); break;
            }
        }
        catch (Exception error)
        {
            reportFailure(hook, error);
        }
    }
}
