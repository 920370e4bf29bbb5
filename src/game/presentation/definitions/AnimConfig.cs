namespace Ostral.Presentation;

/// <summary>One clip and its timing. Times are seconds from the clip's start.</summary>
public sealed class AnimConfig(string name)
{
    public enum Direction
    {
        NONE = 0,
        RIGHT = 1,
        LEFT = 2,
        UP = 3,
        DOWN = 4,
        FORWARD = 5,
        BACK = 6,
    }

    public string name { get; } = name;

    public float speed { get; set; } = 1;

    public float readyTime { get; set; }

    /// <summary>When the hit lands.</summary>
    public float releaseTime { get; set; } = 0.3f;

    /// <summary>0 leaves it to <see cref="configure"/>.</summary>
    public float finishTime { get; set; }

    /// <summary>The clip to return to afterwards.</summary>
    public string? resetAnim { get; set; }

    public string tag { get; set; } = "";

    public float shakeDuration { get; set; }

    public float shakePower { get; set; }

    public int animLayer { get; set; }

    /// <summary>Where the clip's hit comes from.</summary>
    public Direction dirHit { get; set; } = Direction.BACK;

    public static Direction convertDirFromString(string? text) => Util.parseName<Direction>(text) ?? Direction.NONE;

    public void configure(ClipPlayer? player, int layer, ClipWrap wrapMode)
    {
        if (player?[name] is not { } state)
            return;

        state.speed = speed;
        state.layer = layer;
        state.wrapMode = wrapMode;

        // Finishing early leaves time for the fade to the next clip.
        if (finishTime == 0 && speed != 0)
            finishTime = state.length / speed - ClipPlayer.DEFAULT_FADE;
    }

    public override string ToString() =>
        $"{name} speed: {speed}, readyTime:{readyTime}, releaseTime: {releaseTime}, finishTime: {finishTime}";
}
