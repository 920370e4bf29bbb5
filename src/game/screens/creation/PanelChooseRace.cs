namespace Ostral.Screens;

/// <summary>The first step of character creation. Selecting a race swaps the player's model at once.</summary>
public sealed class PanelChooseRace() : ChoicePanel<RaceInfo>("Race")
{
    public override void onEvent(SimpleGUIElement elem)
    {
        base.onEvent(elem);
        if (elem.elemData1 == "Next")
            MenuScreens.showAlone(MenuScreens.CHOOSE_CLASS);
    }

    protected override List<RaceInfo> listChoices() => RaceInfo.getAvailablePlayerRaces();

    protected override string idOf(RaceInfo choice) => choice.id;

    protected override void onSelect(RaceInfo choice)
    {
        txtDesc?.setText(choice.desc);
        player.defaultModelId = choice.modelName;
        player.modelId = choice.modelName;
    }
}
