/*
 * Moves the character towards a far goal and looks again about once a second, since these walks
 * need no decision every frame. lead and journey can hold back for the player, follow keeps near
 * them, and exitWorld takes the character out of the world on arrival. Walks to a destination
 * clear the shared timeout and end on arrival, or, in lead and journey, when the destination
 * object is gone. Holding still is done by seeking the character's own position.
 */
using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

// The states that cover long distances, with or without the player.
public abstract partial class ActorStateMgr
{
    /// <summary>Within this distance the player counts as being with the character.</summary>
    private const float COMPANY_RANGE = 5;
    private const float FOLLOW_CATCH_UP_RANGE = 25;

    private bool isWithPlayer => distanceTo(player) <= COMPANY_RANGE;

    private IEnumerator<Wait> lead()
    {
        string? name = (getStateData(StateId.LEAD) as ActorStateDataSimple)?.sData;
        if (findDestination(name) is not { } destination)
        {
            giveUp($"destination *{name}*");
            yield break;
        }

        clearTimeout();
        // The destination may be destroyed on the way, so its existence is tested before its
        // position is read.
        while (destination.exists() && !hasArrivedAt(destination.position))
        {
            if (!leadOn(destination.position))
            {
                foreach (Wait step in lookBackForPlayer())
                    yield return step;
            }
            yield return nextPoll;
        }
        yield return Wait.seconds(2 * POLL_SECONDS);
        readyState();
    }

    /// <summary>False when the player has fallen behind.</summary>
    private bool leadOn(Vector3 destination)
    {
        if (!CutScene.cutSceneIsRunning)
        {
            // The character stops only if the player is out of range and farther from the goal. At
            // 20 from the goal, with the player 10 away from it and 30 from the goal, it stops;
            // with the player at 15 from the goal, it walks on.
            if (isWithPlayer)
                actorController.resetPathTimer();
            else if (isAheadOfPlayer(destination))
                return false;
        }
        seekUnlessInCutScene(destination);
        return true;
    }

    private IEnumerable<Wait> lookBackForPlayer()
    {
        stand();
        yield return nextPoll;
        // The player may have caught up during the poll just waited, and then no turn is needed.
        if (!isWithPlayer)
        {
            // Setting out towards the player is what turns the character round.
            for (float end = Time.now + TURN_SECONDS; Time.now < end; )
            {
                // Once the player is in view, seeking its own position stops the character from
                // walking back to them.
                seek(m_actor.isInView(player) ? transform.position : player.transform.position);
                yield return Wait.frame;
            }
        }
        yield return Wait.frame;
    }

    private IEnumerator<Wait> journey()
    {
        if (getStateData(StateId.JOURNEY) is not ActorStateDataSimple data || findJourneyEnd(data) is not { } end)
        {
            giveUp("destination");
            yield break;
        }

        clearTimeout();
        while (end.exists() && !hasArrivedAt(end.position))
        {
            // A cut-scene holds the journey unless bData is set.
            bool isHeld = CutScene.cutSceneIsRunning && !data.bData;
            // nData is how far off the player may be before the character waits, and 0 or less
            // turns waiting off. With 10, a player 12 away who is farther from the end makes it
            // wait.
            bool awaitsPlayer = data.nData > 0 && distanceTo(player) > data.nData && isAheadOfPlayer(end.position);
            seek(isHeld || awaitsPlayer ? transform.position : end.position);
            yield return nextPoll;
        }
        yield return nextPoll;
        Log.info("Journey Desitination reached");
        yield return nextPoll;
        readyState();
    }

    private Transform? findJourneyEnd(ActorStateDataSimple data)
    {
        if (findDestination(data.sData) is { } named)
            return named;
        string line = $"Could not find destination: *{data.sData}*";
        // Add returns false for a line already in the set, so the same missing name is logged
        // once, not on each attempt.
        if (reportedFaults.Add(line))
            Log.info(line);
        return data.comp.orNull()?.transform;
    }

    private IEnumerator<Wait> follow()
    {
        clearTimeout();
        while (true)
        {
            // At a distance of 30 the character is moved to the player, at 10 it walks, and at 4
            // it stands. The loop has no exit, so following lasts until the routine is replaced.
            if (distanceTo(player) > FOLLOW_CATCH_UP_RANGE)
                appearBehindPlayer();
            else if (isWithPlayer)
                stand();
            else
                seekUnlessInCutScene(player.transform.position);
            yield return nextPoll;
        }
    }

    private void appearBehindPlayer()
    {
        Vector3 spot = player.transform.position - player.transform.forward * COMPANY_RANGE;
        // Where no ground height is found, the spot keeps the height worked out from the player's
        // position.
        if (MyGameMgr.getInstance().getWorldHeight(spot, out float height))
            spot.Y = height;
        transform.position = spot;
        stand();
    }

    private IEnumerator<Wait> exitWorld()
    {
        if (getStateData(StateId.EXIT_WORLD) is not ActorStateDataPos exit)
        {
            giveUp("exit point");
            yield break;
        }

        clearTimeout();
        while (!hasArrivedAt(exit.pos1))
        {
            seekUnlessInCutScene(exit.pos1);
            yield return nextPoll;
        }
        yield return nextPoll;

        Log.info("Exit World Desitination reached");
        // The preparation has to come before the removal itself; an actor that is not an NPC skips
        // both and only asks for its next state.
        m_actor.asNpc()?.preRemoveFromWorld();
        m_actor.asNpc()?.removeFromWorld();
        readyState();
    }

    private static Transform? findDestination(string? name) =>
        Util.isValid(name) ? SceneObject.find(name)?.transform : null;

    /// <summary>By the controller's own measure: it walks no closer, and these states have no time-out.</summary>
    private bool hasArrivedAt(Vector3 position) =>
        m_actor.isAtPositionIgnoreY(position, ActorController.ARRIVAL_DISTANCE);

    /// <summary>
    /// Compares straight lines, not path lengths, and a tie counts as ahead.
    /// </summary>
    private bool isAheadOfPlayer(Vector3 destination) =>
        Vector3.Distance(transform.position, destination) <= Vector3.Distance(player.transform.position, destination);

    private void seekUnlessInCutScene(Vector3 position) =>
        seek(CutScene.cutSceneIsRunning ? transform.position : position);
}
