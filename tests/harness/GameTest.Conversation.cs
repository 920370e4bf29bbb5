using Ostral.Framework;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Harness;

// Following a conversation as a player does: reading each line away and picking answers.
public abstract partial class GameTest
{
    /// <summary>Whether the answers are shown and wait for a choice.</summary>
    public static bool isChoosing =>
        isScreenShown(MyGameMgr.TAG_GUI_DIALOG_OPTIONS) && !GuiDialogOptionPanel.instance.isDone;

    /// <summary>Taps each spoken line away until answers are asked for or the scene has ended.</summary>
    public void hearOut() =>
        runUntil(
            () =>
            {
                if (findShown("TapContinue") is { } box)
                    click(box);
                return isChoosing || !CutScene.cutSceneIsRunning;
            },
            seconds: 30,
            "the speaker has finished"
        );

    /// <summary>Picks the answers in turn, and takes leave if the conversation has not ended by then.</summary>
    public void answer(params string[] choices)
    {
        foreach (string choice in choices)
        {
            hearOut();
            click(choice);
        }
        hearOut();
        if (isChoosing)
            click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 30, "the scene ends");
    }

    /// <summary>Places the player on the ground in the middle of a tutorial's volume, once that ground is there.</summary>
    public void enterTutorial(string tutorialId, float seconds = 10)
    {
        Vector3 centre = SceneObject
            .findComponents<Tutorial>()
            .First(volume => volume.tutorialId == tutorialId)
            .transform.position;
        float ground = 0;
        runUntil(
            () =>
            {
                player.setWorldPositionAndRotation(centre, Quaternion.Identity);
                return game.getWorldHeight(centre, out ground);
            },
            seconds,
            $"the ground at {tutorialId}"
        );
        player.setWorldPositionAndRotation(centre with { Y = ground }, Quaternion.Identity);
    }
}
