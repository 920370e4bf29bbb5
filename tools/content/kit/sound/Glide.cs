namespace Ostral.Content;

/// <summary>A frequency that may change during a sound. Write a number, or a pair such as <c>(880, 220)</c> to slide.</summary>
/// <param name="at">The frequency at a phase of the sound, from 0 to 1.</param>
public readonly record struct Glide(Func<float, float> at)
{
    public static implicit operator Glide(float hertz) => new(_ => hertz);

    public static implicit operator Glide((float from, float to) slide) => through(slide.from, slide.to);

    /// <summary>Passes each frequency at even steps, sliding evenly in pitch.</summary>
    public static Glide through(params float[] hertz) =>
        new(phase =>
        {
            float place = Math.Clamp(phase, 0, 1) * (hertz.Length - 1);
            float from = hertz[(int)place];
            return from * MathF.Pow(hertz[(int)MathF.Ceiling(place)] / from, place % 1);
        });
}
