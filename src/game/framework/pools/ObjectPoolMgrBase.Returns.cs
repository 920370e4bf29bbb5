namespace Ostral.Framework;

// Giving instances back, at once or after a delay in scaled seconds.
public abstract partial class ObjectPoolMgrBase
{
    private readonly List<SceneObject> listReturnPending = [];
    private readonly List<Errand> errands = [];

    /// <summary>Parks the object inactive under the pool root, whether or not it came from a pool.</summary>
    public void returnObject(SceneObject? obj)
    {
        if (obj is null)
            return;

        listReturnPending.Remove(obj);
        cancelErrands(obj);
        if (!obj.exists())
            return;

        obj.transform.parent = tPoolRoot;
        obj.active = false;
    }

    /// <summary>Detaches the object now and returns it after the delay.</summary>
    public void returnObject(SceneObject? obj, float delay) => returnLater(obj, delay, null, detach: true);

    /// <summary>Detaches the object now, and stops its emitters early so that the last particles can play out.</summary>
    public void returnObject(SceneObject? obj, float delay, float delayTurnOffEmitters) =>
        returnLater(obj, delay, delayTurnOffEmitters, detach: true);

    /// <summary>The same, but the object moves with its parent until it is returned.</summary>
    public void returnObjectSaveParent(SceneObject? obj, float delay, float delayTurnOffEmitters) =>
        returnLater(obj, delay, delayTurnOffEmitters, detach: false);

    /// <summary>Completes every delayed return now.</summary>
    public void returnAllPending()
    {
        while (listReturnPending.Count > 0)
            returnObject(listReturnPending[0]);
    }

    public void turnOffEmmitters(SceneObject? obj, float delay)
    {
        if (obj.exists())
            startTask(doTurnOffEmitters(beginErrand(obj), delay));
    }

    private void returnLater(SceneObject? obj, float delay, float? emitterDelay, bool detach)
    {
        if (!obj.exists())
            return;

        if (!listReturnPending.Contains(obj))
            listReturnPending.Add(obj);
        if (detach)
            obj.transform.parent = null;
        startTask(returnPoolObject(beginErrand(obj), delay, emitterDelay));
    }

    private IEnumerator<Wait> returnPoolObject(Errand errand, float delay, float? emitterDelay)
    {
        if (emitterDelay is { } untilShutOff)
        {
            if (untilShutOff > 0)
                yield return Wait.seconds(untilShutOff);
            if (errands.Contains(errand))
                GameUtil.disableAllParticleEffects(errand.obj);
            delay -= untilShutOff;
        }

        if (delay > 0)
            yield return Wait.seconds(delay);
        if (errands.Remove(errand))
            returnObject(errand.obj);
    }

    private IEnumerator<Wait> doTurnOffEmitters(Errand errand, float delay)
    {
        if (delay > 0)
            yield return Wait.seconds(delay);
        if (errands.Remove(errand))
            GameUtil.disableAllParticleEffects(errand.obj);
    }

    private Errand beginErrand(SceneObject obj)
    {
        var errand = new Errand(obj);
        errands.Add(errand);
        return errand;
    }

    private void cancelErrands(SceneObject obj)
    {
        for (int i = errands.Count - 1; i >= 0; i--)
        {
            if (errands[i].obj == obj)
                errands.RemoveAt(i);
        }
    }

    /// <summary>A task's claim on an object. It lapses at the object's return, since another user may have it next.</summary>
    private sealed class Errand(SceneObject obj)
    {
        public SceneObject obj { get; } = obj;
    }
}
