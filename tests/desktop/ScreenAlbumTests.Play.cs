using Ostral.Actors;
using Ostral.Data;
using Ostral.Story;

namespace Ostral.Desktop.Tests;

// The panels that play leads to: the trainer, an item's details, a book, the fall, a new look and the warning before a
// new game.
public sealed partial class ScreenAlbumTests
{
    private const string BOOK = "BookEmber";

    private static readonly Vector3 BARBER = new(-31.5f, 0, -16);

    [SkippableTheory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("en", 960, 720)]
    [InlineData("de", 960, 720)]
    public void thePanelsOfPlayArePhotographed(string language, int width, int height)
    {
        openAlbum(language, width, height);

        newGame("harlow_ridge", new Vector3(-6, 0.1f, 3.5f));
        runSeconds(2);
        photographTraining();
        photographBook();
        photographFall();
        photographRestyle();
        photographNewGameWarning();
    }

    /// <summary>Greets the trainer and asks to be taught.</summary>
    private void photographTraining()
    {
        GameActorNpc trainer = SceneObject.findComponents<GameActorNpc>().First(npc => npc.npcId == "Trainer");
        player.setWorldPositionAndRotation(
            trainer.transform.position - new Vector3(0, 0, TALKING_DISTANCE),
            Quaternion.Identity
        );
        runSeconds(1);
        for (int clicks = 0; clicks < 3 && !CutScene.cutSceneIsRunning; clicks++)
        {
            clickWorld(trainer.transform.position + Vector3.UnitY);
            runSeconds(1);
        }
        hearOut();
        click("Train");
        photoOf("GuiTraining", "training");
        click("trainDone");
        hearOut();
        if (isChoosing)
            click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 30, "the conversation ends");
    }

    /// <summary>Picks the book in the bag, which shows its details, and reads it.</summary>
    private void photographBook()
    {
        give(BOOK);
        input.press(Key.I);
        runUntil(() => isScreenShown("GuiEquipment"), seconds: 5);
        runSeconds(1);
        click(findShown("Equipment")!.listChildren.First(row => (row.dataObject as ItemInstance)?.def.id == BOOK));
        runSeconds(1);
        photo("item-info");
        click("ReadItem");
        photoOf("GuiRead", "reading");
        closeWith(Key.Escape, "GuiRead");
    }

    /// <summary>Sits in the proving ground's barber's chair, after the opening scene that a story game has seen.</summary>
    private void photographRestyle()
    {
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("CutScene_Opening");
        PlayerDataMgr.instance.setWorldLocation("ProvingGround", BARBER - new Vector3(0, 0, 3), 0);
        save(FileMgr.instance.getAutoSaveFilename());
        load(FileMgr.instance.getAutoSaveFilename());
        runSeconds(1);
        // Facing the chair's view, as a player who walks in from the sign does.
        player.setWorldPositionAndRotation(BARBER, Quaternion.looking(-Vector3.UnitX));
        photoOf("GuiCustomizeFace", "restyle");
        click("Done");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10, "Done ends the barber's scene");
    }

    /// <summary>Falls, waits for the blood to lift from the panel, and goes on from the last save.</summary>
    private void photographFall()
    {
        player.setCurrentHealth(0);
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 10, "the game-over panel shows");
        runSeconds(3);
        photo("game-over");
        click("Continue");
        waitForArrival();
    }

    /// <summary>With a save present, a new game asks first.</summary>
    private void photographNewGameWarning()
    {
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")), what: "the title asks for a tap");
        tapToBegin();
        click("NewGame");
        photoOf("GuiConfirm", "confirm");
        click("No");
        runUntil(() => !isScreenShown("GuiConfirm"), seconds: 5, "No closes the question");
    }
}
