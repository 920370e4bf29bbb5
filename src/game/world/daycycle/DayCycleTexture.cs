/*
 * Cross-fades the material between two neighbouring textures by moving a blend value. prepare
 * builds a set that starts and ends on the noon texture; apply finds the current pair and the
 * progress through it. lastIndex remembers which pair is bound, so textures are set only when the
 * pair changes.
 */
namespace Ostral.World;

/// <summary>Blends the renderer on its own object from one texture to the next through the day.</summary>
public sealed class DayCycleTexture : DayCycleMember
{
    private const int NO_INDEX = -1;

    /// <summary>The texture at noon.</summary>
    public Texture? startTexture;

    /// <summary>The texture keys.</summary>
    public List<Texture?> textures = [];

    private List<Texture?> textureSet = [];
    private int lastIndex = NO_INDEX;

    private Material? material => getComponent<Renderer>()?.ownMaterial;

    protected override void prepare()
    {
        textureSet = DayCycleUtil.createTextureSet(startTexture, textures);
        if (getComponent<Renderer>() is null)
            this.reportMissing("a renderer");
    }

    protected override void apply(float tDay)
    {
        if (textureSet.Count == 0 || material is not { } blended)
            return;

        (int currentIndex, float blend) = DayCycleUtil.locate(tDay, textureSet.Count - 1);
        // Two keys make a set of four textures and three pairs: at 0.5 the position is 1.5, so
        // index 1, blend 0.5.
        if (currentIndex != lastIndex)
        {
            lastIndex = currentIndex;
            blended.mainTexture = textureSet[currentIndex];
            blended.setTexture("_MainTex2", textureSet[currentIndex + 1]);
        }
        blended.setFloat("_Blend", blend);
    }

    protected override void onDisable()
    {
        material?.mainTexture = startTexture;
        // Forgetting the pair makes the next apply bind both textures again, over the noon one set
        // here.
        lastIndex = NO_INDEX;
    }
}
