using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

// The states of everyday life: standing about, strolling, patrolling and working.
public abstract partial class ActorStateMgr
{
    private const int GUARD_SECONDS = 3;
    private const int ROAM_ATTEMPTS = 3;
    private const float ROAM_TIMEOUT = 10;
    private const int ROAM_PAUSE_MIN = 4;
    private const int ROAM_PAUSE_MAX = 9;
    private const float PATROL_LEG_TIMEOUT = 60;
    private const float TURN_SECONDS = 1;

    /// <summary>Seconds between the steps of a routine that need not act every frame.</summary>
    private const float POLL_SECONDS = 1;

    private float timeLastEnemyCheck;

    private static Wait nextPoll => Wait.seconds(POLL_SECONDS);

    /// <summary>A route point that carries a doorway takes the character through it.</summary>
    protected virtual void onReachedPatrol(Transform t)
    {
        if (t.getComponent<WorldDoorway>()?.tDestination.orNull() is { } destination)
            transform.position = destination.position;
    }

    private IEnumerator<Wait> guard()
    {
        stand();
        for (int second = 0; second < GUARD_SECONDS && !noticeEnemy(); second++)
            yield return nextPoll;
        readyState();
    }

    // A routine that ends without a request leaves the character in its state until somebody asks for another.
    private IEnumerator<Wait> wait()
    {
        stand();
        yield break;
    }

    private IEnumerator<Wait> forage()
    {
        yield break;
    }

    private IEnumerator<Wait> work()
    {
        if (getStateData(StateId.WORK) is not ActorStateDataSimple data)
        {
            giveUp("data");
            yield break;
        }

        for (setTimeout(TURN_SECONDS); !isTimeout(); )
        {
            seekAngleY(data.fData);
            yield return Wait.frame;
        }
    }

    private IEnumerator<Wait> roam()
    {
        if (roamRange > 0)
        {
            seek(pickRoamGoal());
            setTimeout(ROAM_TIMEOUT);
            while (!isAtSeekPos() && !isTimeout())
            {
                yield return Wait.frame;
                if (noticeEnemyWhileWalking())
                    break;
            }
        }

        foreach (Wait step in rest(Rng.range(ROAM_PAUSE_MIN, ROAM_PAUSE_MAX + 1)))
            yield return step;
        readyState();
    }

    private Vector3 pickRoamGoal()
    {
        for (int attempt = 0; attempt < ROAM_ATTEMPTS; attempt++)
        {
            Vector2 offset = Rng.inUnitCircle() * roamRange;
            Vector3 goal = homePos + new Vector3(offset.X, 0, offset.Y);
            if (isValidRoamPos(goal))
                return goal;
        }
        return transform.position;
    }

    private IEnumerator<Wait> patrol()
    {
        var route = getStateData(StateId.PATROL) as ActorStateDataPatrol;
        if (route is not null)
            m_actor.speedFactor = Math.Max(route.speedFactor, 0);
        while (route?.prunePoints() == true)
        {
            foreach (Wait step in walkPatrolLeg(route))
                yield return step;
            if (defaultStateId == StateId.EXIT_WORLD)
                readyState();
        }
        giveUp("route");
    }

    private IEnumerable<Wait> walkPatrolLeg(ActorStateDataPatrol route)
    {
        stand();
        Vector3 goal = route.getNextPatrolPosition(transform.position, out bool reachedEnd);
        foreach (Wait step in rest((int)(reachedEnd ? route.delayAtEnd : route.delayAtPoints)))
            yield return step;

        setTimeout(PATROL_LEG_TIMEOUT);
        seek(goal);
        while (!isAtSeekPos() && !isTimeout())
        {
            if (noticeEnemyWhileWalking())
            {
                readyState();
                break;
            }
            yield return Wait.frame;
        }

        if (!isAtSeekPos())
            yield break;
        onReachedPatrol(route.tRoutePoints[route.getClosestPatrolIndex(transform.position)]);
        yield return Wait.frame;
    }

    /// <summary>An enemy cuts the rest short, silently and only after the second it was seen in.</summary>
    private IEnumerable<Wait> rest(int seconds)
    {
        bool isDisturbed = false;
        for (int second = 0; second < seconds && !isDisturbed; second++)
        {
            isDisturbed = isEnemyNearby();
            yield return nextPoll;
        }
    }

    /// <summary>Looks for an enemy, and cries out when there is one.</summary>
    private bool noticeEnemy()
    {
        if (!isEnemyNearby())
            return false;
        playAttackSound();
        return true;
    }

    /// <summary>May be asked every frame: it looks only once a second.</summary>
    private bool noticeEnemyWhileWalking()
    {
        if (Time.now - timeLastEnemyCheck <= POLL_SECONDS)
            return false;
        timeLastEnemyCheck = Time.now;
        return noticeEnemy();
    }
}
