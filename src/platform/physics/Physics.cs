namespace Ostral.Platform;

/// <summary>The physical world: what collides with what, the queries, and the step that moves bodies and reports contacts.</summary>
public static partial class Physics
{
    /// <summary>Colliders on this layer are found only by queries whose mask asks for it.</summary>
    public const int LAYER_IGNORE_CASTS = 2;
    public const int ALL_LAYERS = ~0;
    public const int DEFAULT_LAYERS = ~(1 << LAYER_IGNORE_CASTS);

    /// <summary>For each layer, the mask of the layers it passes through.</summary>
    private static readonly int[] passesThrough = new int[32];

    /// <summary>The acceleration of rigid bodies and cloth.</summary>
    public static Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether two layers block each other and set off each other's triggers. All do at first; queries take no notice.</summary>
    public static void setLayersCollide(int layerA, int layerB, bool collide)
    {
        passesThrough[layerA] = collide ? passesThrough[layerA] & ~(1 << layerB) : passesThrough[layerA] | 1 << layerB;
        passesThrough[layerB] = collide ? passesThrough[layerB] & ~(1 << layerA) : passesThrough[layerB] | 1 << layerA;
    }

    internal static bool interact(Collider a, Collider b) =>
        a != b
        && (passesThrough[a.sceneObject.layer] & 1 << b.sceneObject.layer) == 0
        && (a.attachedBody is null || a.attachedBody != b.attachedBody);

    internal static bool block(Collider a, Collider b) => !a.isTrigger && !b.isTrigger && interact(a, b);

    internal static void step(float seconds)
    {
        Simulation.step(seconds);
        Contacts.report();
    }
}
