namespace Ostral.Content;

/// <summary>The pictures of particles, trails and map icons. All are white or grey, to be tinted where they are used.</summary>
internal static class ParticleTextures
{
    private const int SIZE = 64;

    /// <summary>Two pixels: the width over which a hard edge is smoothed.</summary>
    private const float EDGE = 4f / SIZE;

    [Recipe]
    private static void particles(Pack pack)
    {
        add("glow", glow);
        add("dot", at => inside(at.Length(), 0.9f, 0.35f));
        add("ring", at => inside(Math.Abs(at.Length() - 0.8f), 0.17f, 0.17f));
        add("star", star);
        add("flame", flame);
        add("smoke", smoke, shade: at => 0.88f + 0.12f * at.Y);
        add("shard", at => inside(Math.Abs(at.X) * 2 + Math.Abs(at.Y), 0.95f, 2 * EDGE), at => at.X < 0 ? 1 : 0.75f);
        add("leaf", at => inside(new Vector2(Math.Abs(at.X) + 0.8f, at.Y).Length(), 1.25f, EDGE), at => at.X < 0 ? 1 : 0.8f);
        add("beam", at => inside(Math.Abs(at.Y), 0.95f, 0.8f));
        add("marker", at => inside(at.Length(), 0.95f, EDGE), at => 0.1f + 0.9f * inside(at.Length(), 0.72f, EDGE));

        // Both functions take a point between -1 and 1 on each axis, y up.
        void add(string name, Func<Vector2, float> opacity, Func<Vector2, float>? shade = null)
        {
            pack.add($"textures/particles/{name}", Picture.fromPixels(SIZE, SIZE, (u, v) => colorAt(new(2 * u - 1, 1 - 2 * v))));

            Color colorAt(Vector2 at) => (Color.white * (shade?.Invoke(at) ?? 1)).withAlpha(Maths.clamp01(opacity(at)));
        }
    }

    /// <summary>0 beyond the limit, rising smoothly to 1 over <paramref name="softness"/> within it.</summary>
    private static float inside(float distance, float limit, float softness) =>
        Maths.smoothStep(0, 1, (limit - distance) / softness);

    private static float glow(Vector2 at) => MathF.Pow(inside(at.Length(), 1, 1), 1.6f);

    private static float star(Vector2 at) =>
        inside(MathF.Sqrt(Math.Abs(at.X)) + MathF.Sqrt(Math.Abs(at.Y)), 1.1f, 0.35f) + 0.5f * glow(at * 1.4f);

    // A disc that is pinched more and more towards the top.
    private static float flame(Vector2 at) => inside((at with { X = at.X / (0.68f - 0.42f * at.Y) }).Length(), 0.98f, 0.6f);

    private static float smoke(Vector2 at)
    {
        float angle = MathF.Atan2(at.Y, at.X);
        float billows = 0.06f * MathF.Sin(5 * angle) + 0.05f * MathF.Sin(3 * angle + 1);
        return inside(at.Length() * (1 + billows), 0.88f, 0.55f);
    }
}
