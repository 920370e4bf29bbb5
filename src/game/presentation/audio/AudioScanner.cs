namespace Ostral.Presentation;

/// <summary>An author's tool: plays voice clips on its audio source, and either scans them or previews their scans.</summary>
public sealed class AudioScanner : Component
{
    public enum AudioScanMode
    {
        SCAN = 0,
        ANIMATE = 1,
    }

    private const int FEWEST_BANDS = 64;
    private const int VALUES_PER_PROGRESS_LINE = 50;

    /// <summary>Whether it writes scans or previews them.</summary>
    public AudioScanMode mode;

    /// <summary>Captures the spectrum instead of the samples.</summary>
    public bool useSpectrum;

    /// <summary>The window under which the spectrum is taken.</summary>
    public SpectrumWindow spectrumMode = SpectrumWindow.BlackmanHarris;

    /// <summary>Captures in a second.</summary>
    public float scansPerSecond = VoiceScan.DEFAULT_SCANS_PER_SECOND;

    /// <summary>The channel captured; 0 is left.</summary>
    public int channel;

    /// <summary>Values in a capture; at least 64 for a spectrum.</summary>
    public int sampleSize = VoiceScan.DEFAULT_SAMPLE_SIZE;

    /// <summary>The model whose <see cref="AudioAnimator"/>s name the files and show the preview.</summary>
    public SceneObject? objToAnimate;

    /// <summary>The voice clips, taken in order.</summary>
    public AudioClip?[] clipsToScan = [];

    private List<AudioAnimator> animators => objToAnimate.orNull()?.getComponentsInChildren<AudioAnimator>() ?? [];

    protected override void onStart()
    {
        if (scansPerSecond <= 0 || sampleSize < 1)
            this.reportMissing("scan rate or sample size");
        else if (this.needComponent<AudioSource>() is { } source)
            startTask(doClips(source));
    }

    private IEnumerator<Wait> doClips(AudioSource source)
    {
        foreach (AudioClip clip in clipsToScan.OfType<AudioClip>())
        {
            source.clip = clip;
            yield return startTask(mode == AudioScanMode.SCAN ? startScan(source, clip) : preview(source, clip));
        }
    }

    private IEnumerator<Wait> startScan(AudioSource source, AudioClip clip)
    {
        if (useSpectrum)
            sampleSize = Math.Max(sampleSize, FEWEST_BANDS);
        string jawFile = VoiceScan.RESOURCE_BASE + clip.name + VoiceScan.JAW_SUFFIX + VoiceScan.EXTENSION;
        Log.info($"filename: {DevFiles.resourcePath(jawFile)}");

        float scanInterval = 1 / scansPerSecond;
        List<float> values = [];
        source.play();

        // Counted from the start, since waits end on whole frames and would otherwise drift behind the voice.
        for (float due = Time.now + scanInterval; source.isPlaying; due += scanInterval)
        {
            capture(source, values);
            yield return Wait.seconds(due - Time.now);
        }
        saveToFile(new VoiceScan(clip.length, scanInterval, sampleSize, [.. values]), clip);
    }

    private void capture(AudioSource source, List<float> values)
    {
        var samples = new float[sampleSize];
        if (useSpectrum)
            source.readSpectrum(samples, channel, spectrumMode);
        else
            source.readOutput(samples, channel);

        foreach (float sample in samples)
        {
            values.Add(sample);
            if (values.Count % VALUES_PER_PROGRESS_LINE == 0)
                Log.info($"Sample: {values.Count}: {sample}");
        }
    }

    private void saveToFile(VoiceScan scan, AudioClip clip)
    {
        bool isSaved = true;
        foreach (AudioAnimator animator in animators)
        {
            if (animator.getAssetFileName(clip) is { } path)
                isSaved &= DevFiles.write(path, scan.toBytes());
        }
        if (isSaved)
            Log.info($"Wrote {scan.values.Length} totalSamples, {scan.blockCount} blocks");
    }

    private IEnumerator<Wait> preview(AudioSource source, AudioClip clip)
    {
        Log.info($"animating model for clip: {clip.name}");
        foreach (AudioAnimator animator in animators)
        {
            if (animator.loadAnimationData(clip.name))
                animator.startDialogAnimation();
            else
                Log.info($"failed to find load animation data: {clip.name}");
        }
        source.play();
        yield return Wait.until(() => !source.isPlaying);
    }
}
