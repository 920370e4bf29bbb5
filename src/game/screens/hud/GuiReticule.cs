namespace Ostral.Screens;

/// <summary>The aim reticule and its four looks.</summary>
public sealed class GuiReticule : Component
{
    /// <summary>Normal, hand, red hand and talk, in this order.</summary>
    public Texture?[] textures = [];

    public const int TEX_NORMAL = 0;
    public const int TEX_HAND = 1;
    public const int TEX_HAND_RED = 2;
    public const int TEX_TALK = 3;

    public static GuiReticule instance { get; private set; } = null!;

    public int currentIndex { get; private set; }

    public void setTexture(int index)
    {
        if (index == currentIndex)
            return;

        if (index < 0 || index >= textures.Length)
        {
            Log.warning($"The reticule has no look {index}");
            return;
        }
        currentIndex = index;
        this.findMaterial()?.mainTexture = textures[index];
    }

    protected override void onWake() => instance = this;

    // Seen from behind, the middle of the screen is the back of the character's head.
    protected override void onAfterFrame() =>
        getComponent<Renderer>()?.enabled =
            getComponent<SimpleGUIElement>() is { isEnabled: true }
            && CameraMgr.instance?.cameraModeId == CameraMgr.Mode.First;
}
