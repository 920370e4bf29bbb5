/*
 * The first hit starts a task that lowers the material's power frame by frame, then destroys the
 * target with its last hit position. isMelting stays set, so later hits start no second melt.
 */
namespace Ostral.World;

/// <summary>Melts the target away after its first hit, through the "_DissolvePower" of its material.</summary>
public sealed class WorldTargetIceBarrier : WorldTargetListener
{
    private const string DISSOLVE_POWER = "_DissolvePower";
    private const float FIRST_POWER = 1;
    private const float SOLID_POWER = 1.5f;
    private const float POWER_LOST = 1.1f;
    private const float SECONDS_PER_POWER = 1.5f;

    public bool isMelting { get; private set; }

    public override void onWorldTargetHit()
    {
        if (isMelting)
            return;

        isMelting = true;
        startTask(melt());
    }

    private IEnumerator<Wait> melt()
    {
        Material? material = getComponent<Renderer>()?.ownMaterial;
        material?.setFloat(DISSOLVE_POWER, FIRST_POWER);
        // Lasts about 1.1 * 1.5 = 1.65 seconds, even without a material.
        for (float lost = 0; lost < POWER_LOST; )
        {
            // The cap ends the fade at 1.5 - 1.1 = 0.4, however long the last frame.
            lost = MathF.Min(lost + Time.delta / SECONDS_PER_POWER, POWER_LOST);
            material?.setFloat(DISSOLVE_POWER, SOLID_POWER - lost);
            yield return Wait.frame;
        }

        if (target is { } ice)
            ice.forceDestroy(ice.getLastHitPos(), GameEventMgr.DamageType.Default);
    }
}
