/*
 * Cycles through a list of step clips, one per onFootstep call, on an audio source that onStart
 * creates on a child object.
 */
namespace Ostral.Presentation;

/// <summary>Plays its clips in turn, one for each footstep event of the model's animation.</summary>
public sealed class Footstep : Component
{
    private const float MAX_DISTANCE = 500;
    private const float SPATIAL_BLEND = 0.8f;

    /// <summary>Silences the steps.</summary>
    public bool ignoreFootsteps;

    /// <summary>The steps, in the order played.</summary>
    public AudioClip?[] clipsFootstep = [];

    private int nextFootstepIndex;
    private AudioSource? audioFootstep;

    public void onFootstep()
    {
        // A step that arrives before onStart has created the source is dropped.
        if (ignoreFootsteps || audioFootstep is null || clipsFootstep.Length == 0)
            return;

        // Wrapping before the read keeps the index valid even if the array has become shorter
        // since the last step. Three clips play as 0, 1, 2, 0.
        if (nextFootstepIndex >= clipsFootstep.Length)
            nextFootstepIndex = 0;
        audioFootstep.clip = clipsFootstep[nextFootstepIndex++];
        audioFootstep.play();
    }

    protected override void onStart()
    {
        if (!ignoreFootsteps && clipsFootstep.Length == 0)
            this.reportMissing(nameof(clipsFootstep));

        audioFootstep = new SceneObject("Footsteps", transform).addComponent<AudioSource>(static audio =>
        {
            audio.playOnWake = false;
            audio.rolloff = Rolloff.Logarithmic;
            audio.maxDistance = MAX_DISTANCE;
            audio.spatialBlend = SPATIAL_BLEND;
        });
    }
}
