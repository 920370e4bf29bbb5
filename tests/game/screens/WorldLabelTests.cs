using Ostral.Gui;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The names and barks that float in the world, as the camera shows them.</summary>
public sealed class WorldLabelTests : GameTest
{
    private const string BARK = "Move along, stranger.";

    // A line taller than this on the screen has grown past reading size.
    private const float MOST_LINE_SHARE = 0.06f;

    [Theory]
    [InlineData(0.5f, 0.04f, 0.8f)] // close to the camera and low, over the action bar
    [InlineData(0.97f, 0.55f, 3)] // at the right edge, under the display's buttons
    [InlineData(0.01f, 0.5f, 6)] // at the left edge, half off the screen
    [InlineData(0.905f, 0.725f, 6)] // on the heading under the minimap
    [InlineData(0.17f, 0.93f, 6)] // on the health bar
    public void aBarkStaysReadableWholeAndOffTheButtons(float across, float up, float depth)
    {
        newGame();
        input.press(Key.Tab);
        Camera view = CameraMgr.instance.camMain;
        WorldText bark = game.worldText!;
        bark.sceneObject.active = true;
        bark.setInfo(null, Vector3.Zero, BARK);
        bark.transform.position = view.screenToWorldPoint(new(across * Screen.width, up * Screen.height, depth));
        runFrames(2);

        var (text, (min, max)) = Assert.Single(worldLabels());
        Assert.Equal(BARK, text);
        Assert.True(max.Y - min.Y < MOST_LINE_SHARE * Screen.height, $"{max.Y - min.Y} pixels high");
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= Screen.width && max.Y <= Screen.height, $"cut: {min} {max}");
        Assert.Null(findWorldLabelOverHudButton());
    }

    /// <summary>A shout over the message log's newest line moves off its plate, where both can be read.</summary>
    /// <summary>The watch for a label over the display sees a bark caught on the health bar before it moves off.</summary>
    [Fact]
    public void aBarkOverTheHealthBarIsSeen()
    {
        newGame();
        Camera view = CameraMgr.instance.camMain;
        WorldText bark = game.worldText!;
        bark.sceneObject.active = true;
        bark.setInfo(null, Vector3.Zero, BARK);
        Vector3 onTheBar = view.screenToWorldPoint(new(0.17f * Screen.width, 0.93f * Screen.height, 6));
        bark.transform.position = onTheBar;
        runFrames(2);
        Assert.Null(findWorldLabelOverHudButton());

        bark.txtMesh!.transform.position = onTheBar;
        Assert.Contains($"'{BARK}' over", findWorldLabelOverHudButton());
    }

    [Fact]
    public void aBarkKeepsClearOfTheMessageLog()
    {
        newGame();
        GameEventLog.instance.onGameEvent("Discovered Location:\nEmberhold");
        runSeconds(1);
        var plate = drawnRect(GameEventLog.instance.elemEvents[0])!.Value;
        Camera view = CameraMgr.instance.camMain;
        WorldText bark = game.worldText!;
        bark.sceneObject.active = true;
        bark.setInfo(null, Vector3.Zero, BARK);
        bark.transform.position = view.screenToWorldPoint(new((plate.min + plate.max) / 2, 6));
        runFrames(2);

        var (_, rect) = Assert.Single(worldLabels());
        Assert.False(overlap(rect, plate), $"the bark at {rect} lies on the log's plate at {plate}");
    }

    /// <summary>
    /// A target's name and bar that stand partly past the screen's upper left corner, or just below its bottom edge,
    /// come onto the screen clear of the portrait; ones far past an edge, as over the head of someone under the camera,
    /// stay where they are, since brought onto the edge they would stand far from whom they name.
    /// </summary>
    [Theory]
    [InlineData(-90, 700, true)]
    [InlineData(600, -60, true)]
    [InlineData(-190, 2700, false)]
    [InlineData(600, -3200, false)]
    public void aNameReachesOntoTheScreenOnlyFromNearItsEdge(float left, float bottom, bool comesIn)
    {
        newGame();
        runFrames(2);
        Vector2 min = new(left, bottom),
            max = new(left + 144, bottom + 41);

        Vector2 shift = HudClearance.shiftToClear(min, max);

        var portrait = drawnRect(find<SimpleButton>("Portrait"))!.Value;
        Assert.False(overlap((min + shift, max + shift), portrait), $"moved by {shift} onto {portrait}");
        Assert.Equal(comesIn, overlap((min + shift, max + shift), (Vector2.Zero, new(Screen.width, Screen.height))));
    }

    /// <summary>
    /// Someone the player has chosen, or who greets the player, from under the camera: the words over the head are
    /// off the screen, not pulled onto its edge far from the speaker.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void wordsOverAHeadUnderTheCameraStayOffTheScreen(bool isName)
    {
        newGame();
        runSeconds(1);
        Vector3 underCamera = CameraMgr.instance.tCamMain.position with { Y = player.transform.position.Y };
        GameActorNpc neighbour = spawn("Neighbour", underCamera, thinks: false);
        if (isName)
            player.actorTarget = neighbour;
        else
        {
            game.worldText!.sceneObject.active = true;
            game.worldText.setInfo(neighbour.transform, Vector3.up * neighbour.controller.height, BARK);
        }
        runFrames(2);

        var screen = (Vector2.Zero, new Vector2(Screen.width, Screen.height));
        Assert.DoesNotContain(worldLabels(), label => overlap(label.rect, screen));
    }

    [Fact]
    public void theHintAndTheBannerLeaveTheTutorialPageAndTheNameAheadClear()
    {
        newGame();
        GameActorNpc neighbour = spawn("Neighbour", new(0.5f, 0, 1.5f), thinks: false);
        player.actorTarget = neighbour;
        InfoPanel.instance.showInfoMessage("Tutorial", "Press Space to perform a roll.");
        game.showMessage("A lever in the east wing unlocks this gate.", duration: 5);
        game.showMessageWithFade("Level Up", duration: 5);
        runSeconds(1);

        var name = Assert.Single(worldLabels()).rect;
        (string what, (Vector2 min, Vector2 max) rect)[] shown =
        [
            ("page", drawnRect(InfoPanel.instance.getComponentsInChildren<SimpleQuad>()[0])!.Value),
            ("hint", drawnRect(game.elemGameMessage!)!.Value),
            ("banner", drawnRect(game.txtGameMessage!)!.Value),
        ];
        foreach (var (what, rect) in shown)
        {
            // The page explains the controls at the top of the view, and waits for the player to close it.
            Assert.False(what != "page" && overlap(rect, name), $"the {what} covers the name");
            foreach (var (other, otherRect) in shown.Where(each => each.what != what))
                Assert.False(overlap(rect, otherRect), $"the {what} covers the {other}");
        }
    }

    /// <summary>The first hour's watch on names sees a chosen one's name left behind when its owner has moved.</summary>
    [Fact]
    public void aNameLeftBehindByItsOwnerIsSeen()
    {
        newGame();
        GameActorNpc neighbour = spawn("Neighbour", new(0, 0, 4), thinks: false);
        player.actorTarget = neighbour;
        runFrames(2);
        Assert.Null(findNameAwayFromItsOwner());

        neighbour.transform.position = new(6, 0, 4);
        Assert.Contains("far from its owner's head", findNameAwayFromItsOwner());
        runFrames(2);
        Assert.Null(findNameAwayFromItsOwner());
    }

    [Fact]
    public void theLookLabelFollowsWhatItNames()
    {
        newGameWith(
            """<Object name="Goat" layer="Activatable" position="0 1 1"><BoxCollider size="0.3 0.3 0.3" /></Object>"""
        );
        Transform goat = SceneObject.find("Goat")!.transform;

        goat.position = new Vector3(0.6f, 1, 0.8f);
        runFrames(2);

        Vector3 label = game.worldIcon!.transform.position;
        Assert.Equal("Goat", SwipeLook.instance.getLookLabelText());
        Assert.True(Vector3.Distance(label, goat.position) < 0.3f, $"the label stays at {label}");
    }

    /// <summary>
    /// What is in reach can drop out of it for a frame and come back, as a climber's reach passes a lever: the label
    /// shown again stays off the action bar from the frame it shows in, and so also while it flickers.
    /// </summary>
    [Fact]
    public void aLookLabelShownAgainIsOffTheButtonsFromItsFirstFrame()
    {
        newGameWith(
            """<Object name="Goat" layer="Activatable" position="0 0.1 0.6"><BoxCollider size="0.3 0.3 0.3" /></Object>"""
        );
        Transform goat = SceneObject.find("Goat")!.transform;
        Vector3 inReach = goat.position;
        input.press(Key.Tab);
        // Close behind the hero and level, the camera sees the goat's name over the middle of the action bar.
        PlayerInterface.instance.targetCameraDistance = PlayerInterface.instance.cameraDistance = 2.5f;
        PlayerInterface.instance.getCamControlTransform().rotation = Quaternion.Identity;
        runSeconds(2);

        for (int frame = 0; frame < 8; frame++)
        {
            goat.position = frame % 2 == 0 ? inReach + Vector3.forward * 5 : inReach;
            runFrames(1);
            Assert.Null(findWorldLabelOverHudButton());
        }
        Assert.Equal("Goat", SwipeLook.instance.getLookLabelText());
    }

    private static bool overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
