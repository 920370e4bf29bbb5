namespace Ostral.Screens;

/// <summary>The full-screen fade around scene changes. It reports to a scene object by message.</summary>
public sealed class GuiFadeMgr : Component
{
    /// <summary>The picture that covers the screen; black without one.</summary>
    public Texture? fadeTex;

    /// <summary>The render layer of the cover.</summary>
    public int texLayer = MyGameMgr.LAYER_GUI_TEXTURE;

    /// <summary>The cover's first rectangle, in pixels from its anchor.</summary>
    public Rect pixelInset;

    private const int DRAW_DEPTH = 200;
    private const float SCREEN_FACTOR = 0.1f;

    private SceneObject? objCamGuiTexture;
    private ScreenFade cover = null!;

    public static GuiFadeMgr instance { get; private set; } = null!;

    public SceneObject objFader => cover.sceneObject;

    /// <summary>Whether any of the cover lies over the view: a scene change is under way or has just ended.</summary>
    public bool isCovering => cover.color.a > 0;

    /// <summary>Covers the screen in real time, sending "onFadeOutStart" and "onFadeOutComplete".</summary>
    public void fadeOut(float delay, float time, SceneObject? objNotify)
    {
        enableGuiTextureCam();
        setFadeTextureAlpha(0);
        cover.fadeTo(
            1,
            time,
            delay,
            realTime: true,
            send(objNotify, "onFadeOutStart"),
            send(objNotify, "onFadeOutComplete")
        );
    }

    /// <summary>Uncovers the screen in scaled time, sending "onFadeInStart" and "onFadeInComplete".</summary>
    public void fadeIn(float delay, float time, SceneObject? objNotify)
    {
        enableGuiTextureCam();
        setFadeTextureAlpha(1);
        cover.fadeTo(
            0,
            time,
            delay,
            realTime: false,
            send(objNotify, "onFadeInStart"),
            send(objNotify, "onFadeInComplete")
        );
    }

    /// <summary>Uncovers the screen at once, for when the scene change behind a fade-out has failed.</summary>
    public void lift()
    {
        cover.stopAllTasks();
        setFadeTextureAlpha(0);
    }

    public void setFadeTextureAlpha(float a) => cover.color = cover.color.withAlpha(a);

    public void enableGuiTextureCam() => objCamGuiTexture.orNull()?.active = true;

    public void disableGuiTextureCam() => objCamGuiTexture.orNull()?.active = false;

    protected override void onWake()
    {
        instance = this;
        objCamGuiTexture = SceneObject.find("CameraGuiTexture");
        cover = ScreenFade.create(fadeTex, DRAW_DEPTH);
        cover.pixelInset = pixelInset;
        cover.transform.parent = transform;
        objFader.layer = texLayer;
    }

    protected override void onStart() => DynamicGuiTexture.configure(cover, SCREEN_FACTOR);

    private static Action send(SceneObject? receiver, string message) => () => receiver.orNull()?.sendMessage(message);
}
