/*
 * Lets a bird and a fish move in simulated time until each reaches the expected place.
 */
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

public sealed class AmbientTests : GameTest
{
    [Fact]
    public void aBirdFliesOutAndLandsOnItsPerch()
    {
        newGameWith("""<Object name="Crow" position="10 2 10"><Bird moveRange="5" speed="20" /></Object>""");
        Transform bird = find<Bird>("Crow").transform;

        // The bird starts on its perch, so without this climb the next wait would end at once.
        runUntil(() => bird.position.Y > 8);
        runUntil(() => bird.position == new Vector3(10, 2, 10));
    }

    [Fact]
    public void aFishIsLuredButKeepsToItsDepths()
    {
        newGameWith("""<Object name="Trout" position="10 2 10"><Fish moveRadius="0" speed="4" /></Object>""");
        Fish fish = find<Fish>("Trout");

        // The lure hangs at height 30, yet the fish must follow it only sideways and stay at
        // height 2.
        fish.setNextMove(new(15, 30, 10));

        runUntil(() => Vector3.Distance(fish.transform.position, new(15, 2, 10)) < 0.5f);
    }
}
