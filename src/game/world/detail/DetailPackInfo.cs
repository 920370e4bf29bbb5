/*
 * Ties a scene object and its mesh to the leaf on show. setNode and clear change node, active flag
 * and state together, and DetailPack reuses slots whose object is inactive. Between the two,
 * repeated stepFade calls raise the leaf's alpha until the slot is OPAQUE.
 */
namespace Ostral.World;

/// <summary>A reusable object that shows one leaf of a detail pack.</summary>
public sealed class DetailPackInfo
{
    public enum State
    {
        FREE = 0,
        FADING_IN = 1,
        OPAQUE = 2,
    }

    private const float ALPHA_PER_STEP = 0.05f;

    public DetailPackInfo(int layer)
    {
        obj = new SceneObject("detailPackNode") { layer = layer };
        meshRenderer = obj.addComponent<MeshRenderer>();
        meshRenderer.castsShadows = false;
        mesh = meshRenderer.ownMesh;
        clear();
    }

    public SceneObject obj { get; }

    public MeshRenderer meshRenderer { get; }

    public Mesh mesh { get; }

    public QuadNode? node { get; private set; }

    public State state { get; private set; }

    public void setNode(QuadNode shown) => (node, obj.active, state) = (shown, true, State.FADING_IN);

    public void clear() => (node, obj.active, state) = (null, false, State.FREE);

    public void stepFade()
    {
        if (state != State.FADING_IN)
            return;

        // A leaf's colours share one alpha, so the first speaks for them. From 0 it takes about
        // twenty steps. A leaf without colours does not match and becomes OPAQUE at once.
        if (node is { colors: [{ a: < 1 }, ..] })
        {
            node.addAlphaAll(ALPHA_PER_STEP);
            mesh.colors = node.colors;
        }
        else
        {
            state = State.OPAQUE;
        }
    }
}
