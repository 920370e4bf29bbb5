/*
 * Moves the owner in three ways. Blink and Teleport act once on release and leave nothing to undo.
 * Levitate holds a state: lift switches gravity off on release and on restore, onFrame drives the
 * height, and onRemove brings gravity back.
 */
namespace Ostral.Actors;

/// <summary>With the text "Behind", puts the owner behind its target, looking the same way.</summary>
public sealed class Blink : GameEffect
{
    public const string BEHIND = "Behind";
    private const float GAP = 1.1f;

    public override void onRelease()
    {
        if (sData != BEHIND || myActor is not { actorTarget: { } target } owner)
            return;

        // Measured from the target's position: a controller radius of 0.5 puts the owner 1.6
        // behind it.
        Vector3 spot = target.transform.position - target.transform.forward * (target.controller.radius + GAP);
        // Without a ground height at that spot the owner stays where it is.
        if (!MyGameMgr.getInstance().getWorldHeight(spot, out float ground))
            return;

        owner.transform.position = spot with { Y = ground };
        owner.transform.eulerAngles = new Vector3(0, target.transform.eulerAngles.Y, 0);
    }
}

/// <summary>The owner flies, bobbing slowly.</summary>
public sealed class Levitate : GameEffect
{
    private const float BOB = 10;

    public override void onRelease() => lift();

    public override void onRestoreData(string prefix, DataTable table) => lift();

    public override void onFrame()
    {
        // The sine swings between -1 and 1, so a frame of 0.02 moves the owner by at most 0.2 up
        // or down.
        if (myActor is { } owner)
            owner.moveY = MathF.Sin(Time.now) * BOB * Time.delta;
        else
            remove = true;
    }

    public override void onRemove()
    {
        if (myActor is not { } owner)
            return;

        // Goes back to the default, not to a value remembered from before the flight.
        owner.gravity = GameActor.DEFAULT_GRAVITY;
        owner.isFlying = false;
    }

    private void lift()
    {
        // On restore the manager sets myActor before it calls onRestoreData, so the owner can be
        // found here.
        if (myActor is not { } owner)
        {
            giveUp("owner");
            return;
        }

        owner.gravity = 0;
        owner.isFlying = true;
    }
}

/// <summary>Travels to the location whose id is the talent's text.</summary>
public sealed class Teleport : GameEffect
{
    public override void onRelease()
    {
        if (sourceActor is not null && LocationDefMgr.getLocationDef(sData) is { } location)
            MyGameMgr.getInstance().travelToLocation(location);
    }
}
