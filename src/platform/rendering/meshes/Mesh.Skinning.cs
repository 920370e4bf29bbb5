/*
 * Surveys the skin weights for the number of weight slots in use and the box around each bone's
 * vertices. Both properties call surveySkin first, which keeps its results until the version or
 * the number of bind poses changes.
 */
namespace Ostral.Platform;

public sealed partial class Mesh
{
    private Bounds?[] boneBounds = [];
    private int influenceCount;
    private int surveyedVersion = -1;

    internal bool isSkinned => vertexCount > 0 && skinList.Count >= vertexCount && bindPoses.Length > 0;

    /// <summary>How many of a vertex's four weights any vertex uses.</summary>
    internal int influences
    {
        get
        {
            surveySkin();
            return influenceCount;
        }
    }

    /// <summary>For each bone, the box in the mesh's space around the vertices that it moves.</summary>
    internal ReadOnlySpan<Bounds?> boundsByBone
    {
        get
        {
            surveySkin();
            return boneBounds;
        }
    }

    private void surveySkin()
    {
        // Assigning bindPoses does not raise the version, so the length is compared as well.
        if (surveyedVersion == version && boneBounds.Length == bindPoses.Length)
            return;

        surveyedVersion = version;
        influenceCount = 1;
        boneBounds = new Bounds?[bindPoses.Length];
        for (int vertex = 0; vertex < vertexCount; vertex++)
        {
            var point = new Bounds(positionList[vertex], Vector3.Zero);
            for (int slot = 0; slot < 4; slot++)
            {
                int bone = (int)skinList[vertex].bones[slot];
                // As an unsigned number a negative index is huge, so one test rejects both ends.
                if (skinList[vertex].weights[slot] <= 0 || (uint)bone >= boneBounds.Length)
                    continue;
                // Counts up to the last slot used: weights (0.7, 0, 0.3, 0) give 3.
                influenceCount = Math.Max(influenceCount, slot + 1);
                boneBounds[bone] = boneBounds[bone]?.including(point) ?? point;
            }
        }
    }
}
