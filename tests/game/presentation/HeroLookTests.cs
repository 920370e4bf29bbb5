/*
 * Shapes and colours a hero on each playable body, then checks that the look survives a save, a
 * restart and a load, and that a replaced model takes its head with it. The model and head are
 * looked up at each use, so after the load the same properties lead to the newly built hero.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

public sealed class HeroLookTests : GameTest
{
    private static GameModel model => player.gameModel!;

    private static MeshRenderer head => model.objCustomHead!.getComponent<MeshRenderer>()!;

    [Theory]
    [InlineData("humanMale")]
    [InlineData("humanFemale")]
    [InlineData("elfMale")]
    [InlineData("elfFemale")]
    [InlineData("trollMale")]
    public void everySliderChangesTheLookAndItSurvivesARestart(string modelId)
    {
        newGame();
        player.defaultModelId = modelId;
        player.modelId = modelId;
        runSeconds(0.1f);

        foreach (string id in new[] { "Brow", "Nose", "Mouth", "JawWidth", "Cheekbone", "JawLength" })
        {
            // A copy is needed, because the slider changes the mesh that the head is showing.
            Vector3[] before = head.sharedMesh!.positions.ToArray();
            MeshModifier morph = model.getCustomHeadMeshModMgr()!.getById(id)!;
            morph.currentMod = 1;
            morph.recalcMesh();
            // The vertex that moved furthest must have moved visibly, but not so far that the face
            // is torn.
            Assert.InRange(before.Zip(head.sharedMesh.positions.ToArray(), Vector3.Distance).Max(), 0.005f, 0.04f);
        }
        var tone = new Color(0.5f, 0.25f, 0.125f);
        model.setCustomizationMaterialColor(0, tone);
        model.setCustomizationPrefab(0, 2);
        // Taken after all six sliders, so the loaded head has to match their combined effect
        // exactly.
        Vector3[] shaped = head.sharedMesh!.positions.ToArray();

        save();
        restart();
        load();

        Assert.Equal(shaped, head.sharedMesh!.positions.ToArray());
        Assert.Equal(tone, head.sharedMaterials[0]!.color);
        Assert.Equal(2, model.listPrefabCustomize[0].currentOption);
    }

    [Fact]
    public void aReplacedModelLeavesNoHeadBehind()
    {
        newGame();
        // The old head is held here, since the model property will lead to the new model's.
        SceneObject oldHead = model.objCustomHead!;

        player.modelId = "trollMale";
        runSeconds(0.1f);

        Assert.False(oldHead.exists());
    }
}
