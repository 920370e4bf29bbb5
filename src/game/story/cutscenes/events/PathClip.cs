namespace Ostral.Story;

/// <summary>Builds clips that carry an object from where it stands through a list of timed poses.</summary>
public static class PathClip
{
    /// <summary>Appends a key. One without an object is reported and left out.</summary>
    public static void addKey(List<MultiAnimInfo> keys, SceneObject? objDest, float time)
    {
        if (objDest.exists())
            keys.Add(new MultiAnimInfo(objDest.transform, time));
        else
            Log.warning($"A cut scene path is missing the object of its key at {time} s");
    }

    /// <summary>
    /// Adds the clip to the object's clip player. It plays world poses as local ones, so the path is exact only for an
    /// object without a parent.
    /// </summary>
    public static ClipState createAnimation(SceneObject objToAnimate, string animName, List<MultiAnimInfo> keys)
    {
        MultiAnimInfo[] path = [new(objToAnimate.transform, 0), .. keys.Where(static key => key.t.exists())];
        var clip = new AnimationClip();
        GameUtil.setPoseCurves(clip, read => createCurveKeys(path, read));
        return objToAnimate.getOrAddComponent<ClipPlayer>().addClip(clip, animName);
    }

    private static Curve createCurveKeys(MultiAnimInfo[] path, Func<Transform, float> read)
    {
        var curve = new Curve();
        foreach (MultiAnimInfo key in path)
            curve.addKey(key.time, read(key.t));
        return curve;
    }
}
