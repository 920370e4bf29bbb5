/*
 * Builds models and clips in code, exports them as GLB and checks where vertices, bones, colours
 * and events end up once the platform has loaded them. The round trip goes through load, which
 * writes model.glb, so a clip is afterwards found under a name such as model:Step. The constructor
 * has to write the shader and materials first, because the loaded surfaces refer to them by name.
 * leg supplies the rigged model shared by the foot test and the refusals. Loops and mirroring are
 * checked on poses alone, without a file.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Ostral.Content.Tests;

/// <summary>Models are written, validated as glTF, and read back by the platform.</summary>
public sealed class ModelTests : PlatformTest
{
    public ModelTests()
    {
        // The stages are empty because nothing is drawn here; the shader only has to exist for the
        // materials that name it.
        writeResource("shaders/lit.shader", "@pass\n@vertex\n@fragment\n");
        writeResource("materials/lit.material", "<Material shader='lit'/>");
        writeResource("materials/glass.material", "<Material shader='lit'/>");
    }

    [Fact]
    public void partsArriveWhereTheyWereModelledWithTheirColoursAndMaterials()
    {
        // The box names no material and is expected to come back with lit, while the card names
        // glass, so one part has to yield two surfaces in this order.
        Shape lid = Shape.box(1, 1, 1).at(2, 3, 4).paint(Palette.clay) + Shape.card(1, 1).material("materials/glass");
        // The hinge is turned by 90 degrees and the part has a pivot of its own, yet the vertices
        // must land where they were modelled, so the export has to undo both.
        SceneObject model = load(new Model().bone("Hinge", null, v(1, 0, 0), v(0, 90, 0)).part("Lid", lid, "Hinge", v(2, 3, 3)));

        List<Surface> surfaces = Surface.under(model);
        Assert.Equal(["lit", "glass"], surfaces.Select(surface => surface.material!.name));
        // A box stands on its base: at (2, 3, 4) with sides of 1 its lowest corner is (2 - 0.5, 3,
        // 4 - 0.5).
        assertNear(v(1.5f, 3, 3.5f), surfaces[0].shape.extent.min);
        Assert.Equal(1, surfaces[0].shape.volume, 1e-3f);
        assertNear(Palette.clay.rgb(), surfaces[0].shape.vertices.First().color.rgb());
        // The card spans -0.5 to 0.5 across and 0 to 1 upwards, so half a unit to the right turns
        // a position into its uv, with v growing upwards.
        Assert.All(surfaces[1].shape.vertices, p => assertNear(p.position + v(0.5f, 0, 0), new Vector3(p.uv, 0)));
        Assert.All(surfaces[1].shape.vertices, p => assertNear(Vector3.back, p.normal));
    }

    [Fact]
    public void aClipPutsTheFootOnItsTargetAndTheSkinFollows()
    {
        Model model = leg();
        Vector3 target = v(0.3f, 0.35f, 0.3f);
        // The hips are turned and lowered before the reach is solved. That leaves the target less
        // than 0.7 from the thigh, while the leg measures 0.5 + 0.4, so the knee has to bend.
        Pose step = model.reach(Pose.rest.turn("Hips", y: 20).move("Hips", 0.05f, -0.1f), "Foot", target, Vector3.forward);
        model.animate(
            new Clip("Step", 1, loop: true).key(0, Pose.rest).key(0.41f, step).raise(0.41f, "onStep", 2).moving(v(1, 0, 2))
        );
        SceneObject loaded = load(model);
        AnimationClip clip = Resources.load<AnimationClip>("model:Step")!;

        clip.pose(loaded.transform, 0.41f);

        Transform bone(string name) => loaded.getComponentsInChildren<Transform>(true).Single(t => t.sceneObject.name == name);
        assertNear(target, bone("Foot").position);
        assertNear(Vector3.forward, bone("Foot").forward);
        Assert.True(bone("Shin").position.Z > target.Z, "The knee bends forwards.");
        // The limb ends 0.1 below the Foot bone, and the foot is upright, so the lowest skinned
        // vertex lies at 0.35 - 0.1 = 0.25.
        Assert.Equal(target.Y - 0.1f, Surface.under(loaded)[0].shape.extent.min.Y, 1e-3f);
        Assert.Equal((ClipWrap.Loop, v(1, 0, 2), 1), (clip.wrapMode, clip.velocity, clip.length));
        Assert.Equal((0.41f, "onStep"), (clip.events.Single().time, clip.events.Single().name));
    }

    [Fact]
    public void aClipDrivesAMorph()
    {
        SceneObject loaded = load(
            new Model()
                .part("Jaw", Shape.box(1, 1, 1))
                .morph("Jaw", "Open", Shape.box(1, 1, 1).at(2, 0, 0))
                .animate(new Clip("Yawn", 2).morphing("Jaw", "Open", phase => phase))
        );

        Resources.load<AnimationClip>("model:Yawn")!.pose(loaded.transform, 1);

        // Second 1 of 2 is phase 0.5, so the box is halfway to its morph: its right side moves
        // from 0.5 towards 2.5 and stands at 1.5.
        assertNear(v(1.5f, 1, 0.5f), Surface.under(loaded)[0].shape.extent.max);
    }

    [Fact]
    public void aLoopReturnsToItsFirstKeyAndAMirroredPoseSwapsSides()
    {
        Pose left = Pose.rest.move("LeftHand", x: -1).turn("LeftHand", 10, 20, 30);
        Clip wave = new Clip("Wave", 4, loop: true).key(1, left, Pace.Steady).key(3, left.mirrored());

        assertNear(v(1, 0, 0), wave.poseAt(3)["RightHand"].offset);
        // Mirroring swaps left and right across x: the offset changes sign in x, and the turn
        // keeps its x angle but negates y and z.
        Assert.True(wave.poseAt(3)["RightHand"].rotation.angleTo(Quaternion.euler(10, -20, -30)) < 0.1f);
        // Times 0 and 4 are the same moment, midway between the key at 3 and the key at 1 of the
        // next round. The left hand is then halfway from 0 back to -1.
        Assert.All([0f, 4f], time => assertNear(v(-0.5f, 0, 0), wave.poseAt(time)["LeftHand"].offset));
    }

    [Fact]
    public void mistakesInARecipeAreRefused()
    {
        // toBytes is passed uncalled, so the exception has to come from the export. A recipe that
        // threw while being put together would fail the test.
        void refuses(string reason, Model model) =>
            Assert.Contains(reason, Assert.Throws<ArgumentException>(model.toBytes).Message);

        refuses("no node 'Tail'", leg().animate(new Clip("Wag", 1).key(0, Pose.rest.turn("Tail", 10))));
        // One ball is bound to a bone and the other to none, a mixture that a single part may not
        // hold.
        refuses("follows bones", leg().part("Boot", Shape.ball(1).boundTo("Foot") + Shape.ball(1)));
        refuses("finite", new Model().part("Broken", Shape.box(1, float.NaN, 1)));
    }

    private static Model leg()
    {
        // Bones are placed in the model's space and not relative to their parents: the Foot's 0.1
        // is its height above the ground.
        Model model = new Model()
            .bone("Hips", null, v(0, 1, 0))
            .bone("Thigh", "Hips", v(0.2f, 1, 0))
            .bone("Shin", "Thigh", v(0.2f, 0.5f, 0))
            .bone("Foot", "Shin", v(0.2f, 0.1f, 0));
        Shape limb = Shape.tube([model["Thigh"], model["Shin"], model["Foot"], v(0.2f, 0, 0)], [0.08f]);
        return model.part("Body", model.skin(limb, ["Thigh", "Shin", "Foot"]));
    }

    private SceneObject load(Model model)
    {
        byte[] bytes = model.toBytes();
        // The result is dropped; the call is there to throw on invalid glTF before the platform's
        // own reader sees the bytes.
        ModelRoot.ParseGLB(bytes, new ReadSettings { Validation = ValidationMode.Strict });
        writeResource("model.glb", bytes);
        return Resources.load<SceneObject>("model")!;
    }

    private static void assertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"Expected {expected}, but got {actual}.");
}
