namespace Ostral.Presentation;

/// <summary>Cycles the cookie of its object's light.</summary>
public sealed class SequenceCookies : Component
{
    /// <summary>The cookies, in order.</summary>
    public Texture?[] textures = [];

    /// <summary>Seconds that each is shown.</summary>
    public float changeInterval = 0.33f;

    protected override void onEachFrame()
    {
        if (textures.Length == 0)
            return;

        if (changeInterval > 0)
            this.needComponent<Light>()?.cookie = textures[(int)(Time.now / changeInterval % textures.Length)];
        else
            this.disableForMissing(nameof(changeInterval));
    }
}
