namespace Ostral.Framework;

/// <summary>A component that a pooled template may carry. Its pool records it in the entry but never calls it.</summary>
public class PoolObject : Component
{
    public virtual void OnRetrieve() { }

    public virtual void OnReturn() { }
}
