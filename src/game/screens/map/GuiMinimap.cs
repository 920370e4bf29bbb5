namespace Ostral.Screens;

/// <summary>The corner of the display that shows either the compass or the minimap; a tap switches between them.</summary>
public sealed class GuiMinimap : TouchBand, WorldLightListener
{
    /// <summary>0 starts as the compass, 1 as the minimap.</summary>
    public int mode;

    /// <summary>Shown in the compass mode.</summary>
    public SimpleGUIElement elemCompass = null!;

    /// <summary>Draws the minimap.</summary>
    public Minimap mapSystem = null!;

    /// <summary>The frame over the minimap, anchored at its upper left.</summary>
    public SimpleQuad quadOverlayMap = null!;

    /// <summary>The touch area's left edge, as a fraction of the screen's width.</summary>
    public float minRelX;

    /// <summary>The touch area's right edge, as a fraction of the screen's width.</summary>
    public float maxRelX = 1;

    /// <summary>The gamepad button that switches the mode.</summary>
    public InputHandler.ControllerInput btnToggle;

    public const int MODE_COMPASS = 0;
    public const int MODE_MINIMAP = 1;

    private const float ZOOM_INDOORS = 15;
    private const float ZOOM_OUTDOORS = 40;
    private const int PHOTO_DELAY_FRAMES = 20;

    private float screenXMin => minRelX * Screen.width;
    private float screenXMax => maxRelX * Screen.width;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        WorldLightMgr.instance.orNull()?.addListener(this);
    }

    public override void show(bool immediate)
    {
        isEnabled = true;
        refresh();
    }

    public override void hide(bool immediate)
    {
        isEnabled = false;
        mapSystem.isShown = false;
        quadOverlayMap.hide(immediate);
        elemCompass.hide(immediate);
    }

    public void refresh()
    {
        if (mode == MODE_COMPASS)
        {
            mapSystem.isShown = false;
            quadOverlayMap.hide(false);
            elemCompass.show(false);
        }
        else if (mode == MODE_MINIMAP)
        {
            mapSystem.isShown = true;
            quadOverlayMap.show(false);
            Rect map = mapSystem.screenRect;
            quadOverlayMap.setPositionScreenAbsolute(new Vector2(map.x, Screen.height - map.y));
            elemCompass.hide(false);
            startTask(doTakePhoto());
        }
    }

    public void toggleMapMode()
    {
        mode = mode switch
        {
            MODE_COMPASS => MODE_MINIMAP,
            MODE_MINIMAP => MODE_COMPASS,
            _ => mode,
        };

        // The press before this release may have opened another screen, which the minimap must not show through.
        if (isEnabled)
            refresh();
    }

    public override bool isInBounds(Vector2 pos, int fingerId) =>
        screenXMin <= pos.X && pos.X <= screenXMax && base.isInBounds(pos, fingerId);

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        toggleMapMode();
        return true;
    }

    public override void processController()
    {
        if (btnToggle != InputHandler.ControllerInput.None && Hud.padInput(btnToggle)?.getButtonDown() == true)
            toggleMapMode();
    }

    public void notifyLightMode(WorldLightMgr.LightMode lightMode) =>
        mapSystem.zoom = GameConfig.getSceneInfo(Scenes.currentName) is { indoors: false }
            ? ZOOM_OUTDOORS
            : ZOOM_INDOORS;

    protected override void onSceneLoaded()
    {
        mapSystem.discardPhoto();
        mapSystem.measureScene();
        if (Hud.isPlaying)
            startTask(doTakePhoto());
    }

    // The wait gives the scenery time to stream in.
    private IEnumerator<Wait> doTakePhoto()
    {
        for (int i = 0; i < PHOTO_DELAY_FRAMES; i++)
            yield return Wait.frame;

        if (mapSystem.photoParent.exists())
            yield break;

        mapSystem.discardPhoto();
        mapSystem.takePhoto();
        mapSystem.measureScene();
    }
}
