using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The marker under the player's target, with its name, colour and health bar over its head.</summary>
public sealed class TargetMarkerTests : GameTest
{
    private static TargetHilight marker => find<TargetHilight>("TargetMarker");

    [Theory]
    [InlineData("Brute", 10, 1, 0, 0)]
    [InlineData("Brute", 6, 1, 235 / 255f, 4 / 255f)]
    [InlineData("Brute", 3, 0, 1, 1)]
    [InlineData("Neighbour", 10, 0, 1, 0)]
    public void theNameTellsHowDangerousTheTargetIsAndOnlyAnEnemyShowsItsHealth(
        string npc,
        int level,
        float r,
        float g,
        float b
    )
    {
        newGame();
        player.level = 5;
        GameActorNpc target = spawn(npc, new(0, 0, 6), thinks: false);
        target.level = level;

        player.actorTarget = target;
        runFrames(2);

        Assert.True(marker.getComponent<MeshRenderer>()!.enabled);
        Assert.Equal(target.transform.position + Vector3.up * 0.03f, marker.transform.position);
        Assert.Equal(new Color(r, g, b), marker.textTarget.getMeshRenderer()!.ownMaterial.color);
        Assert.True(marker.textTarget.isEnabled);
        Assert.Equal(player.isEnemy(target), marker.targetHealthBar.isEnabled);
        Assert.Equal(player.isEnemy(target), marker.guiEffectList.actor == target);

        player.actorTarget = null;
        runFrames(1);
        Assert.False(marker.getComponent<MeshRenderer>()!.enabled);
        Assert.False(marker.textTarget.isEnabled || marker.targetHealthBar.isEnabled);
        Assert.Null(marker.guiEffectList.actor);
    }

    /// <summary>
    /// Someone the camera passes close by leaves the screen head last. With the head just past the bottom or a side,
    /// the body under it is already out of sight, and the name must go with it rather than be brought in over the
    /// ground or the display's buttons.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.03f, false)]
    [InlineData(1.03f, 0.5f, false)]
    [InlineData(-0.03f, 0.5f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void theNameGoesWithAHeadOffTheBottomOrASideOfTheScreen(float across, float up, bool named)
    {
        newGame();
        GameActorNpc target = spawn("Neighbour", new(0, 0, 6), thinks: false);
        player.actorTarget = target;
        runFrames(2);

        Camera view = CameraMgr.instance.camMain;
        var pixel = new Vector3(across * Screen.width, up * Screen.height, 3);
        target.transform.position = view.screenToWorldPoint(pixel) - Vector3.up * target.controller.height;
        runFrames(1);

        Assert.Equal(named, marker.textTarget.isEnabled);
    }
}
