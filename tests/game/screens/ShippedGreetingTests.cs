using Ostral.Behaviour;
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The words of the shipped townsfolk who greet the player, against their heads.</summary>
public sealed class ShippedGreetingTests() : GameTest(shipped: true)
{
    // Further above the head than this, in shares of the screen's height, the words seem to float free of the speaker.
    private const float MOST_GAP = 0.05f;

    [Theory]
    [InlineData("Guard", 4)]
    [InlineData("Captain", 8)]
    public void aGreetingStandsJustAboveTheSpeakersHead(string npc, float distance)
    {
        newGame("Intro", new Vector3(5, -41.8f, -3));
        runSeconds(1);
        GameActorNpc speaker = spawn(
            npc,
            player.transform.position + player.transform.forward * distance,
            thinks: false
        );
        ((ActorFriendlyStateMgr)speaker.stateMgr!).greetPlayer();
        runFrames(2);

        Camera view = CameraMgr.instance.camMain;
        float head = view.worldToScreenPoint(speaker.gameModel!.getMountPoint(GameModel.MountPointID.Head)!.position).Y;
        var (_, (min, _)) = Assert.Single(worldLabels());
        Assert.InRange(min.Y - head, 0, MOST_GAP * Screen.height);
    }

    [Fact]
    public void aGreetingIsSaidInThePlayersLanguage()
    {
        newGame("Intro", new Vector3(5, -41.8f, -3));
        LanguageMgr.setCurrentLanguage("de");
        GameActorNpc guard = spawn("Guard", player.transform.position + player.transform.forward * 4, thinks: false);

        ((ActorFriendlyStateMgr)guard.stateMgr!).greetPlayer();
        runFrames(2);

        Assert.Equal("Weitergehen.", MyGameMgr.getInstance().worldText!.txtMesh!.text);
    }
}
