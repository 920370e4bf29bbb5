namespace Ostral.Behaviour;

/// <summary>A trigger that tells the developer whether a character entering it is lined up for a jump. It starts none.</summary>
public sealed class NodeJump : Component
{
    /// <summary>The least dot product of the character's facing with this object's.</summary>
    public float minMoveDot;

    protected override void onTriggerEnter(Collider other)
    {
        string name = other.sceneObject.name;
        Log.info($"node jump enter: {name}");
        if (other.getComponent<GameActor>() is not { controller.isGrounded: true } actor || actor.isPlayer())
            return;

        Log.info($"node jump ground: {name}");
        if (Vector3.Dot(actor.transform.forward, transform.forward) >= minMoveDot)
            Log.info($"node jump starting jump: {name}");
        else
            Log.info($"node jump dot failed: {name} : {Vector3.Dot(actor.moveDir, transform.forward)}");
    }
}
