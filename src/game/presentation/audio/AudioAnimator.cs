namespace Ostral.Presentation;

/// <summary>Moves a jaw or lips with the loudness of a voice line, over whatever the animation did to them.</summary>
public sealed class AudioAnimator : Component
{
    public enum AnimatorType
    {
        DEFAULT = 0,
        LIPS = 1,
    }

    /// <summary>Which of a clip's scans it reads: the jaw's or the lips'.</summary>
    public AnimatorType type;

    /// <summary>Seconds from the start of the line to the first movement.</summary>
    public float startDelay = 0.35f;

    /// <summary>The loudness, 0..1, above which the mouth opens no further.</summary>
    public float clampRms = 0.1f;

    /// <summary>The transforms that it moves.</summary>
    public Transform?[] tModifiers = [null];

    /// <summary>For each transform, its local offset for a unit of loudness.</summary>
    public Vector3[] positionFactors = [Vector3.Zero];

    /// <summary>For each transform, the share by which it shrinks for a unit of loudness.</summary>
    public Vector3[] scaleFactors = [Vector3.Zero];

    private readonly List<AnimCurveData> listCurveData = [];
    private float[] listRMSNormalized = [];
    private float totalLen;
    private float scanInterval;
    private float timeStart;
    private float timeFinished;

    public bool isAnimating { get; private set; }

    /// <summary>Prepares a clip's movement about the present pose. False when the clip has no usable scan.</summary>
    public bool loadAnimationData(string clipName)
    {
        listCurveData.Clear();
        isAnimating = false;
        if (Resources.load<DataAsset>(getAnimDataFileName(clipName)) is not { } file)
            return false;
        if (VoiceScan.fromBytes(file.bytes) is not { } scan)
        {
            Log.warning($"Damaged voice scan: {file.fileName}");
            return false;
        }

        Log.info($"Len: {scan.totalLen}, interval: {scan.scanInterval}, SampleSize: {scan.sampleSize}");
        Log.info($"numData: {scan.values.Length}");
        Log.info($"blocks: {scan.blockCount}");
        (totalLen, scanInterval, listRMSNormalized) = (scan.totalLen, scan.scanInterval, scan.normalizedLoudness());
        for (int i = 0; i < tModifiers.Length; i++)
        {
            if (tModifiers[i].orNull() is { } target && i < positionFactors.Length && i < scaleFactors.Length)
                listCurveData.Add(createCurves(target, positionFactors[i], scaleFactors[i]));
            else
                this.reportMissing($"transform or factors at {i}");
        }
        return true;
    }

    public void startDialogAnimation()
    {
        if (listCurveData.Count == 0)
            return;

        timeStart = Time.now + startDelay;
        timeFinished = timeStart + totalLen;
        isAnimating = true;
    }

    /// <summary>The transforms stay where they are.</summary>
    public void stopDialogAnimation() => isAnimating = false;

    /// <param name="isOffset">Whether loudness adds to the base, as for a position, or shrinks it, as for a scale.</param>
    public Curve createAnimCurve(bool isOffset, float baseVal, float factor)
    {
        var curve = new Curve();
        for (int block = 0; block < listRMSNormalized.Length; block++)
        {
            float change = Math.Min(listRMSNormalized[block], clampRms) * factor;
            curve.addKey(block * scanInterval, isOffset ? baseVal + change : baseVal - baseVal * change);
        }
        curve.addKey(listRMSNormalized.Length * scanInterval, baseVal);
        return curve;
    }

    public string getAnimDataFileName(string clipName) =>
        type switch
        {
            AnimatorType.DEFAULT => VoiceScan.RESOURCE_BASE + clipName + VoiceScan.JAW_SUFFIX,
            AnimatorType.LIPS => VoiceScan.RESOURCE_BASE + clipName + VoiceScan.LIPS_SUFFIX,
            _ => "",
        };

    /// <summary>Where the scanner writes a clip's scan for this animator.</summary>
    public string? getAssetFileName(AudioClip clip) =>
        getAnimDataFileName(clip.name) is { Length: > 0 } name
            ? DevFiles.resourcePath(name + VoiceScan.EXTENSION)
            : null;

    /// <summary>The path of a moved transform below the clip player of this object; null when it is not below it.</summary>
    public string? getTransformBaseName(int index)
    {
        ClipPlayer? player = getComponent<ClipPlayer>();
        string? path = null;
        for (Transform? t = tModifiers[index]; t?.parent is { } parent; t = parent)
        {
            path = path is null ? t.sceneObject.name : $"{t.sceneObject.name}/{path}";
            if (parent.getComponent<ClipPlayer>() == player)
                return path;
        }
        return null;
    }

    protected override void onAfterFrame()
    {
        if (Time.now > timeFinished)
            isAnimating = false;
        if (!isAnimating || Time.now < timeStart)
            return;

        foreach (AnimCurveData curves in listCurveData)
            curves.apply(Time.now - timeStart);
    }

    private AnimCurveData createCurves(Transform target, Vector3 positionFactor, Vector3 scaleFactor)
    {
        return new AnimCurveData(target, offset(0), offset(1), offset(2), scale(0), scale(1), scale(2));

        Curve offset(int axis) => createAnimCurve(isOffset: true, target.localPosition[axis], positionFactor[axis]);
        Curve scale(int axis) => createAnimCurve(isOffset: false, target.localScale[axis], scaleFactor[axis]);
    }
}
