namespace Ostral.Screens;

/// <summary>
/// The local map, centred on the player and rebuilt whenever it is shown; a drag moves it as far as the parchment
/// reaches. A map position runs from (0, 0) at the region's south-west corner to (1, 1) at its north-east one.
/// </summary>
public sealed class GuiMapLocalOverlay : SimpleEventHandler, ContainerListener
{
    /// <summary>Shows the map picture; a child of the container, anchored at its upper left.</summary>
    public SimpleGUIElement mapElem = null!;

    /// <summary>The player's marker, pointing up; a child of the container.</summary>
    public SimpleGUIElement playerElem = null!;

    /// <summary>Its label shows the time of day.</summary>
    public SimpleGUIElement? elemTime;

    private const float LABEL_PADDING = 1;
    private const float LABEL_HEIGHT = 0.6f;

    private static readonly Vector2 SCREEN_CENTER = new(0.5f);

    public static GuiMapLocalOverlay instance { get; private set; } = null!;

    public SimpleGUIContainer mapContainer => field ??= getComponent<SimpleGUIContainer>()!;

    /// <summary>The group of locations that are labelled.</summary>
    public string? groupId { get; set; }

    /// <summary>The region that the player last entered.</summary>
    public MapLocalRegion? currentRegion { get; private set; }

    public void setCurrentRegion(MapLocalRegion? region) => currentRegion = region;

    public void loadMapTexture(string? mapName) => mapElem.setPicture(Resources.load<Texture>($"maps/{mapName}_map"));

    public void updateContents()
    {
        reset();
        elemTime?.setLabelText(MyGameMgr.getTimeDesc(MyGameMgr.gameTick));
        updatePlayerMarker();

        // Inside a building the map is still that of the land outside, whose places are not loaded.
        if (PlayerDataMgr.instance.mapScene != Scenes.currentName)
            return;

        foreach (LocationDef location in LocationDefMgr.getLocationDefsByGroupId(groupId))
            createMapLabel(location.getText(), location.mapPos.X, location.mapPos.Y, location.id);
        if (currentRegion.exists())
            labelSceneObjects(currentRegion);
    }

    public void updatePlayerMarker()
    {
        currentRegion.orNull()?.updateMapPos();
        Vector2 mapPos = PlayerDataMgr.instance.mapPos;
        Vector2 markerPos = calcGuiMapPos(mapPos.X, mapPos.Y);
        mapContainer.setPositionGuiRelative(SCREEN_CENTER - markerPos);
        playerElem.setPositionGuiRelative(markerPos);
        playerElem.transform.rotation = Quaternion.euler(0, 0, -Hud.heading);
    }

    public void createMapLabel(string? text, float mapPosX, float mapPosY, string? data)
    {
        if (mapContainer.getGuiPoolElement() is not SimpleQuad label)
            return;

        label.useAutoLayout = false;
        label.elemData2 = data ?? "";
        label.setLabelText(text);
        if (label.getTextElement() is { } caption)
        {
            caption.setTextColor(Color.cyan);
            label.setSize(new Vector2(caption.getWorldSize().X + LABEL_PADDING, LABEL_HEIGHT));
        }
        label.setPositionGuiRelative(calcGuiMapPos(mapPosX, mapPosY));
    }

    /// <summary>The GUI-relative position, within the container, of a map position.</summary>
    public Vector2 calcGuiMapPos(float relMapPosX, float relMapPosY) =>
        mapElem.screenToRel(new Vector2(relMapPosX, 1 - relMapPosY) * mapElem.r.getSize());

    public void reset() => mapContainer.resetGuiPool();

    public void preShowContents(SimpleGUIContainer container) => updateContents();

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onStart()
    {
        instance = this;
        mapContainer.setContainerListener(this);
    }

    // A drag may carry the map on; it stops where the parchment's edge meets the screen's.
    protected override void onEachFrame()
    {
        if (!mapContainer.isEnabled || mapElem.getDrawnScreenRect() is not { } drawn)
            return;

        var back = new Vector2(
            pullBack(drawn.min.X, drawn.max.X, Screen.width),
            pullBack(drawn.min.Y, drawn.max.Y, Screen.height)
        );
        mapContainer.transform.position += new Vector3(back * (2 * SimpleGUI.ORTHO_SIZE / Screen.height), 0);
    }

    /// <summary>The pixels that bring an edge that has come onto the screen back to its side, as far as the other allows.</summary>
    private static float pullBack(float low, float high, float side) =>
        low > 0 && high > side ? -Math.Min(low, high - side)
        : high < side && low < 0 ? Math.Min(side - high, -low)
        : 0;

    private void labelSceneObjects(MapLocalRegion map)
    {
        foreach (WorldRegion region in SceneObject.findComponents<WorldRegion>())
        {
            if (
                map.calcMapPos(region.transform.position, out Vector2 pos)
                && LocationDefMgr.getLocationDef(region.locationId) is { } location
            )
                createMapLabel(location.getText(), pos.X, pos.Y, region.locationId);
        }

        foreach (ZoneConnection exit in SceneObject.findComponents<ZoneConnection>())
        {
            if (exit.showOnLocalMap && map.calcMapPos(exit.transform.position, out Vector2 pos))
                createMapLabel(exit.sceneObject.name, pos.X, pos.Y, exit.sceneObject.name);
        }
    }
}
