/*
 * Builds the models for farms, streets, rooms and dungeons by joining simple solids, and hands
 * each finished shape to addProp, which writes a model and a template under the given name. The
 * three methods marked [Recipe] are the ways in: indoors makes a barrel and a crate and lends them
 * to taproom and store, and dungeons ends by calling mechanisms. Nothing is kept between calls.
 * The numbers count on boxes and cylinders standing on y = 0 with their middle on the y axis, on
 * row spreading its copies evenly about the middle, and on ring setting them round the y axis.
 */
namespace Ostral.Content;

/// <summary>The small things of farms, streets, rooms and dungeons.</summary>
internal static class Furnishings
{
    [Recipe]
    private static void outdoors(Pack pack)
    {
        // Fence, signpost, pier, lamp, well and stall all scale this post, so its height of 1.2
        // fixes where their tops must go. The lamp's 2.3 gives 2.76, where its light starts; the
        // stall's 2 gives 2.4, just under the awning at 2.45. Change the height and those offsets
        // must follow.
        Shape post = Shape.box(0.16f, 1.2f, 0.16f, 0.02f);
        // Five posts two apart stand from x = -4 to 4 and the rails are 8 long, so they end in the
        // outer posts. Lengths laid 8 apart share a post's place.
        pack.addProp("Fence", timber(post.row(5, x: 2) + Shape.box(8, 0.12f, 0.07f).row(2, y: 0.45f).at(0, 0.7f, 0)));
        // Each pair is a radius and a height. The stakes start half a unit under the ground, which
        // hides their feet on a slope, and 16 of them at 0.5 take up 8 units, so the spacing runs
        // on into a neighbour placed 8 away.
        pack.addProp("Palisade", timber(Shape.lathe([(0.26f, -0.5f), (0.26f, 2.6f), (0, 3.2f)], sides: 5).row(16, x: 0.5f)));

        // A stockade's way in, eight units wide: its posts and their beam stand above the palisade, so that it shows
        // from across the field, and a rag hangs from the beam, above the head of whoever walks under it. The rag hangs
        // by one post, clear of the middle where the camera follows a hero through, so that it never fills the view.
        Shape gatePost = Shape.lathe([(0.36f, -0.5f), (0.36f, 4.7f), (0, 5.4f)], sides: 6);
        pack.addProp(
            "CampGate",
            timber(gatePost.at(4.2f, 0, 0).symmetric() + Shape.box(9.4f, 0.45f, 0.45f).at(0, 4.2f, 0))
                + Shape.box(1.3f, 1.1f, 0.08f).at(2.7f, 3.4f, 0).paint(Palette.wine).mottled()
        );
        // The board stands below the head of whoever reads it, so that the camera behind a walker with the back to it
        // looks on over it and does not stand over the walker's head.
        pack.addProp("Signpost", timber(post + Shape.box(1.9f, 0.7f, 0.2f, 0.03f).at(0, 0.5f, 0)));
        // Planks of 0.46 at a pitch of 0.5 leave gaps of 0.04, and twelve of them take up 6 units,
        // so piers laid 6 apart keep the same gaps. The piles are 3.6 long and start at -3.1, so
        // they reach down below the deck and stand up to 0.5 beside a walker.
        pack.addProp(
            "Pier",
            timber(Shape.box(2, 0.1f, 0.46f).row(12, z: 0.5f) + post.scaled(1, 3, 1).at(0.9f, -3.1f, 0).symmetric().row(2, z: 5)),
            footsteps: "FootstepsWood"
        );
        pack.addProp(
            "Lamp",
            (post.scaled(0.8f, 2.3f, 0.8f) + Shape.cone(0.32f, 0.25f, 4).at(0, 3.15f, 0)).paint(Palette.slate)
                + Shape.cylinder(0.14f, 0.4f, 4, top: 0.22f).at(0, 2.76f, 0).glowing(Palette.flame)
                // A stone foot, above what a walker steps up, keeps a walker's back off the post, so that the camera
                // finds room beside it.
                + Shape.cylinder(0.45f, 0.5f, 8).paint(Palette.stone).mottled()
        );
        // The dark wedge is 0.04 longer than the tent, so it stands 0.02 out at both ends and
        // reads as an opening. With equal lengths the two end faces would lie in one plane and
        // flicker.
        pack.addProp("Tent", Shape.extrude([(-1.8f, 0), (1.8f, 0), (0, 2.3f)], 3.6f).paint(Palette.wine.mix(Palette.tan)).mottled()
            + Shape.extrude([(-0.7f, 0), (0.7f, 0), (0, 1.8f)], 3.64f).paint(Palette.ink));
        // The profile climbs the outside, crosses the rim, drops down the inside and closes at the
        // middle at 0.5, which makes the well's floor. The posts stand at x = -0.875 and 0.875,
        // between the inner radius of 0.75 and the outer one of 1, so they rise out of the rim.
        pack.addProp(
            "Well",
            Shape.lathe([(1, 0), (1, 0.9f), (0.75f, 0.9f), (0.75f, 0.5f), (0, 0.5f)], sides: 10).paint(Palette.stone).mottled()
                // Its roof stands high enough over whoever draws water that the camera rising behind them stays
                // clear of the head.
                + timber(post.scaled(1, 2.5f, 1).row(2, x: 1.75f))
                + Shape.extrude([(-1, 0), (1, 0), (0, 0.7f)], 2.4f).rotated(y: 90).at(0, 2.9f, 0).paint(Palette.clay)
        );
        // Subtracting 2.5 centres six strips, whose middles run from -1.375 to 1.375. The whole
        // awning is tilted while it still lies at the origin and lifted afterwards, so that it
        // leans about its own middle.
        Shape awning = Shape.many(6, i => Shape.box(0.55f, 0.06f, 2.2f).at((i - 2.5f) * 0.55f, 0, 0).paint(i % 2 == 0 ? Palette.red : Palette.snow));
        // The balls sit at 1.03 with a radius of 0.16 on a counter 0.9 high, so they sink in by
        // 0.03 and do not seem to float. Numbers 0, 3 and 6 are lime, the other four orange.
        Shape wares = Shape.many(7, i => Shape.ball(0.16f, 0).at((i - 3) * 0.38f, 1.03f, 0.5f).paint(i % 3 == 0 ? Palette.lime : Palette.orange));
        pack.addProp(
            "Stall",
            timber(post.scaled(0.7f, 2, 0.7f).row(2, x: 3).row(2, z: 1.7f) + Shape.box(3, 0.9f, 0.8f).at(0, 0, 0.5f))
                + awning.rotated(x: 10).at(0, 2.45f, 0) + wares
        );
        pack.addProp("Haystack", Shape.lathe([(1.3f, 0), (1.4f, 0.9f), (0.9f, 1.8f), (0, 2.4f)], sides: 8).rough(0.1f).paint(Palette.gold).mottled());
        // Nine plants at 0.85 run from -3.4 to 3.4, inside the 8 units of the bed. Being part of
        // the furrow, they are repeated with it in the five rows below, where no collider is made,
        // so that walkers can cross the field.
        Shape furrow = Shape.box(8, 0.1f, 0.9f).paint(Palette.earth) + Shape.ball(0.28f, 0).at(0, 0.25f, 0).row(9, x: 0.85f).paint(Palette.lime).mottled();
        pack.addProp("Crops", furrow.row(5, z: 1.3f), isSolid: false);
        // Each log leans from 0.45 out on the ground to a point 0.45 above the middle, so the five
        // meet at their tips whatever their number.
        pack.addProp(
            "Campfire",
            Shape.ball(0.2f, 0).at(0, 0.08f, 0.6f).ring(9).paint(Palette.stone) + Shape.beam(v(0, 0, 0.45f), v(0, 0.45f, 0), 0.11f).ring(5).paint(Palette.darkWood),
            isSolid: false
        );
        // The leaf is stretched and tilted about its own middle before it moves out from the stem.
        // Moved first, it would swing round the origin and its scaling would shorten the distance
        // too.
        Shape leaf = Shape.ball(0.2f, 0).scaled(0.6f, 0.3f, 1.4f).rotated(x: -35).at(0, 0.2f, 0.2f);
        pack.addProp("Herb", leaf.ring(6).paint(Palette.teal) + Shape.ball(0.1f, 0).at(0, 0.5f, 0.12f).ring(3).paint(Palette.snow), isSolid: false);
    }

    /// <summary>
    /// Barrel, crate, table and bottles are built once and used in several props here, so a change
    /// to one shows in all of them. The barrel and crate also go on to taproom and store, which add
    /// their own props to the same pack.
    /// </summary>
    [Recipe]
    private static void indoors(Pack pack)
    {
        // The hoops stand 0.01 proud of the barrel's widest radius, 0.38, and have its ten sides.
        // A ten-sided ring of 0.39 is only about 0.37 from the axis at the middle of a side, so
        // with another count of sides the barrel's corners could poke through.
        Shape hoops = Shape.cylinder(0.39f, 0.05f, 10).row(2, y: 0.3f).at(0, 0.42f, 0).paint(Palette.slate);
        Shape barrel = timber(Shape.lathe([(0.3f, 0), (0.38f, 0.3f), (0.38f, 0.6f), (0.3f, 0.9f), (0, 0.9f)], sides: 10)) + hoops;
        Shape crate = timber(Shape.box(0.8f, 0.8f, 0.8f, 0.05f));
        // The legs are 0.8 high and the top 0.1 thick, so things laid on the table start at 0.9,
        // as the work table's bottles do.
        Shape table = timber(Shape.box(2, 0.1f, 1.1f, 0.02f).at(0, 0.8f, 0) + Shape.box(0.12f, 0.8f, 0.12f).row(2, x: 1.7f).row(2, z: 0.8f));
        // The bottles stand on y = 0 so that whoever uses them can lift the row by the height of
        // its surface: 0.9 for the work table, 0.06 for a shelf.
        Shape bottles = Shape.many(5, i => Shape.lathe([(0.1f, 0), (0.12f, 0.15f), (0.03f, 0.25f), (0.03f, 0.35f)], sides: 6)
            .at((i - 2) * 0.35f, 0, 0).paint(i % 2 == 0 ? Palette.teal : Palette.rose));

        // The small crate is lifted by 0.8, the full height of the crate under it.
        pack.addProp("Stores", barrel.row(2, x: 0.8f) + crate.rotated(y: 20).at(0.1f, 0, 0.9f) + crate.scaled(0.7f).at(0.1f, 0.8f, 0.9f));
        pack.addProp("Table", table + timber(Shape.box(1.8f, 0.45f, 0.35f, 0.03f).row(2, z: 1.8f)));
        pack.addProp("WorkTable", table + bottles.at(0, 0.9f, 0));
        pack.addProp("Counter", timber(Shape.box(4, 1, 0.6f) + Shape.box(4.2f, 0.1f, 0.8f, 0.02f).at(0, 1, 0)));
        // A board and its bottles are joined before they are repeated, so the three shelves at
        // 0.45, 1.1 and 1.75 stay filled alike. The top bottles end at 2.16, just under the back's
        // 2.2.
        pack.addProp("Shelves", timber(Shape.box(2, 2.2f, 0.1f).at(0, 0, -0.2f)) + (timber(Shape.box(2, 0.06f, 0.5f)) + bottles.at(0, 0.06f, 0)).row(3, y: 0.65f).at(0, 1.1f, 0));
        pack.addProp(
            "Bed",
            timber(Shape.box(1.2f, 0.35f, 2.2f) + Shape.box(1.2f, 0.9f, 0.1f).at(0, 0, -1.1f))
                + Shape.box(1.1f, 0.2f, 1.6f, 0.06f).at(0, 0.35f, 0.25f).paint(Palette.wine)
                + Shape.box(0.8f, 0.18f, 0.4f, 0.07f).at(0, 0.35f, -0.8f).paint(Palette.snow)
        );
        pack.addProp("Hearth", hearth());
        taproom(pack, barrel);
        store(pack, crate);
        // This is the very shape that Buildings sets in its house fronts and the town gate, so a
        // change there changes this prop too.
        pack.addProp("Door", Buildings.door());
        pack.addProp("Book", Shape.box(0.3f, 0.08f, 0.4f, 0.015f).paint(Palette.red), isSolid: false);
        // Body and lid are separate props so that the lid can be turned by itself. The gold bands
        // are slightly larger than the wood in height and depth, or they would be lost in its
        // faces.
        pack.addProp("ChestBody", timber(Shape.box(1, 0.5f, 0.65f, 0.03f)) + Shape.box(0.08f, 0.51f, 0.68f).row(2, x: 0.7f).paint(Palette.gold), isSolid: false);
        // The shift of 0.33, about half the lid's depth, brings its back edge to the origin, so
        // that turning the prop opens it as on a hinge. Closed on the body, it therefore belongs
        // at y = 0.5 and z = -0.33.
        pack.addProp("ChestLid", (timber(Shape.box(1.02f, 0.22f, 0.67f, 0.08f)) + Shape.box(0.08f, 0.24f, 0.7f, 0.03f).row(3, x: 0.35f).paint(Palette.gold)).at(0, 0, 0.33f), isSolid: false);
    }

    // What stands behind the inn's bar and round its room: casks on a cradle, a dresser of plates and mugs, a rug, and
    // a wheel of candles to hang from the beams.
    private static void taproom(Pack pack, Shape barrel)
    {
        // The barrel is 0.9 tall, so lowering it by 0.45 puts its middle on the origin. It then
        // tips over in place and is raised again, with its axis at 0.45; tipped without the first
        // step, it would swing out from its foot.
        Shape cask = barrel.at(0, -0.45f, 0).rotated(x: 90).at(0, 0.45f, 0);
        Shape taps = Shape.cylinder(0.035f, 0.16f, 5).rotated(x: 90).at(0, 0.45f, 0.5f).paint(Palette.gold);
        Shape cradle = timber(Shape.box(0.12f, 0.5f, 1.2f).row(2, x: 0.6f) + Shape.box(2.1f, 0.1f, 0.16f).row(2, z: 0.9f).at(0, 0.45f, 0));
        Shape casks = (cask + taps).at(0, 0.55f, 0).row(3, x: 0.78f);
        // The small casks lie in the hollows between the three below. Their axes are at 1.56 and
        // 0.39 to the side of the lower ones at 1.0, so they are about 0.68 apart, the sum of the
        // radii 0.38 and 0.304. Only the lower casks have taps.
        pack.addProp("Casks", cradle.scaled(1.2f, 1, 1) + casks + cask.scaled(0.8f).at(0, 1.2f, 0).row(2, x: 0.78f));

        Shape plate = Shape.cylinder(0.15f, 0.03f, 8).rotated(x: 78).paint(Palette.snow.mix(Palette.sky, 0.15f));
        Shape mug = Shape.cylinder(0.07f, 0.14f, 6).paint(Palette.clay) + Shape.torus(0.045f, 0.015f, 6, 3).rotated(z: 90).at(0.075f, 0.07f, 0).paint(Palette.clay);
        Shape frame = timber(Shape.box(1.9f, 0.9f, 0.55f, 0.03f) + Shape.box(1.9f, 1.2f, 0.08f).at(0, 0.9f, -0.22f) + Shape.box(2, 0.08f, 0.6f, 0.02f).at(0, 2.1f, -0.05f));
        Shape racks = timber(Shape.box(1.8f, 0.05f, 0.25f)).row(2, y: 0.5f).at(0, 1.3f, -0.08f);
        Shape drawers = Shape.box(0.8f, 0.3f, 0.02f).row(2, x: 0.9f).row(2, y: 0.38f).at(0, 0.13f, 0.28f).paint(Palette.darkWood);
        // The knobs repeat the pitches of the drawers, 0.9 and 0.38, and sit half a drawer's
        // height, 0.15, above the drawers' 0.13. Change both lines together.
        Shape knobs = Shape.ball(0.03f, 0).row(2, x: 0.9f).row(2, y: 0.38f).at(0, 0.28f, 0.3f).paint(Palette.gold);
        // The rows share the racks' pitch of 0.5. A plate's middle comes to 1.25, and its leaning
        // radius of 0.15 brings the lower edge down to the rack's top at 1.1.
        Shape plates = plate.at(0, 0.17f, -0.12f).row(5, x: 0.34f).row(2, y: 0.5f).at(0, 1.33f, 0);
        Shape mugs = mug.row(6, x: 0.28f).at(0, 0.9f, 0.05f);
        pack.addProp("Dresser", frame + racks + drawers + knobs + plates + mugs);

        // The three layers all start on the floor, and each smaller one is 0.005 thicker, so that
        // it shows above the last. Equal heights would put their tops in one plane.
        Shape rug = Shape.box(3.2f, 0.02f, 2.1f).paint(Palette.wine.mix(Palette.clay, 0.3f))
            + Shape.box(2.7f, 0.025f, 1.6f).paint(Palette.gold.mix(Palette.clay, 0.4f))
            + Shape.box(2.4f, 0.03f, 1.3f).paint(Palette.wine.darker(0.2f));
        pack.addProp("Rug", rug.mottled(0.05f), isSolid: false);

        // Three bars through the middle make six spokes, and the six candles stand at their ends.
        Shape wheel = timber(Shape.torus(0.7f, 0.07f, 12, 4) + Shape.box(1.4f, 0.06f, 0.08f).ring(3));
        Shape chains = Shape.beam(v(0.7f, 0, 0), v(0, 1.1f, 0), 0.025f).ring(3).paint(Palette.slate);
        Shape candles = Shape.cylinder(0.045f, 0.2f, 5).at(0.7f, 0.05f, 0).ring(6).paint(Palette.parchment);
        Shape flames = Shape.cone(0.035f, 0.09f, 4).at(0.7f, 0.26f, 0).ring(6).glowing(Palette.flame);
        // The chains meet at 1.1 over the wheel, so lowering everything by 1.1 puts the origin at
        // the point from which it hangs. Flames and wheel must be lowered alike.
        pack.addProp("Chandelier", (wheel + chains + candles).at(0, -1.1f, 0) + flames.at(0, -1.1f, 0), isSolid: false);
    }

    // The wares of the shop along its walls: sacks, jars and bolts of cloth on deep shelves, and a rack of tools and
    // blades, with a lantern for the counter; and the smith's anvil.
    private static void store(Pack pack, Shape crate)
    {
        Shape sack = Shape.lathe([(0.18f, 0), (0.24f, 0.15f), (0.2f, 0.42f), (0.08f, 0.5f), (0.1f, 0.56f)], sides: 7).paint(Palette.tan).mottled();
        Shape jar = Shape.lathe([(0.1f, 0), (0.13f, 0.12f), (0.09f, 0.24f), (0.1f, 0.28f)], sides: 7);
        // Turning lays the bolt along x to one side of the origin; 0.25 is half its length and
        // centres it again, and 0.1 is its radius and rests it on y = 0.
        Shape bolt = Shape.cylinder(0.1f, 0.5f, 6).rotated(z: 90).at(0.25f, 0.1f, 0);
        Shape cheese = Shape.cylinder(0.16f, 0.1f, 8).paint(Palette.gold.lighter(0.2f));
        Shape board = timber(Shape.box(2.2f, 0.06f, 0.6f));
        Shape upright = timber(Shape.box(0.08f, 2.3f, 0.6f).row(2, x: 2.14f) + Shape.box(2.2f, 2.3f, 0.05f).at(0, 0, -0.28f));
        Shape low = board + sack.at(-0.75f, 0.06f, 0) + sack.rotated(y: 40).at(-0.3f, 0.06f, 0.05f) + crate.scaled(0.5f).rotated(y: 10).at(0.55f, 0.06f, 0);
        Shape middle = board + Shape.many(6, i => jar.paint(i % 3 == 0 ? Palette.clay : i % 3 == 1 ? Palette.sky.mix(Palette.stone) : Palette.moss).at(-0.85f + i * 0.34f, 0.06f, 0));
        // The remainder of i picks the back or front bolt and its colour, and i / 2, a
        // whole-number division, picks the layer. Bolt 3 is thus red, in front at z = 0.1, one
        // layer up by 0.2 and 0.3 along from the first.
        Shape high = board + Shape.many(4, i => bolt.paint(i % 2 == 0 ? Palette.blue.mix(Palette.sky, 0.3f) : Palette.red.mix(Palette.clay, 0.4f)).at(-0.8f, 0.06f, -0.1f + 0.2f * (i % 2)).at(0.1f * i, 0.2f * (i / 2), 0))
            + cheese.at(0.75f, 0.06f, 0) + cheese.at(0.75f, 0.16f, 0);
        pack.addProp("Wares", upright + low.at(0, 0.05f, 0) + middle.at(0, 0.85f, 0) + high.at(0, 1.6f, 0));

        Shape wall = timber(Shape.box(1.8f, 0.1f, 0.12f).row(2, y: 1.1f).at(0, 0.6f, 0) + Shape.box(0.1f, 1.9f, 0.1f).row(2, x: 1.7f));
        // The origin is at the guard, with the blade going up 0.9 and the grip down 0.22, so one
        // height places the whole sword.
        Shape blade = Shape.box(0.05f, 0.9f, 0.012f).paint(Palette.steel) + Shape.box(0.22f, 0.04f, 0.04f).at(0, 0, 0).paint(Palette.gold) + Shape.box(0.04f, 0.22f, 0.04f).at(0, -0.22f, 0).paint(Palette.bark);
        Shape haft = Shape.box(0.045f, 1.5f, 0.045f).paint(Palette.wood);
        Shape shield = Shape.cylinder(0.26f, 0.04f, 10).rotated(x: 90).paint(Palette.red.mix(Palette.wine)) + Shape.ball(0.07f, 0).at(0, 0, 0.04f).paint(Palette.steel);
        Shape tools = blade.at(0, 0.65f, 0.08f).row(4, x: 0.2f).at(-0.5f, 0.3f, 0)
            + shield.at(0.08f, 1.2f, 0.1f)
            + (haft + Shape.box(0.28f, 0.12f, 0.04f).at(0.1f, 1.4f, 0).paint(Palette.slate)).at(0.45f, 0.1f, 0.08f)
            + (haft + Shape.cone(0.06f, 0.26f, 4).at(0, 1.5f, 0).paint(Palette.steel)).at(0.75f, 0.1f, 0.08f);
        pack.addProp("Rack", wall + tools);

        // The smith's anvil on its block of wood: a waisted iron body, a flat face and a horn to the front.
        Shape stump = timber(Shape.cylinder(0.32f, 0.45f, 8)).paint(Palette.darkWood);
        Shape body = Shape.box(0.3f, 0.3f, 0.22f, 0.02f).at(0, 0.45f, 0) + Shape.box(0.62f, 0.14f, 0.26f, 0.02f).at(0, 0.75f, 0);
        Shape horn = Shape.cone(0.09f, 0.3f, 6).rotated(z: -90).at(0.31f, 0.82f, 0);
        Shape hammer = Shape.box(0.05f, 0.04f, 0.32f).paint(Palette.wood) + Shape.box(0.09f, 0.07f, 0.07f).at(0, 0, 0.17f).paint(Palette.slate);
        pack.addProp("Anvil", stump + (body + horn).paint(Palette.slate.darker(0.3f)).mottled(0.05f) + hammer.at(-0.12f, 0.9f, -0.02f));

        Shape lantern = Shape.box(0.2f, 0.28f, 0.2f).paint(Palette.slate) + Shape.cone(0.16f, 0.12f, 4).rotated(y: 45).at(0, 0.28f, 0).paint(Palette.slate);
        // Each box is 0.21 along one axis and 0.16 along the other. Together they stand 0.005 out
        // of all four sides of the frame and leave its corners dark.
        Shape glass = Shape.box(0.16f, 0.2f, 0.21f).at(0, 0.04f, 0) + Shape.box(0.21f, 0.2f, 0.16f).at(0, 0.04f, 0);
        pack.addProp("Lantern", lantern + glass.glowing(Palette.flame.mix(Palette.gold, 0.3f)), isSolid: false);
    }

    // A cooking fire on a raised stone floor, walled at the back and sides and hooded by a chimney breast. Its front
    // faces +z; the back stands against a wall.
    private static Shape hearth()
    {
        // The plinth's top at 0.3 is the floor for cheeks, soot, logs and embers, and the cheeks'
        // 1.6 on top of it gives the mantel its 1.9. Raise the plinth and these offsets must all
        // rise with it.
        Shape plinth = Shape.box(2.4f, 0.3f, 1.6f, 0.04f);
        Shape back = Shape.box(2.4f, 2.6f, 0.5f, 0.04f).at(0, 0, -1.05f);
        Shape cheeks = Shape.box(0.35f, 1.6f, 0.9f, 0.03f).at(1.02f, 0.3f, -0.35f).symmetric();
        Shape flue = Shape.box(1.4f, 1.4f, 0.6f, 0.03f).at(0, 2.6f, -1);
        Shape soot = Shape.box(1.7f, 1.5f, 0.04f).at(0, 0.3f, -0.8f).paint(Palette.ink);
        Shape mantel = timber(Shape.box(2.7f, 0.22f, 1.05f, 0.03f).at(0, 1.9f, -0.38f)).paint(Palette.darkWood);
        Shape logs = Shape.beam(v(0, 0, 0.32f), v(0, 0.32f, 0), 0.08f).ring(5).at(0, 0.3f, -0.1f).paint(Palette.darkWood);
        // The ball is flattened before it is lifted, since scaling afterwards would lower it as
        // well. Its lower half lies hidden in the plinth.
        Shape embers = Shape.ball(0.28f, 0).scaled(1, 0.25f, 1).at(0, 0.3f, -0.1f).glowing(Palette.flame);
        return (plinth + back + cheeks + flue).paint(Palette.stone).mottled() + soot + mantel + logs + embers;
    }

    /// <summary>
    /// Of the props added directly here, only the brazier keeps addProp's default and gets a mesh
    /// collider; walkers pass through the rest unless something else stops them.
    /// </summary>
    [Recipe]
    private static void dungeons(Pack pack)
    {
        Shape bars = Shape.box(0.1f, 5, 0.1f).row(10, x: 0.42f) + Shape.box(4, 0.12f, 0.14f).row(4, y: 1.2f).at(0, 2.4f, 0);
        // The shard sets the unlit material itself because glowing paints one colour only, and
        // this takes two.
        Shape shard = Shape.lathe([(0.25f, 0), (0.35f, 1.1f), (0, 1.7f)], sides: 5).paint(Palette.violet, Palette.sky).material("materials/unlit");
        pack.addProp("Bars", bars.paint(Palette.slate), isSolid: false);
        Shape stake = Shape.cylinder(0.05f, 1.5f, 5).paint(Palette.darkWood) + Shape.cylinder(0.085f, 0.22f, 6, top: 0.11f).at(0, 1.38f, 0).paint(Palette.tan.darker(0.3f));
        Shape cairn = Shape.ball(0.13f, 0).scaled(1, 0.7f, 1).at(0, 0.05f, 0.16f).ring(5).paint(Palette.stone).mottled(0.1f);
        pack.addProp("Torch", stake + cairn + Shape.cone(0.09f, 0.14f, 5).at(0, 1.6f, 0).glowing(Palette.flame), isSolid: false);
        pack.addProp("Brazier", Shape.lathe([(0.5f, 0), (0.18f, 0.2f), (0.18f, 0.8f), (0.55f, 1.15f), (0, 1.05f)], sides: 8).paint(Palette.slate));
        pack.addProp("Crystals", shard + shard.scaled(0.6f).rotated(x: 30).ring(4), isSolid: false);
        // The remainder is taken first, then multiplied, then added, so the heights are scaled by
        // 2, 2.45 and 2.9 in turn and the top edge is uneven.
        pack.addProp("Barrier", Shape.many(7, i => shard.scaled(1.3f, 2 + i % 3 * 0.45f, 1).at((i - 3) * 0.58f, 0, 0)), isSolid: false);
        pack.addProp("Spikes", Shape.cone(0.1f, 0.5f, 4).row(4, x: 0.45f).row(4, z: 0.45f).paint(Palette.steel), isSolid: false);
        pack.addProp(
            "Apples",
            Shape.cylinder(0.3f, 0.22f, 8, top: 0.36f).paint(Palette.bark).mottled()
                + (Shape.ball(0.1f, 0).at(0, 0.26f, 0.16f).ring(5) + Shape.ball(0.1f, 0).at(0, 0.34f, 0)).paint(Palette.red),
            isSolid: false
        );
        pack.addProp("Stool", timber(Shape.cylinder(0.22f, 0.06f, 8).at(0, 0.45f, 0) + Shape.box(0.05f, 0.45f, 0.05f).at(0.13f, 0, 0).ring(3)), isSolid: false);
        pack.addProp("Lever", timber(Shape.box(0.08f, 1.1f, 0.08f)) + Shape.ball(0.11f).at(0, 1.1f, 0).paint(Palette.red), isSolid: false);
        mechanisms(pack);
    }

    // The working parts of a dungeon. Each is solid only through the collider that its template gives it.
    private static void mechanisms(Pack pack)
    {
        // Each pair of bands lies on the side at z = 0.43 and ring carries it to the other three.
        // At 0.9 long they pass the wood's corners, so neighbouring bands meet.
        Shape iron = Shape.box(0.9f, 0.08f, 0.06f).row(2, y: 0.66f).at(0, 0.42f, 0.43f).ring(4).paint(Palette.slate);
        pack.addProp("Crate", timber(Shape.box(0.84f, 0.84f, 0.84f, 0.05f)).at(0, 0.03f, 0) + iron, isSolid: false);

        Shape rim = Shape.box(1.8f, 0.12f, 1.8f, 0.03f).paint(Palette.stone).mottled();
        Shape stone = Shape.box(1.4f, 0.08f, 1.4f, 0.02f).at(0, 0.1f, 0).paint(Palette.paleStone).mottled(0.06f);
        Shape glyph = Shape.torus(0.42f, 0.04f, 12, 4).at(0, 0.19f, 0).glowing(Palette.teal.mix(Palette.sky));
        pack.addProp("Plate", rim + stone + glyph, isSolid: false);

        Shape rail = Shape.box(0.1f, 3.4f, 0.1f).row(2, x: 0.6f);
        Shape rungs = Shape.box(0.6f, 0.07f, 0.07f).row(9, y: 0.36f).at(0, 1.7f, 0);
        pack.addProp("Ladder", timber(rail + rungs), isSolid: false);

        // The refining, colours and mottling repeat those of Buildings.masonry, which is private
        // to that class. Change them here, in the dais and there together, or the stones will no
        // longer match.
        Shape deck = Shape.box(4, 2.6f, 3, 0.05f).refined(2.2f).paint(Palette.paleStone.mix(Palette.stone)).mottled(0.06f);
        Shape coping = Shape.box(4.2f, 0.2f, 3.2f, 0.04f).at(0, 2.6f, 0).paint(Palette.slate);
        Shape parapet = Shape.box(0.25f, 0.7f, 3.2f).at(1.98f, 2.8f, 0).symmetric().paint(Palette.stone).mottled();
        Shape courses = Shape.box(4.04f, 0.07f, 3.04f).row(3, y: 0.75f).at(0, 1.2f, 0).paint(Palette.stone.darker(0.3f));
        // symmetric mirrors across x only, so the front and back corners each need a pair of their
        // own.
        Shape pilasters = Shape.box(0.5f, 2.6f, 0.5f, 0.04f).at(1.85f, 0, 1.35f).symmetric() + Shape.box(0.5f, 2.6f, 0.5f, 0.04f).at(1.85f, 0, -1.35f).symmetric();
        Shape plinth = Shape.box(4.2f, 0.3f, 3.2f, 0.04f).paint(Palette.slate).mottled();
        pack.addProp("Gallery", deck + courses + pilasters.paint(Palette.stone).mottled() + plinth + coping + parapet, isSolid: false);

        // A block of the same stone, standing a waist higher than a gallery's floor, that closes the back of its bay.
        Shape dais = Shape.box(4, 3.65f, 4, 0.05f).refined(2.2f).paint(Palette.paleStone.mix(Palette.stone)).mottled(0.06f);
        // The top comes to 3.85, which is 1.05 over the gallery's floor at 2.8. The shift of 0.05
        // keeps the back edge flush at z = -2, so the coping overhangs at the front alone.
        Shape daisCoping = Shape.box(4, 0.2f, 4.1f, 0.04f).at(0, 3.65f, 0.05f).paint(Palette.slate);
        Shape daisCourses = Shape.box(4.04f, 0.07f, 4.04f).row(4, y: 0.75f).at(0, 1.2f, 0).paint(Palette.stone.darker(0.3f));
        pack.addProp("Dais", dais + daisCourses + daisCoping + Shape.box(4, 0.3f, 4.2f, 0.04f).paint(Palette.slate).mottled(), isSolid: false);

        // Waist high, above what a roll carries the hero over, so that only the slab's berth is open to the drop.
        Shape kerb = Shape.box(0.4f, 1.05f, 1, 0.04f).paint(Palette.stone).mottled(0.06f) + Shape.box(0.5f, 0.12f, 1.04f, 0.03f).at(0, 1.05f, 0).paint(Palette.slate);
        // Unlike most props here, this one and the gibbet leave isSolid at its default, so addProp
        // gives their templates a mesh collider.
        pack.addProp("EdgeWall", kerb);

        Shape slab = Shape.box(2.6f, 0.3f, 2.6f, 0.05f).paint(Palette.stone).mottled(0.06f);
        Shape studs = Shape.cylinder(0.09f, 0.06f, 6).at(1.1f, 0.3f, 1.1f).ring(4).paint(Palette.gold);
        // Lowering slab and studs by the slab's thickness puts the walking surface at y = 0, so
        // the prop is placed by the height of the floor it continues.
        pack.addProp("Slab", slab.at(0, -0.3f, 0) + studs.at(0, -0.3f, 0), isSolid: false);

        Shape head = Shape.box(0.9f, 0.9f, 0.5f, 0.06f).paint(Palette.stone).mottled(0.06f);
        Shape mouth = Shape.cylinder(0.22f, 0.2f, 8).rotated(x: 90).at(0, 0.45f, 0.25f).paint(Palette.ink);
        Shape eyes = Shape.ball(0.07f, 0).at(0.2f, 0.72f, 0.25f).symmetric().glowing(Palette.flame);
        pack.addProp("Vent", head + mouth + eyes, isSolid: false);

        Shape circle = Shape.cylinder(1.1f, 0.04f, 16).paint(Palette.slate);
        Shape runes = Shape.torus(0.85f, 0.05f, 16, 4).at(0, 0.06f, 0) + Shape.box(0.1f, 0.03f, 1.3f).at(0, 0.05f, 0).ring(3);
        pack.addProp("Rune", circle + runes.glowing(Palette.violet.mix(Palette.sky)), isSolid: false);

        Shape board = timber(Shape.box(1.3f, 0.7f, 0.08f, 0.02f).at(0, -1.1f, 0));
        Shape chains = Shape.box(0.03f, 0.4f, 0.03f).at(0.5f, -0.4f, 0).symmetric().paint(Palette.steel);
        // Board and chains hang below the origin, which is the point to fix to a beam and to swing
        // about; the sack below is built the same way.
        pack.addProp("HangingSign", board + chains, isSolid: false);

        Shape sack = Shape.lathe([(0.05f, -1.4f), (0.34f, -1.3f), (0.38f, -0.7f), (0.3f, -0.25f), (0.06f, -0.15f)], sides: 8);
        Shape rope = Shape.box(0.04f, 0.2f, 0.04f).at(0, -0.18f, 0);
        pack.addProp("Gibbet", timber(Shape.box(0.2f, 3.4f, 0.2f, 0.02f) + Shape.box(1.8f, 0.18f, 0.18f, 0.02f).at(0.8f, 3.2f, 0) + Shape.beam(v(0, 2.5f, 0), v(0.7f, 3.2f, 0), 0.1f)));
        pack.addProp("Boulder", Shape.ball(0.6f, 1).rough(0.08f).paint(Palette.stone).mottled(0.1f), isSolid: false);
        // The pale core is 0.06 thinner than the log and 0.01 longer at each end, so it shows only
        // as the two cut faces.
        pack.addProp("Log", timber(Shape.cylinder(0.3f, 3, 8).rotated(z: 90).at(1.5f, 0.3f, 0)) + Shape.cylinder(0.24f, 3.02f, 8).rotated(z: 90).at(1.51f, 0.3f, 0).paint(Palette.sand), isSolid: false);
        pack.addProp("Sack", sack.paint(Palette.tan).mottled() + rope.paint(Palette.sand), isSolid: false);
    }

    /// <summary>
    /// Paints everything it is given, so parts of another colour are added outside the call.
    /// </summary>
    private static Shape timber(Shape shape) => shape.paint(Palette.wood).mottled();
}
