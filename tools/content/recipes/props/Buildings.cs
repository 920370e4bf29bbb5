namespace Ostral.Content;

/// <summary>Houses and other buildings. Each has its door in the middle of its front, on the +z side.</summary>
internal static class Buildings
{
    /// <summary>A storey's height, which leaves the eaves of a one-storey house over a camera that rises by its wall.</summary>
    private const float STOREY = 3.3f;
    private const float TIMBER = 0.2f;

    /// <summary>
    /// How far a house's stone footing reaches out from its walls, above the height that a walker steps up. It keeps
    /// a walker's back off the timbers, so that the camera has room behind them to look on ahead past their head.
    /// </summary>
    private const float FOOTING = 0.7f;

    [Recipe]
    private static void houses(Pack pack)
    {
        pack.addProp("Cottage", house(7, 5, 1, Palette.parchment, Palette.sand.mix(Palette.gold, 0.4f)));
        pack.addProp("HouseRed", house(7, 6, 2, Palette.parchment, Palette.clay));
        pack.addProp("HouseBlue", house(6, 6, 2, Palette.snow, Palette.blue.mix(Palette.slate)));
        pack.addProp("HouseGreen", house(8, 6, 1, Palette.tan.lighter(), Palette.pine));
        pack.addProp("Inn", house(12, 8, 2, Palette.parchment, Palette.wine));
        pack.addProp("Barn", house(9, 7, 1, Palette.red.mix(Palette.wood), Palette.bark));
        pack.addProp("GuardHouse", house(9, 6, 1, Palette.paleStone, Palette.slate));
        pack.addProp("DoorBoards", boards(), isSolid: false);
    }

    [Recipe]
    private static void stonework(Pack pack)
    {
        Shape merlon = Shape.box(0.8f, 0.7f, 1.2f);
        // The town's wall and tower stand on footings as the houses do, for the camera behind a walker with the back
        // to them.
        Shape tower = Shape.cylinder(2.8f, 9, 10, top: 2.5f) + Shape.cylinder(3.1f, 1, 10).at(0, 9, 0);
        Shape towerFooting = Shape.cylinder(2.8f + FOOTING, 1.65f, 10).at(0, -1, 0);
        Shape wallFooting = Shape.box(10, 1.65f, 1.2f + FOOTING * 2, 0.06f).at(0, -1, 0);
        Shape column = Shape.cylinder(0.5f, 4.4f, 8) + Shape.box(1.3f, 0.4f, 1.3f, 0.06f).row(2, y: 4.2f).at(0, 2.1f, 0);
        Shape arch = column.at(2.4f, 0, 0).symmetric() + Shape.box(6.6f, 0.8f, 1.4f, 0.1f).at(0, 4.6f, 0);
        Shape dark = Shape.box(4, 4.6f, 0.2f).paint(Palette.ink);

        pack.addProp("Wall", masonry(Shape.box(10, 4.5f, 1.2f).at(0, -1, 0) + merlon.row(6, x: 1.67f).at(0, 3.5f, 0) + wallFooting));
        pack.addProp(
            "Tower",
            masonry(tower + towerFooting) + Shape.cone(3.5f, 3.6f, 10).at(0, 10, 0).paint(Palette.wine)
                + Shape.box(0.5f, 1, 0.3f).at(0, 6, 2.5f).ring(4).glowing(Palette.flame)
        );
        pack.addProp("Column", masonry(column));
        pack.addProp("BrokenColumn", masonry(Shape.cylinder(0.5f, 2, 8).rough(0.1f) + Shape.box(1.3f, 0.4f, 1.3f, 0.06f)));
        pack.addProp("Arch", masonry(arch));
        pack.addProp(
            "TownGate",
            masonry(arch + tower.scaled(0.7f).at(5, 0, 0).symmetric()) + door().scaled(3.2f, 2.1f, 1)
                + Shape.cone(2.5f, 2.6f, 10).at(5, 7, 0).symmetric().paint(Palette.wine)
        );
        pack.addProp(
            "TempleFront",
            masonry(
                arch + Shape.box(20, 9, 12).at(0, 0, -6.3f) + column.scaled(1.7f).row(2, x: 3).at(6.8f, 0, 0.8f).symmetric()
                    + Shape.extrude([(-11, 0), (11, 0), (0, 4.5f)], 15).at(0, 8, -5.3f)
            ) + dark + Shape.ball(0.8f).at(0, 9.8f, 2.2f).glowing(Palette.violet)
        );
        Shape boulders = Shape.ball(3).at(4.6f, 1.6f, -1).symmetric() + Shape.ball(3.4f).at(0, 6.6f, -1.5f) + Shape.ball(7).at(0, 1, -8);
        pack.addProp("CaveMouth", boulders.rough(0.5f, 2).paint(Palette.stone).mottled() + dark.scaled(1.2f, 1, 1).at(0, 0, -0.4f));
    }

    public static Shape door() =>
        Shape.box(0.3f, 2.1f, 0.16f, 0.02f).row(4, x: 0.3f).paint(Palette.wood).mottled()
        + Shape.box(1.22f, 0.1f, 0.2f).row(2, y: 1.2f).at(0, 1, 0).paint(Palette.slate)
        + Shape.ball(0.06f).at(0.4f, 1, 0.12f).paint(Palette.gold);

    /// <summary>Two planks nailed across the door of a house that nobody goes into. It stands on the door's face.</summary>
    private static Shape boards()
    {
        Shape plank = Shape.beam(v(-0.7f, 0.3f, 0.05f), v(0.7f, 1.85f, 0.05f), 0.22f, 0.06f, 0.01f);
        Shape nails = Shape.ball(0.035f).at(0.52f, 0.5f, 0.09f).symmetric() + Shape.ball(0.035f).at(0.52f, 1.65f, 0.09f).symmetric();
        return (plank.symmetric().paint(Palette.sand.mix(Palette.wood)).mottled() + nails.paint(Palette.steel)).at(0, 0, 0.12f);
    }

    private static Shape masonry(Shape shape) => shape.refined(2.2f).paint(Palette.paleStone.mix(Palette.stone)).mottled(0.06f);

    private static Shape house(float width, float depth, int storeys, Color plaster, Color tiles)
    {
        float height = STOREY * storeys;
        Shape walls = Shape.box(width, height, depth) + gable(width, depth).at(0, height, 0);
        Shape front = facade(width, storeys, hasDoor: true).at(0, 0, depth / 2);
        Shape back = facade(width, storeys, hasDoor: false).at(0, 0, depth / 2).rotated(y: 180);
        Shape sides = facade(depth, storeys, hasDoor: false).at(0, 0, width / 2).rotated(y: 90).ring(2);
        Shape stone = Shape.box(width + FOOTING * 2, 1.65f, depth + FOOTING * 2, 0.06f).at(0, -1, 0)
            + Shape.box(0.8f, depth * 0.62f, 0.8f).at(width * 0.3f, height, -depth * 0.15f);
        return walls.refined(2.5f).paint(plaster) + front + back + sides + masonry(stone)
            + roof(width, depth).at(0, height, 0).paint(tiles).mottled(0.05f);
    }

    private static Shape gable(float width, float depth) =>
        Shape.extrude([(-depth / 2, 0), (depth / 2, 0), (0, depth / 2)], width).rotated(y: 90);

    /// <summary>Overlapping courses at 45 degrees, which reach out over the walls.</summary>
    private static Shape roof(float width, float depth)
    {
        const int COURSES = 5;
        float run = (depth / 2 + 0.5f) / COURSES;
        return Shape
            .many(
                COURSES,
                i => Shape.box(width + 1, 0.16f, run * 1.6f).rotated(x: 40).at(0, depth / 2 - run * (i + 0.5f) + 0.08f, run * (i + 0.5f))
            )
            .ring(2);
    }

    /// <summary>The timbers, windows and door of one wall, which lies in the plane z = 0.</summary>
    private static Shape facade(float width, int storeys, bool hasDoor)
    {
        int bays = width > 9 ? 5 : 3;
        float bay = width / bays;
        Shape posts = Shape.box(TIMBER, STOREY * storeys, TIMBER).row(bays + 1, x: bay);
        Shape rails = Shape.many(storeys, i => Shape.box(width, TIMBER, TIMBER).at(0, STOREY * (i + 1) - TIMBER, 0));
        Shape openings = Shape.many(
            bays * storeys,
            i => (hasDoor && i == bays / 2 ? door() : i % 2 == 0 ? window() : brace(bay)).at((i % bays - bays / 2) * bay, i / bays * STOREY, 0.04f)
        );
        return (posts + rails).paint(Palette.darkWood) + openings;
    }

    private static Shape window() =>
        (Shape.box(0.07f, 0.9f, 0.14f).row(3, x: 0.4f) + Shape.box(0.95f, 0.08f, 0.16f).row(3, y: 0.45f).at(0, 0.42f, 0))
            .paint(Palette.darkWood)
            .at(0, 1.2f, 0) + Shape.box(0.8f, 0.9f, 0.04f).at(0, 1.2f, 0).paint(Palette.slate).material("materials/window");

    private static Shape brace(float bay) =>
        Shape.beam(v(-bay / 2, 0.4f, 0), v(bay / 2, STOREY - TIMBER, 0), 0.14f).symmetric().paint(Palette.darkWood);
}
