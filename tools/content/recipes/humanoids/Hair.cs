/*
 * Models hairstyles and beards from three means: a cap over the skull, a padded band round part of
 * it (shell), and tapering tubes for locks and braids. Every style passes through finish, which
 * gives it near-white shades for a later tint. The shapes serve two ends: Character takes them
 * directly and fits them with the head, while styles packs them one by one, with a template each,
 * for character creation.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>Hair and beards, modelled about the head's joint in shades of white, to be tinted.</summary>
internal static class Hair
{
    /// <summary>
    /// Degrees of yaw per lock. 360 / 18 gives 20 columns, an even number, so long and short locks
    /// still alternate where the cap closes.
    /// </summary>
    private const float STRAND = 18;

    public static Shape cropped => finish(cap(fringe: 0.225f, nape: 0.05f, thickness: 0.014f, ragged: 0.008f));

    public static Shape tousled =>
        finish(cap(fringe: 0.215f, nape: 0.05f, thickness: 0.022f, ragged: 0.022f) + forelocks(3) + Shape.many(5, i => tuft(70 + i * 55, 0.25f)));

    public static Shape flowing => finish(cap(fringe: 0.215f, nape: -0.07f, thickness: 0.024f, ragged: 0.025f, side: -0.04f) + forelocks(2));

    public static Shape bob => finish(cap(fringe: 0.19f, nape: 0.015f, thickness: 0.027f, ragged: 0.008f, side: 0.02f));

    public static Shape ponytail =>
        finish(sleek + forelocks(2) + strand([v(0, 0.23f, -0.12f), v(0, 0.25f, -0.19f), v(0, 0.13f, -0.225f), v(0, -0.05f, -0.19f)], 0.022f, 0.048f, 0.04f, 0));

    public static Shape bun => finish(sleek + forelocks(2) + Shape.sphere(0.066f, 8, 4).at(0, 0.29f, -0.1f));

    /// <summary>
    /// Six spikes fanned about a point inside the head, from 35 to -100 degrees in steps of 27.
    /// </summary>
    public static Shape crest => finish(Shape.many(6, i => Shape.cone(0.045f, 0.12f, 4).scaled(0.6f, 1, 1).at(0, 0.125f, 0).rotated(x: 35 - i * 27).at(0, 0.14f, 0)));

    /// <summary>
    /// The yaw runs from 65 past 180 to 295, round the back, and leaves forehead and crown bare.
    /// </summary>
    public static Shape balding => finish(shell(65, 295, _ => 0.2f, _ => 0.09f, 0.022f, 0));

    /// <summary>
    /// Radii that swell and shrink in turn make the knots of the braid, and the last radius of 0
    /// gives it a point.
    /// </summary>
    public static Shape braids =>
        finish(strand([v(0.115f, 0.12f, -0.03f), v(0.135f, 0, 0.02f), v(0.125f, -0.09f, 0.1f), v(0.115f, -0.22f, 0.14f)], 0.03f, 0.022f, 0.032f, 0.02f, 0.028f, 0.012f, 0.024f, 0).symmetric());

    public static Shape sidelocks => finish(strand([Skull.at(58, 0.22f, 0.012f), Skull.at(66, 0.12f, 0.018f), v(0.105f, -0.02f, 0.075f)], 0.018f, 0.024f, 0).symmetric());

    public static Shape moustache =>
        finish(strand([Skull.onFace(0, 0.058f, 0.008f), Skull.onFace(0.03f, 0.052f, 0.01f), Skull.onFace(0.058f, 0.028f, 0.012f)], 0.009f, 0.014f, 0).symmetric());

    /// <summary>
    /// The moustache has been through finish already, so just the chin's part is finished here.
    /// </summary>
    public static Shape goatee => moustache + finish(shell(-28, 28, _ => 0.014f, _ => Skull.CHIN, 0.014f, 0.045f));

    public static Shape shortBeard => beard(0.02f);

    public static Shape longBeard => beard(0.17f);

    private static Shape sleek => cap(fringe: 0.22f, nape: 0.05f, thickness: 0.018f, ragged: 0);

    [Recipe]
    private static void styles(Pack pack)
    {
        Dictionary<string, Shape> styles = new()
        {
            ["hairCropped"] = cropped,
            ["hairTousled"] = tousled,
            ["hairFlowing"] = flowing,
            ["hairBob"] = bob,
            ["hairPonytail"] = ponytail,
            ["hairBun"] = bun,
            ["hairCrest"] = crest,
            ["braids"] = braids,
            ["sidelocks"] = sidelocks,
            ["moustache"] = moustache,
            ["goatee"] = goatee,
            ["beardShort"] = shortBeard,
            ["beardLong"] = longBeard,
        };
        foreach ((string name, Shape style) in styles)
        {
            // No physique fits these, so they get the standard head scale here. They stay
            // untinted.
            pack.add($"models/hair/{name}", style.scaled(Physique.HEAD_SCALE));
            // Its own looks switch with the body's, or hair would stay solid on a see-through or frozen head.
            var template = new XElement("Object", new XAttribute("template", $"models/hair/{name}"), new XElement("ShaderConfig"));
            pack.write($"characters/customize/{name}.xml", template);
        }
    }

    /// <summary>
    /// The upper edge is at 0.014 within 18 degrees of the chin's middle and climbs to 0.114 by 85
    /// degrees, so the beard runs up to the ears and leaves the mouth free.
    /// </summary>
    private static Shape beard(float length) =>
        moustache + finish(shell(-88, 88, yaw => 0.014f + ramp(18, 85, MathF.Abs(yaw)) * 0.1f, _ => Skull.CHIN, 0.018f, length));

    /// <param name="side">Where it ends over the ears.</param>
    private static Shape cap(float fringe, float nape, float thickness, float ragged, float side = 0.15f)
    {
        // 0 or 1 by turns: yaw 18 gives 1, 36 gives 0. The absolute value makes left and right
        // alike.
        float parity(float yaw) => MathF.Abs(MathF.Round(yaw / STRAND)) % 2;
        // The hairline is at fringe height up to 45 degrees, at side height from 75 to 95 and at
        // the nape's from 130, with a slope between. Odd locks hang lower by ragged: for cropped,
        // 0.217 instead of 0.225 at the front.
        float edge(float yaw) =>
            float.Lerp(float.Lerp(fringe, side, ramp(45, 75, MathF.Abs(yaw))), nape, ramp(95, 130, MathF.Abs(yaw))) - parity(yaw) * ragged;
        return Skull.cap(edge, yaw => thickness + parity(yaw) * 0.006f, (int)(360 / STRAND));
    }

    /// <summary>A padded band round part of the head, whose middle hangs lower by a length.</summary>
    private static Shape shell(float fromYaw, float toYaw, Func<float, float> top, Func<float, float> bottom, float thickness, float length) =>
        Shape.surface(10, 4, (across, up) =>
        {
            float yaw = float.Lerp(toYaw, fromYaw, across);
            float middle = MathF.Sin(across * MathF.PI);
            // The rows at up = 0, 0.25, 0.5, 0.75 and 1 get heights of 0, 0, 0.45, 0.9 and 1. The
            // outer rows are sunk 4 mm into the skull and the inner ones stand off it, which
            // rounds the band's edges.
            float share = Math.Clamp((up - 0.25f) * 2, 0, 1);
            bool isEdge = up is 0 or 1 || across is 0 or 1;
            Vector3 point = Skull.at(yaw, float.Lerp(bottom(yaw), top(yaw), share * (up < 1 ? 0.9f : 1)), isEdge ? -0.004f : thickness);
            // One row is drawn down and forward, by the full length in the middle and by nothing
            // at the ends; 0.17 hangs 17 cm down and 6 cm forward. The test for exactly 0.25
            // relies on the surface having four rows, so another count can lose the beard's
            // length.
            return point + v(0, -1, 0.35f) * (up == 0.25f ? length * middle * middle : 0);
        });

    private static Shape forelocks(int count) =>
        Shape.many(count, i =>
        {
            // The locks start at yaws of 22, -2 and -26, and each sweeps 49 degrees across the
            // brow.
            float yaw = 22 - i * 24;
            return strand([Skull.at(yaw + 25, 0.275f, 0.008f), Skull.at(yaw, 0.24f, 0.022f), Skull.at(yaw - 24, 0.185f, 0.014f)], 0.022f, 0.032f, 0);
        });

    private static Shape tuft(float yaw, float y) => Shape.tube([Skull.at(yaw, y + 0.015f), Skull.at(yaw + 14, y - 0.045f, 0.058f)], [0.04f, 0], 4);

    private static Shape strand(Vector3[] path, params float[] radii) => Shape.tube(curve(path, 2), radii, 5);

    /// <summary>
    /// White at the light end lets a tint show its true colour there.
    /// </summary>
    private static Shape finish(Shape hair) => hair.smooth(42).paint(Color.white.darker(0.25f), Color.white).mottled(0.07f);
}
