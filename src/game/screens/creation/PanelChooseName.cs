/*
 * Takes the typed name and ends character creation. onStart registers onKeyboardInput, which
 * writes the name into the label, and "Done" reads it back from there, so the panel keeps no copy
 * of its own. finishCreation names the player's scene object, hides the interface and sets the
 * same flag as BtnApplyCustomize.
 */
namespace Ostral.Screens;

/// <summary>The last step of character creation. Its "Done" lets the intro go on.</summary>
public sealed class PanelChooseName : MenuPanel
{
    /// <summary>Shows the name and carries a <see cref="BtnKeyboardInput"/>; its text must be marked noTranslate.</summary>
    public SimpleGUIElement elemEnterName = null!;

    private const string DEVELOPER_NAME = "brisket";
    private const string DEVELOPER_TALENT_GROUP = "Debug";
    private const int DEVELOPER_TALENT_POINTS = 100;
    private const int DEVELOPER_ATTRIBUTE_POINTS = 30;
    private const int DEVELOPER_GOLD = 20000;

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"ChooseName event: {elem.elemData1}");
        if (elem.elemData1 == "Done")
            finishCreation();
        else if (elem.elemData1 == "Prev")
        {
            MenuScreens.showAlone(MenuScreens.CUSTOMIZE);
            CreationViews.zoomToFace();
        }
    }

    protected override void onStart() => BtnKeyboardInput.listenForName(elemEnterName, onKeyboardInput);

    private static void grantDeveloperStart()
    {
        // The group joins those the class step stored, while the points below replace the earlier
        // amounts.
        player.listTalentGroupIds.Add(DEVELOPER_TALENT_GROUP);
        player.talentMgr.talentPointsToSpend = DEVELOPER_TALENT_POINTS;
        player.attMgr.attributePointsToSpend = DEVELOPER_ATTRIBUTE_POINTS;
        player.inventory.setGold(DEVELOPER_GOLD);
    }

    private void onKeyboardInput(string playerName) => elemEnterName.setLabelTextToFit(playerName);

    private void finishCreation()
    {
        // Without a text element the player's object keeps the name it has.
        if (elemEnterName.getTextElement() is { } label)
            player.sceneObject.name = label.text;
        // The match is exact, including case, and tests the object's name after the label was
        // copied to it.
        if (player.sceneObject.name == DEVELOPER_NAME)
            grantDeveloperStart();
        SimpleGUI.instance.hideAllElements();
        EvtWaitForGuiCustomize.isCustomizeDone = true;
    }
}
