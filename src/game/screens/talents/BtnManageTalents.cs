namespace Ostral.Screens;

/// <summary>The talents tab. It leads through the list of groups only when there is a choice.</summary>
public sealed class BtnManageTalents : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem)
    {
        bool hasChoice = PlayerInterface.instance.currentActor.listTalentGroupIds.Count > 1;
        MenuScreens.showWithTabs(hasChoice ? MenuScreens.TALENT_GROUPS : MenuScreens.TALENTS);
    }
}
