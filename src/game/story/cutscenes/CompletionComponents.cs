namespace Ostral.Story;

/// <summary>Beside a cut-scene: takes the player to the archmage when it ends.</summary>
public sealed class DemonDeathCutComplete : Component
{
    private const float TRAVEL_FADE = 0.5f;

    public void notifyCutSceneComplete() =>
        MyGameMgr.getInstance().travelToLocation(LocationDefMgr.getLocationDef("ArchmageFinal"), TRAVEL_FADE);
}

/// <summary>May stand beside a cut-scene, and does nothing when it ends.</summary>
public sealed class DialogCutSceneComplete : Component;
