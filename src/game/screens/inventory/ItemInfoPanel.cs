namespace Ostral.Screens;

/// <summary>The one detail box that every item screen shows beside its list.</summary>
public sealed class ItemInfoPanel : SimpleEventHandler
{
    /// <summary>The item's description.</summary>
    public SimpleText txt = null!;

    /// <summary>A second line of text, emptied whenever something is shown.</summary>
    public SimpleText? elemMiscText;

    /// <summary>The main icon; its label is the name line.</summary>
    public SimpleGUIElement elemIcon = null!;

    /// <summary>Labelled icons for the item's talent, rune and enchantment, used in this order.</summary>
    public SimpleGUIElement elemIcon2 = null!,
        elemIcon3 = null!,
        elemIcon4 = null!;

    /// <summary>Keeps its width; its height follows the item.</summary>
    public SimpleQuad quadBackground = null!;

    /// <summary>Where the screens put their buttons: screen fractions from the lower left of the description.</summary>
    public Vector2 actionsOffset = new(0.045f, 0.03f);

    /// <summary>The same on a 4:3 screen.</summary>
    public Vector2 actionsOffset43 = new(0.075f, 0.03f);

    // The room left below the text for the calling screen's buttons, in steps of STEP_HEIGHT world units.
    private const float STEP_HEIGHT = 0.25f;
    private const int STEPS_TRADING = 11;
    private const int STEPS_LINKABLE = 12;
    private const int STEPS_PLAIN = 7;

    private SimpleGUIContainer myContainer = null!;

    public static ItemInfoPanel instance { get; private set; } = null!;

    private SimpleGUIElement[] extraRows => field ??= [elemIcon2, elemIcon3, elemIcon4];

    /// <summary>A <paramref name="goldFactor"/> below the buying one adds the sale value to the description.</summary>
    public void showItemInfo(ItemInstance item, float goldFactor)
    {
        string title = ItemRows.nameWithQuantity(item);
        if (!item.canEquip(PlayerInterface.instance.currentActor))
            title = LanguageMgr.format($"<color=\"red\">{title}</color>");

        setTexts(title, item.getBasicItemInfo(goldFactor));
        setMainIcon(item.getGuiIconTexture(), item);
        addTalentRow(item.def.talentId, item.def.talentLevel);
        if (item.runeDef is { } rune)
            addRow(rune, rune.getGuiIconTexture(), rune.name);
        if (item.enchantment is { } enchantment)
            addTalentRow(enchantment.talentId, enchantment.talentLevel);

        showContainer();
        resizeVertical(getBottomElement().r.bottom, getButtonSteps(item.def));
    }

    public void showGoldInfo(int amount)
    {
        setTexts(ItemRows.goldLabel(amount), "");
        setMainIcon(MyGameMgr.getInstance().iconTexCoins, null);
        showContainer();
    }

    public void clear()
    {
        setTexts("", "");
        myContainer.hide(true);
    }

    /// <summary>The lowest element in use; screens put their buttons below it.</summary>
    public SimpleGUIElement getBottomElement() => Array.FindLast(extraRows, row => row.dataObject is not null) ?? txt;

    protected override void onStart()
    {
        instance = this;
        myContainer = getComponent<SimpleGUIContainer>()!;
        sceneObject.getOrAddComponent<AudioSource>();
    }

    private static int getButtonSteps(ItemDef def) =>
        GuiInventoryTrade.instanceTrade.exists() && GuiInventoryTrade.instanceTrade.isTrading() ? STEPS_TRADING
        : def.isLinkable() ? STEPS_LINKABLE
        : STEPS_PLAIN;

    private static void clearIconAndLabel(SimpleGUIElement row)
    {
        row.setPicture(ItemDefMgr.getGuiIconTextureBlank());
        row.dataObject = null;
        row.setLabelText("");
        row.hide(true);
    }

    /// <summary>Also frees the extra rows.</summary>
    private void setTexts(string title, string description)
    {
        elemIcon.setLabelText(title);
        txt.setText(description);
        elemMiscText?.setText("");
        foreach (SimpleGUIElement row in extraRows)
            clearIconAndLabel(row);
    }

    private void setMainIcon(Texture? icon, ItemInstance? item)
    {
        elemIcon.setPicture(icon);
        elemIcon.elemData1 = item?.def.id ?? "";
        elemIcon.dataObject = item;
        elemIcon.show(true);
    }

    /// <summary>The rank is counted from 0; the player reads it counted from 1.</summary>
    private void addTalentRow(string? talentId, int rank)
    {
        if (TalentDefMgr.getTalentDef(talentId) is { } talent)
            addRow(talent, talent.getGuiIconTexture(), LanguageMgr.format($"{talent.name} {rank + 1}"));
    }

    private void addRow(object subject, Texture? icon, string label)
    {
        SimpleGUIElement row = extraRows.First(each => each.dataObject is null);
        row.show(true);
        row.setPositionScreenAbsolute(new Vector2(elemIcon.r.left, getBottomElement().r.bottom));
        row.setPicture(icon);
        row.dataObject = subject;
        row.setLabelText(label);
    }

    private void showContainer()
    {
        myContainer.show(true);
        myContainer.layout();
    }

    private void resizeVertical(float screenBottom, int numChildren)
    {
        Log.info($"Resized with children: {numChildren}");
        float height = quadBackground.screenSizeToWorldSize(new Vector2(1, quadBackground.r.top - screenBottom)).Y;
        quadBackground.setSize(new Vector2(quadBackground.size.X, height + STEP_HEIGHT * numChildren));
        quadBackground.updatePosition();
        myContainer.layout();
    }
}
