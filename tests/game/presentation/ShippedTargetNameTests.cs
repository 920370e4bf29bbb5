using Ostral.Behaviour;

namespace Ostral.Game.Tests;

/// <summary>The name over each of the shipped characters, against its model.</summary>
public sealed class ShippedTargetNameTests() : GameTest(shipped: true)
{
    // The name stands this far over the top of the model at most, in metres: further, it floats free of its owner.
    private const float MOST_GAP = 0.2f;

    // A hat or a staff may reach a little past the body's height that the name stands on.
    private const float MOST_REACH_PAST = 0.2f;

    /// <summary>
    /// The name of a chosen character stands on the top of its body (its capsule), so the body must be as tall as the
    /// model: a wolf in a man's body has its name float half a metre over its back.
    /// </summary>
    [Fact]
    public void everyonesBodyIsAsTallAsItsModelForTheNameToStandOnItsHead()
    {
        newGame("Intro", new Vector3(5, -41.8f, -3));
        runSeconds(1);
        var faults = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(Repository.shippedPack, "npcs"), "*.xml"))
        {
            GameActorNpc npc = spawn(
                Path.GetFileNameWithoutExtension(file),
                player.transform.position + player.transform.forward * 6,
                thinks: false
            );
            float gap = npc.controller.height - modelTop(npc);
            if (gap is > MOST_GAP or < -MOST_REACH_PAST)
                faults.Add($"{npc.sceneObject.name}: {gap:0.00} m");
            npc.sceneObject.destroy();
            runFrames(1);
        }
        Assert.Empty(faults);
    }

    private static float modelTop(GameActorNpc npc)
    {
        float top = float.MinValue;
        foreach (Renderer part in npc.gameModel!.sceneObject.getComponentsInChildren<Renderer>())
        {
            if (part.enabled)
                top = MathF.Max(top, part.bounds.max.Y);
        }
        return top - npc.transform.position.Y;
    }
}
