namespace Ostral.Story;

/// <summary>Beside the opening cut-scene: sends the player into the world when it ends.</summary>
public sealed class IntroCutSceneComplete : Component
{
    private const float TRAVEL_FADE = 0.5f;

    public void notifyCutSceneComplete() =>
        MyGameMgr.getInstance().travelToLocation(LocationDefMgr.getLocationDef("HouseStart"), TRAVEL_FADE);
}
