namespace Ostral.World;

/// <summary>One moving part of a <see cref="Gate"/>. It is closed where the scene places it.</summary>
[Authored]
public sealed class GatePiece
{
    /// <summary>The part that moves.</summary>
    public Transform? tObj;

    /// <summary>Marks its open position and rotation.</summary>
    public Transform? tOpen;

    /// <summary>Whether it slides.</summary>
    public bool movePosition = true;

    /// <summary>Whether it turns.</summary>
    public bool moveRotation = true;

    /// <summary>Its speed relative to the gate's: 2 arrives at half time, and below 1 it stops short.</summary>
    public float tFactor = 1;

    private Vector3 posClosed;
    private Quaternion rotClosed;
    private Vector3 posTmp;

    /// <summary>Takes the present pose as the closed one; false when the part or its marker is missing.</summary>
    internal bool trySetUp()
    {
        if (!tObj.exists() || !tOpen.exists())
            return false;

        (posClosed, rotClosed) = (tObj.position, tObj.rotation);
        if (tFactor == 0)
            tFactor = 1;
        return true;
    }

    internal void beginMovement()
    {
        if (tObj.exists())
            posTmp = tObj.position;
    }

    internal void pose(bool opening, float t)
    {
        if (!tObj.exists() || !tOpen.exists())
            return;

        float progress = t * tFactor;
        if (movePosition)
            tObj.position = posTmp.lerp(opening ? tOpen.position : posClosed, progress);
        if (moveRotation)
        {
            var (from, to) = opening ? (rotClosed, tOpen.rotation) : (tOpen.rotation, rotClosed);
            tObj.rotation = from.lerp(to, progress);
        }
    }
}
