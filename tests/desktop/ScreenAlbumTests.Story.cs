using Ostral.Actors;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Desktop.Tests;

// The panels of the story: a tutorial's page, a conversation's answers, a reward and a bed's rest.
public sealed partial class ScreenAlbumTests
{
    private const float HERALD_DISTANCE = 1.5f;

    private static readonly Vector3 BED = new(15, 0, 18.3f);

    /// <summary>Steps into the opening's first tutorial, whose page explains the game, and reads it away.</summary>
    private void photographTutorial()
    {
        enterTutorial("Intro");
        runUntil(() => InfoPanel.instance.isShown() || readOn(), seconds: 30, what: "the first tutorial's page");
        runSeconds(1);
        photo("info");
        click("OK");
        runUntil(() => !InfoPanel.instance.isShown(), seconds: 5, what: "OK closes the page");
    }

    private void photographStory()
    {
        photographMessageLog();
        photographConversation();
        photographReward();
        useAt(BED, GuiRestPanel.TAG_GUI_REST, "rest");
    }

    /// <summary>The story's longest updates, which wrap, over a discovery: a line in every slot.</summary>
    private void photographMessageLog()
    {
        QuestDef story = QuestDefMgr.getQuestDef(QuestMgr.MAIN_QUEST_ID)!;
        GameEventLog.instance.onGameEvent(LanguageMgr.format($"Discovered Location:\n{"Harlow Ridge"}"), 30);
        foreach (QuestStep step in story.listSteps.OrderByDescending(step => step.getGoalText().Length).Take(5))
        {
            string line = LanguageMgr.format($"[Quest Update: {story.name}]\n{step.getGoalText()}");
            GameEventLog.instance.onGameEvent(line, MyGameMgr.getInstance().iconTexQuest, 30);
        }
        runSeconds(2);
        photo("message-log");
    }

    /// <summary>Talks to the stage's herald, and takes leave at his answers.</summary>
    private void photographConversation()
    {
        GameActorNpc herald = SceneObject.findComponents<GameActorNpc>().First(npc => npc.npcId == "Herald");
        Vector3 before = herald.transform.position + herald.transform.forward * HERALD_DISTANCE;
        player.setWorldPositionAndRotation(before, Quaternion.looking(-herald.transform.forward));
        runSeconds(1);
        for (int clicks = 0; clicks < 3 && !CutScene.cutSceneIsRunning; clicks++)
        {
            clickWorld(herald.transform.position + Vector3.UnitY);
            runSeconds(1);
        }
        runUntil(() => isChoosing || readOn(), seconds: 30, what: "the herald's answers");
        photoOf(MyGameMgr.TAG_GUI_DIALOG_OPTIONS, "conversation");
        click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning || readOn(), seconds: 30, what: "the conversation ends");
    }

    /// <summary>No play shows the reward panel, so it is shown as a quest's end would show it.</summary>
    private void photographReward()
    {
        RewardPanel.instance.showRewardMessage("[Quest Complete]", "You gained experience", showOK: true);
        photoOf(MyGameMgr.TAG_GUI_REWARD, "reward");
        click("OK");
        runUntil(() => !RewardPanel.instance.isShown(), seconds: 5, what: "OK closes the reward");
    }
}
