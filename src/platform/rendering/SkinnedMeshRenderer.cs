using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>Draws a mesh bent by bones and by its morph targets; it may have either without the other.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>A mesh with more bones is drawn in its bind pose.</summary>
    public const int MAX_BONES = 128;

    private const int ROWS_PER_BONE = 3;

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform?[] bones = [];

    /// <summary>How much of each of the mesh's morph targets is applied; 1 is all of it.</summary>
    public float[] morphWeights = [];

    private readonly List<float> appliedWeights = [];
    private (Mesh? mesh, int version) morphSource;
    private Mesh? morphed;
    private Vector4[] boneRows = [];

    protected internal override bool isRestless => true;

    public override Matrix4x4 drawMatrix => isPosed ? Matrix4x4.Identity : base.drawMatrix;

    /// <summary>How many bones move each vertex; 0 if it is drawn rigid.</summary>
    internal int influences => isPosed ? sharedMesh!.influences : 0;

    /// <summary>The world matrices of the skin as three rows for each bone, as of the last reading of the bounds.</summary>
    internal ReadOnlySpan<Vector4> pose => boneRows;

    private bool isPosed => bones.Length > 0 && sharedMesh is { isSkinned: true, bindPoses.Length: <= MAX_BONES };

    public float getMorphWeight(int index) => (uint)index < morphWeights.Length ? morphWeights[index] : 0;

    /// <summary>Sets the weight of a morph target; a negative index (a target that was not found) is ignored.</summary>
    public void setMorphWeight(int index, float weight)
    {
        if (index < 0)
            return;
        if (index >= morphWeights.Length)
            Array.Resize(ref morphWeights, index + 1);
        morphWeights[index] = weight;
    }

    // Weights change seldom and only on small meshes, so they are applied here and not for every drawing.
    public override Mesh? geometryFor(Camera camera)
    {
        if (sharedMesh is not { } source || !morphWeights.AsSpan().ContainsAnyExcept(0))
            return sharedMesh;

        if (morphed is null || morphSource != (source, source.version))
        {
            morphSource = (source, source.version);
            morphed = source.copy();
            appliedWeights.Clear();
        }
        if (!CollectionsMarshal.AsSpan(appliedWeights).SequenceEqual(morphWeights))
        {
            morphed.morphFrom(source, morphWeights);
            appliedWeights.Clear();
            appliedWeights.AddRange(morphWeights.AsSpan());
        }
        return morphed;
    }

    protected override Bounds calculateBounds()
    {
        if (!isPosed)
            return base.calculateBounds();

        Matrix4x4[] bindPoses = sharedMesh!.bindPoses;
        ReadOnlySpan<Bounds?> boxes = sharedMesh.boundsByBone;
        Array.Resize(ref boneRows, bindPoses.Length * ROWS_PER_BONE);
        Bounds? all = null;
        for (int i = 0; i < bindPoses.Length; i++)
        {
            Matrix4x4 skin =
                i < bones.Length && bones[i].orNull() is { } bone
                    ? bindPoses[i] * bone.localToWorld
                    : transform.localToWorld;
            if (boxes[i]?.transformed(skin) is { } box)
                all = all?.including(box) ?? box;

            Matrix4x4 transposed = Matrix4x4.Transpose(skin);
            for (int row = 0; row < ROWS_PER_BONE; row++)
                boneRows[i * ROWS_PER_BONE + row] = transposed.GetRow(row);
        }
        return all ?? base.calculateBounds();
    }
}
