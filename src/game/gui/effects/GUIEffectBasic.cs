using static Ostral.Gui.TransformAnimator;

namespace Ostral.Gui;

/// <summary>
/// An effect made of steps that are switched on one by one. On a container, the texture and colour steps go to its
/// direct mesh children.
/// </summary>
public class GUIEffectBasic : GUIEffect
{
    public enum UvSet
    {
        UV_1,
        UV_2,
    }

    /// <summary>Switches the mesh to the texture cell <see cref="uvSet"/>.</summary>
    public bool doUpdateUVs;

    /// <summary>The mesh's first cell (uvLL) or its second (uv2LL).</summary>
    public UvSet uvSet;

    /// <summary>Gives the mesh <see cref="targetColor"/> at once.</summary>
    public bool doSetMeshColor;
    public Color targetColor;

    /// <summary>Fades the mesh through <see cref="animColors"/>.</summary>
    public bool doAnimateColor;

    /// <summary>Real seconds before the fade.</summary>
    public float animColorDelayTime;
    public Color[] animColors = [];

    /// <summary>Real seconds for each colour.</summary>
    public float[] animColorTimes = [];

    /// <summary>Puts the element at <see cref="targetPos"/>, in screen fractions, at once.</summary>
    public bool doSetPos;
    public Vector2 targetPos;

    /// <summary>Moves the element through <see cref="animPositions"/>.</summary>
    public bool doAnimateToPos;

    /// <summary>Real seconds before the move.</summary>
    public float animDelayTime;

    /// <summary>Screen fractions from the top left of the screen, not from the parent.</summary>
    public Vector2[] animPositions = [];

    /// <summary>Real seconds for each position.</summary>
    public float[] animTimes = [];

    /// <summary>How the element moves to <see cref="vPos1"/> and <see cref="vPos2"/>; None leaves it.</summary>
    public TransformOp positionOp;

    /// <summary>Real seconds for each leg of that move.</summary>
    public float posAnimTime = 0.3f;

    /// <summary>Offsets from the current local position, in world units.</summary>
    public Vector3 vPos1;
    public Vector3 vPos2;

    /// <summary>How the element scales to <see cref="vScale1"/> and <see cref="vScale2"/>; None leaves it.</summary>
    public TransformOp scaleOp;

    /// <summary>Real seconds for each leg of the scaling.</summary>
    public float scaleAnimTime = 0.3f;
    public Vector3 vScale1 = Vector3.One;
    public Vector3 vScale2 = Vector3.One;

    /// <summary>Plays <see cref="soundClip"/>.</summary>
    public bool doSound;

    /// <summary>Seconds of game time before the sound, which therefore waits while the game is paused.</summary>
    public float soundDelayTime;
    public AudioClip? soundClip;

    private AudioSource? audioSrc;

    public override void execute(SimpleGUIElement elem)
    {
        elem.stopAnimation();
        if (elem is SimpleGUIMesh mesh)
            doMeshEffect(mesh);
        else if (elem is SimpleGUIContainer)
            doMeshEffectOnChildren(elem);

        if (doSetPos)
            elem.setPositionGuiRelative(targetPos);
        if (doAnimateToPos)
            elem.animateToPositionGuiRelative(new SimpleGUIElementAnimator(animDelayTime, animPositions, animTimes));
        if (positionOp != TransformOp.None)
        {
            Vector3 origin = elem.transform.localPosition;
            elem.animateLocalPos(positionOp, origin + vPos1, origin + vPos2, 0, posAnimTime);
        }
        if (scaleOp != TransformOp.None)
            elem.animateScale(scaleOp, vScale1, vScale2, 0, scaleAnimTime);
        if (doSound)
            callLater(playSound, soundDelayTime);
    }

    public void doMeshEffect(SimpleGUIMesh guiMesh)
    {
        if (doUpdateUVs)
        {
            Vector2 lowerLeft = uvSet == UvSet.UV_2 ? guiMesh.uv2LL : guiMesh.uvLL;
            guiMesh.updateUVs(lowerLeft, lowerLeft + guiMesh.uvSize);
        }
        if (doSetMeshColor)
            guiMesh.setColor(targetColor);
        if (doUpdateUVs || doSetMeshColor)
            guiMesh.updateMesh();
        if (doAnimateColor)
            guiMesh.animateColors(new SimpleGUIElementAnimator(animColorDelayTime, animColors, animColorTimes));
    }

    public void playSound() => audioSrc.orNull()?.playOneShot(soundClip);

    protected override void onStart()
    {
        if (doSound && soundClip is not null)
            audioSrc = sceneObject.getOrAddComponent<AudioSource>();
    }

    private void doMeshEffectOnChildren(SimpleGUIElement container)
    {
        for (int i = 0; i < container.listChildren.Count; i++)
        {
            if (container.listChildren[i].orNull() is SimpleGUIMesh child)
            {
                child.stopAnimation();
                doMeshEffect(child);
            }
        }
    }
}
