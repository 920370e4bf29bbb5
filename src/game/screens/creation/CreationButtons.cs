namespace Ostral.Screens;

/// <summary>Gives the player the bonuses of the profession last cycled to.</summary>
public sealed class BtnApplyProfession : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) =>
        ProfessionInfo.PROFESSIONS[CycleProfession.currentProfession].applyBonuses();
}

/// <summary>Ends a change of appearance in the middle of the game.</summary>
public sealed class BtnApplyCustomize : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem) => EvtWaitForGuiCustomize.isCustomizeDone = true;
}
