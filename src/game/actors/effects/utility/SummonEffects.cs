namespace Ostral.Actors;

/// <summary>Calls the character whose template the talent's text names. The player keeps one pet at a time.</summary>
public sealed class Summon : GameEffect
{
    private const string RESOURCE_BASE = "npcs/";
    private const int DISMISSAL_DAMAGE = 10000;
    private const float DISTANCE = 3;
    private const float DROP_HEIGHT = 0.5f;

    public override void onRelease()
    {
        if (sourceActor is not { } source)
            return;

        if (source.isPlayer())
            dismissPets();
        if (Resources.load<SceneObject>(RESOURCE_BASE + sData) is not { } template)
        {
            Log.info($"Nothing to summon: {RESOURCE_BASE}{sData}");
            return;
        }

        Vector3 spot = source.transform.position + source.transform.forward * DISTANCE;
        if (MyGameMgr.getInstance().getWorldHeight(spot, out float ground))
            spot.Y = ground;

        SceneObject summoned = template.instantiate(spot + Vector3.up * DROP_HEIGHT, template.transform.rotation);
        if (source.isPlayer())
            summoned.tag = MyGameMgr.TAG_PET;
    }

    private static void dismissPets()
    {
        foreach (var pet in SceneObject.findAllWithTag(MyGameMgr.TAG_PET))
            pet.getComponent<GameActor>()?.applyHealthChange(-DISMISSAL_DAMAGE, null);
    }
}

/// <summary>Calls the vehicle of this scene whose object is named by the talent's text.</summary>
public sealed class SummonMount : GameEffect
{
    public override void onRelease()
    {
        if (sourceActor is not null)
            SceneObject.findComponents<Vehicle>().Find(vehicle => vehicle.sceneObject.name == sData)?.onSummon();
    }
}
