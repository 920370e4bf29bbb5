/*
 * Builds the ground, stairs, towers, bridge, wall and slope as one model and a crate as another.
 */
namespace Ostral.Content;

/// <summary>The obstacle course of the scene "WalkTest".</summary>
internal static class WalkCourse
{
    private const int STEPS = 8;
    private const float HEIGHT = 2.4f;

    [Recipe]
    private static void course(Pack pack)
    {
        Shape ground = Shape.box(40, 1, 40).at(0, -1, 0).paint(Palette.grass);
        // Each step is 0.3 higher than the last, up to 2.4, and the eighth ends at z -4, where the
        // first tower begins.
        Shape stairs = Shape.many(STEPS, i => Shape.box(3, HEIGHT * (i + 1) / STEPS, 0.5f).at(-6, 0, -7.75f + 0.5f * i));
        Shape towers = Shape.box(4, HEIGHT, 4).at(-6, 0, -2) + Shape.box(6, HEIGHT, 8).at(7, 0, 0);
        // Spans x -4 to 4, exactly the gap between the towers.
        Shape bridge = Shape.box(8, 0.2f, 2).at(0, HEIGHT - 0.2f, -2).paint(Palette.wood);
        Shape wall = Shape.box(4, 1.2f, 0.3f).at(6, HEIGHT, 0.5f).paint(Palette.red);
        Shape slope = Shape.extrude([(0, 0), (6, 0), (0, HEIGHT)], 3).rotated(y: -90).at(5.5f, 0, 4);

        pack.add("models/course/Course", ground + (stairs + towers + slope).paint(Palette.stone) + bridge + wall);
        pack.add("models/course/Crate", Shape.box(0.5f, 1.2f, 0.5f).centred().paint(Palette.wood));
    }
}
