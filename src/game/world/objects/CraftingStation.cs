namespace Ostral.World;

/// <summary>A work table or cooking fire, which is lit if need be and then opens the crafting screen.</summary>
public sealed class CraftingStation : Component
{
    public enum StationType
    {
        WorkTable = 0,
        CookingFire = 1,
    }

    /// <summary>Decides the craft, and the name that the object takes.</summary>
    public StationType type;

    /// <summary>Whether it burns; not saved.</summary>
    public bool isLit;

    /// <summary>Holds the fire's particles and lights.</summary>
    public SceneObject? objParticles;

    /// <summary>The sound of lighting it.</summary>
    public AudioClip? clipLight;

    private const string TAG_GUI_CRAFTING = "GuiCraftingStation";
    private const float MIN_ACTIVATE_INTERVAL = 1;
    private const float LIGHTING_SECONDS = 0.6f;
    private const float MAP_ICON_SCALE = 0.06f;

    private readonly RepeatGuard activations = new();

    /// <summary>The crafts that it serves.</summary>
    public List<Attribute.AttributeId> atts { get; } = [];

    public static string getStationDesc(StationType type) =>
        type switch
        {
            StationType.WorkTable => "Work Table",
            StationType.CookingFire => "Cooking Fire",
            _ => "",
        };

    public static string getStationDesc(Attribute.AttributeId craft) =>
        craft switch
        {
            Attribute.AttributeId.ALCHEMY => getStationDesc(StationType.WorkTable),
            Attribute.AttributeId.COOKING => getStationDesc(StationType.CookingFire),
            _ => "",
        };

    public void onActivate()
    {
        if (activations.tryAccept(MIN_ACTIVATE_INTERVAL))
            startTask(openCraftingScreen());
    }

    protected override void onStart()
    {
        bool isFire = type == StationType.CookingFire;
        atts.Add(isFire ? Attribute.AttributeId.COOKING : Attribute.AttributeId.ALCHEMY);
        updateFlames();
        sceneObject.name = getStationDesc(type);
        if (!isFire || !GameMgr.instance.exists())
            return;

        Texture? icon = MyGameMgr.getInstance().iconTexNpc;
        MapIcon.add(sceneObject, "campfire", icon, Color.yellow, MAP_ICON_SCALE, rotates: true);
    }

    private IEnumerator<Wait> openCraftingScreen()
    {
        SimpleGUI.instance.hideAllElements();
        if (!isLit)
        {
            isLit = true;
            updateFlames();
            SoundPoolMgr.instance.playClip(sceneObject, clipLight);
            yield return Wait.seconds(LIGHTING_SECONDS);
        }

        // Like every screen in a frame, it holds the game while open, and its cross resumes it.
        if (!GameMgr.isGamePaused())
            GameMgr.instance.pauseGame();
        GuiCraftStationPanel.instance.config(type, atts);
        SimpleGUI.instance.showOnlyElementsWithTag(TAG_GUI_CRAFTING);
    }

    private void updateFlames()
    {
        if (!objParticles.exists())
        {
            this.reportMissing(nameof(objParticles));
        }
        else if (isLit)
        {
            GameUtil.enableAllParticleEffects(objParticles);
            GameUtil.enableAllLights(objParticles);
        }
        else
        {
            GameUtil.disableAllParticleEffects(objParticles);
            GameUtil.disableAllLights(objParticles);
        }
    }
}
