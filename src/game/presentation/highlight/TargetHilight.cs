namespace Ostral.Presentation;

/// <summary>
/// Marks the ground under the player's target, and floats its name, health and effects over its head; not once the
/// player has fallen, when the game-over screen stands alone.
/// </summary>
public sealed class TargetHilight : Component
{
    private const string TINT_PROPERTY = "_TintColor";
    private const float MARKER_LIFT = 0.03f;

    /// <summary>The difference in levels from which an enemy counts as stronger or weaker.</summary>
    private const int TELLING_LEVEL_DIFF = 2;

    // All in screen fractions.
    /// <summary>The name's colour for an enemy within a level of the player.</summary>
    private static readonly Color evenMatch = new(1, 235 / 255f, 4 / 255f);

    private static readonly Vector2 firstPersonAnchor = new(0.5f, 0.2f);
    private static readonly Vector2 effectListOffset = new(0.01f, 0.05f);
    private static readonly Vector2 nameOffset = new(0, 0.028f);

    /// <summary>An enemy's health bar, with a <see cref="StatusBar"/> on its object.</summary>
    public SimpleGUIElement targetHealthBar = null!;

    /// <summary>The bar's background.</summary>
    public SimpleGUIElement targetHealthBarBg = null!;

    /// <summary>The target's name.</summary>
    public SimpleText textTarget = null!;

    /// <summary>The icons of an enemy's status effects.</summary>
    public GuiEffectList guiEffectList = null!;

    /// <summary>The marker's tint under an enemy.</summary>
    public Color colEnemy = Color.red;

    /// <summary>The marker's tint under anyone else.</summary>
    public Color colFriendly = Color.green;

    private MeshRenderer? myRenderer;
    private StatusBar? statusBarTargetHealth;

    /// <summary>What the label was last given: setting its text translates it and lays it out afresh.</summary>
    private string? shownName;

    private static Vector2 screenSize => new(Screen.width, Screen.height);

    public void hideHilight()
    {
        myRenderer?.enabled = false;
        hideEnemyStatus();
        hideIfShown(textTarget);
        guiEffectList.actor = null;
        shownName = null;
    }

    protected override void onStart()
    {
        myRenderer = this.needComponent<MeshRenderer>();
        if (targetHealthBar.exists() && targetHealthBarBg.exists() && textTarget.exists() && guiEffectList.exists())
            statusBarTargetHealth = targetHealthBar.getComponent<StatusBar>();
        else
            this.disableForMissing("health bar, background, label or effect list");
    }

    protected override void onAfterFrame()
    {
        if (
            !CutScene.cutSceneIsRunning
            && !GameMgr.isGamePaused()
            && PlayerInterface.instance.orNull()?.currentActor.orNull() is { isDead: false } player
            && player.actorTarget.orNull() is { } target
            && findAnchor(target) is { } screenPos
        )
            showHilight(player, target, screenPos);
        else
            hideHilight();
    }

    /// <summary>
    /// The pixel at which the texts stand; null when the target is behind the camera, or when its head lies past the
    /// bottom or a side of the screen. The body under the head is then out of sight as well, and the name, brought in
    /// to be read, would stand over the bare ground or over the display's buttons. Past the top, the body still shows.
    /// </summary>
    private static Vector2? findAnchor(GameActor target)
    {
        Vector3 worldPos = target.transform.position + Vector3.up * target.controller.height;
        Vector3 screenPos3d = CameraMgr.instance.camMain.worldToScreenPoint(worldPos);
        if (screenPos3d.Z < 0)
            return null;

        if (CameraMgr.instance.cameraModeId == CameraMgr.Mode.First)
            return firstPersonAnchor * screenSize;
        Vector2 head = Vector2.Truncate(screenPos3d.xy);
        return head.Y < 0 || head.X < 0 || head.X > Screen.width ? null : head;
    }

    private static Color dangerColor(int levelDiff) =>
        levelDiff switch
        {
            >= TELLING_LEVEL_DIFF => Color.red,
            <= -TELLING_LEVEL_DIFF => Color.cyan,
            _ => evenMatch,
        };

    private static bool showIfHidden(SimpleGUIElement? element)
    {
        if (element is not { isEnabled: false })
            return false;
        element.show(immediate: true);
        return true;
    }

    private static void hideIfShown(SimpleGUIElement? element)
    {
        if (element is { isEnabled: true })
            element.hide(immediate: true);
    }

    private void showHilight(GameActor player, GameActor target, Vector2 screenPos)
    {
        bool isEnemy = player.isEnemy(target);
        myRenderer?.enabled = true;
        myRenderer?.ownMaterial.setColor(TINT_PROPERTY, isEnemy ? colEnemy : colFriendly);
        transform.position = target.transform.position + Vector3.up * MARKER_LIFT;

        if (isEnemy)
            showEnemyStatus(target, screenPos);
        else
            hideEnemyStatus();

        showIfHidden(textTarget);
        if (shownName != target.sceneObject.name)
        {
            shownName = target.sceneObject.name;
            textTarget.setText(shownName);
        }
        textTarget.setPositionScreenAbsolute(screenPos + nameOffset * screenSize);
        textTarget.setTextColor(isEnemy ? dangerColor(target.level - player.level) : Color.green);

        // The name and the bar move together, whole onto the screen and off the display's buttons.
        if (shiftToClear(isEnemy) is { } shift && shift != Vector2.Zero)
        {
            if (isEnemy)
                showEnemyStatus(target, screenPos + shift);
            textTarget.setPositionScreenAbsolute(screenPos + shift + nameOffset * screenSize);
        }
    }

    private Vector2? shiftToClear(bool withBar)
    {
        if (textTarget.getDrawnScreenRect() is not var (min, max))
            return null;
        if (withBar && targetHealthBarBg.getDrawnScreenRect() is var (barMin, barMax))
            (min, max) = (Vector2.Min(min, barMin), Vector2.Max(max, barMax));
        return HudClearance.shiftToClear(min, max);
    }

    private void showEnemyStatus(GameActor target, Vector2 screenPos)
    {
        if (showIfHidden(targetHealthBar))
            statusBarTargetHealth?.updateStatusImmediate();
        showIfHidden(targetHealthBarBg);
        targetHealthBar.setPositionScreenAbsolute(screenPos);
        targetHealthBarBg.setPositionScreenAbsolute(screenPos);

        guiEffectList.setActor(target);
        if (showIfHidden(guiEffectList.myContainer))
            guiEffectList.refreshDisplay();
        var barLeft = new Vector2(targetHealthBarBg.r.left, screenPos.Y);
        guiEffectList.myContainer?.setPositionScreenAbsolute(barLeft + effectListOffset * screenSize);
    }

    private void hideEnemyStatus()
    {
        hideIfShown(targetHealthBar);
        hideIfShown(targetHealthBarBg);
        hideIfShown(guiEffectList.myContainer);
    }
}
