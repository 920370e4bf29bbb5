namespace Ostral.Screens;

/// <summary>The trees of one of the player's talent groups. Its nodes are push buttons outside the automatic layout.</summary>
public sealed class GuiTalentsPanel : MenuPanel
{
    /// <summary>Its text shows the group's id.</summary>
    public SimpleGUIElement? elemGroupTitle;

    /// <summary>The buttons that turn to the previous and the next group; left out while there is only one.</summary>
    public SimpleGUIElement? elemPrev,
        elemNext;

    /// <summary>Draws the grey line along every branch.</summary>
    public Material? lineMaterialBackground;

    /// <summary>Draws the lines that grow along the unlocked branches.</summary>
    public Material? lineMaterialHilight;

    private const float LINE_WIDTH = 5;
    private const float LINE_GROW_SECONDS = 0.5f;

    private static readonly Color darkGrey = new(0.2f, 0.2f, 0.2f);

    public int currentIndex { get; private set; }

    private VectorLinePool linePoolBackground => field ??= new(lineMaterialBackground, LINE_WIDTH);

    private VectorLinePool linePoolHilight => field ??= new(lineMaterialHilight, LINE_WIDTH);

    public void setGroupIndex(int index) => currentIndex = index;

    /// <summary>Null for a character without talent groups.</summary>
    public string? getCurrentGroupId()
    {
        List<string> groups = player.listTalentGroupIds;
        currentIndex = Math.Clamp(currentIndex, 0, Math.Max(groups.Count - 1, 0));
        return groups.ElementAtOrDefault(currentIndex);
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            case "Next":
                onChangeGroupId(1);
                break;
            case "Prev":
                onChangeGroupId(-1);
                break;
            default:
                GuiTalentDetailsPanel.instance.setTalentInfo(elem.elemData1);
                MenuScreens.showWithTabs(MenuScreens.TALENT_DETAILS);
                break;
        }
    }

    public override void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public override void preHideContents(SimpleGUIContainer container) => clearLines();

    public void refreshDisplay()
    {
        reset();
        clearLines();
        showGroupAbilities();
        bool canTurn = player.listTalentGroupIds.Count > 1;
        setShown(elemPrev, canTurn);
        setShown(elemNext, canTurn);
    }

    // The lines belong to the game manager's object and would stay on screen.
    protected override void onDestroy() => clearLines();

    private void onChangeGroupId(int step)
    {
        int count = Math.Max(player.listTalentGroupIds.Count, 1);
        currentIndex = (currentIndex + step + count) % count;
        myContainer.resetGuiPool(doLayout: false);
        clearLines();
        showGroupAbilities();
    }

    private void clearLines()
    {
        stopTasks(nameof(doAnimateDrawLines));
        linePoolBackground.clearLines();
        linePoolHilight.clearLines();
    }

    private void showGroupAbilities()
    {
        string? groupId = getCurrentGroupId();
        elemGroupTitle?.getTextElement()?.setText(groupId ?? "");
        if (groupId is null)
            return;

        foreach (TalentDef root in TalentDefMgr.getTalentDefsByTag(groupId))
            showAbilities(root, Vector2.Zero, []);
    }

    /// <param name="pathToParent">The screen centres of the nodes from the root down to the talent's parent.</param>
    private void showAbilities(TalentDef def, Vector2 offset, Vector2[] pathToParent)
    {
        if (myContainer.getGuiPoolElement() is not SimplePushButton node)
            return;

        Vector2 position = offset + def.relPos;
        bool isUnlocked = player.talentMgr.isTalentUnlocked(def.id);
        showNode(node, def, position, isUnlocked);

        Vector2[] points = [.. pathToParent, node.r.getCenter()];
        foreach (TalentDef child in def.childTalents)
            showAbilities(child, position, points);
        if (pathToParent.Length == 0)
            return;

        bool isLeaf = def.childTalents.Count == 0;
        if (isLeaf)
            VectorLinePool.setLinePoints(takeLine(linePoolBackground, Color.gray), points);

        // The lines to a mastered talent's children pass through it.
        if (isUnlocked && (isLeaf || !player.talentMgr.isTalentMaxed(def.id)))
            startTask(doAnimateDrawLines(points, LINE_GROW_SECONDS, Color.cyan));
    }

    private void showNode(SimplePushButton node, TalentDef def, Vector2 position, bool isUnlocked)
    {
        int learnedRanks = player.talentMgr.getTalentInstance(def.id)?.rank + 1 ?? 0;
        node.setObjectHandler(sceneObject);
        node.elemData1 = def.id;
        node.setLabelText($"{learnedRanks}/{def.talentLevels.Count}");
        node.setPositionGuiRelative(position);
        node.show(immediate: true);
        node.setPicture(def.getGuiIconTexture());
        node.setColor(isUnlocked ? Color.white : darkGrey);
        node.updateColors();
    }

    private ScreenLine takeLine(VectorLinePool pool, Color color)
    {
        ScreenLine line = pool.getLine(SimpleGUI.instance.guiBaseLayer + myContainer.guiLayer);
        line.ownMaterial?.color = color;
        return line;
    }

    // Whatever hides the tree or takes its lines back stops this task.
    private IEnumerator<Wait> doAnimateDrawLines(Vector2[] points, float totalTime, Color color)
    {
        ScreenLine line = takeLine(linePoolHilight, color);
        var buffer = new Vector2[points.Length];
        for (float elapsed = 0; elapsed < totalTime; )
        {
            elapsed += SimpleGUI.instance.timeDeltaReal;
            VectorLinePool.setLinePoints(
                line,
                VectorLinePool.getNormalizedLinePoints(points, elapsed / totalTime, buffer)
            );
            yield return Wait.frame;
        }
    }
}
