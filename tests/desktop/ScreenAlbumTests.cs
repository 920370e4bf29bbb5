using Ostral.Actors;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Story;
using Silk.NET.OpenGL;

namespace Ostral.Desktop.Tests;

/// <summary>
/// Opens every screen by the player's input in a game drawn in a real window, and keeps a picture of each in
/// artifacts/screens, in English and German, wide and nearly square.
/// </summary>
public sealed partial class ScreenAlbumTests() : GameTest(shipped: true)
{
    private const float TALKING_DISTANCE = 1.5f;

    private static readonly Vector3 CHEST = new(-9, 0, 4.6f);
    private static readonly Vector3 WORK_TABLE = new(-12, 0, 4.6f);

    /// <summary>The pages of the game menu that a key opens.</summary>
    private static readonly (Key key, string tag, string name)[] keyedPages =
    [
        (Key.I, "GuiEquipment", "inventory"),
        (Key.C, "GuiStats", "character"),
        (Key.T, "GuiTalents", "talents"),
        (Key.J, "GuiQuests", "quests"),
    ];

    /// <summary>The pages of the game menu that a click opens, in the order of the clicks.</summary>
    private static readonly (string button, string tag, string name)[] clickedPages =
    [
        ("RecipesTab", "GuiRecipes", "recipes"),
        ("GameTab", "GuiGameMenu", "game-menu"),
        ("SaveGame", "GuiSaveGame", "save"),
        ("GameTab", "GuiGameMenu", "game-menu"),
        ("Options", "GuiOptionsGame", "options-game"),
        ("GameTab", "GuiGameMenu", "game-menu"),
        ("KarmaShop", "GuiTradeSpecial", "karma-shop"),
    ];

    private HiddenWindow? hidden;
    private string album = "";

    public override void Dispose()
    {
        hidden?.Dispose();
        base.Dispose();
    }

    [SkippableTheory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("en", 960, 720)]
    [InlineData("de", 960, 720)]
    public void everyScreenIsPhotographed(string language, int width, int height)
    {
        openAlbum(language, width, height);

        photographMenus();
        photographCreation();
        photographTutorial();
        photographGameMenu();
        photographWorld();
        photographStory();
        photographSaves();
    }

    private void photographMenus()
    {
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")), what: "the title asks for a tap");
        runSeconds(3);
        photo("title");
        tapToBegin();
        click("Options");
        photoOf("GuiOptionsMainMenu", "options-menu");
        closeWith(Key.Escape, "GuiOptionsMainMenu");
    }

    private void photographCreation()
    {
        click("New");
        photoOf("GuiChooseRace", "race");
        click("Next");
        photoOf("GuiChooseClass", "class");
        click("Next");
        photoOf("GuiCustomize", "looks");
        click("Next");
        photoOf("GuiChooseName", "name");
        click("Done");
        runUntil(() => Scenes.currentName == "Intro" && Time.scale > 0, seconds: 60, what: "the story begins");
    }

    /// <summary>Takes the character just created to the proving ground's market, and opens each page there.</summary>
    private void photographGameMenu()
    {
        PlayerDataMgr.instance.setWorldLocation("ProvingGround", CHEST - new Vector3(0, 0, 4), 0);
        save(FileMgr.instance.getAutoSaveFilename());
        load(FileMgr.instance.getAutoSaveFilename());
        runSeconds(2);
        photo("hud");
        foreach ((Key key, string tag, string name) in keyedPages)
        {
            input.press(key);
            photoOf(tag, name);
        }
        input.press(Key.T);
        click("power_attack");
        photoOf("GuiTalentDetails", "talent-details");
        foreach ((string button, string tag, string name) in clickedPages)
        {
            click(button);
            photoOf(tag, name);
        }
        closeWith(Key.Escape, "GuiTradeSpecial");
        input.press(Key.M);
        photoOf("GuiMap", "map");
        closeWith(Key.Escape, "GuiMap");
    }

    private void photographWorld()
    {
        useAt(CHEST, "GuiLoot", "loot");
        useAt(WORK_TABLE, "GuiCraftingStation", "crafting");
        photographTrade();
    }

    /// <summary>Greets the merchant, who goes straight to his wares, and leaves again.</summary>
    private void photographTrade()
    {
        GameActorNpc merchant = SceneObject.findComponents<GameActorNpc>().First(npc => npc.npcId == "Grocer");
        Vector3 before = merchant.transform.position - new Vector3(0, 0, TALKING_DISTANCE);
        player.setWorldPositionAndRotation(before, Quaternion.Identity);
        runSeconds(1);
        for (int clicks = 0; clicks < 3 && !isScreenShown("GuiTrade"); clicks++)
        {
            clickWorld(merchant.transform.position + Vector3.UnitY);
            runSeconds(1);
        }
        photoOf("GuiTrade", "trade");
        click("tradeDone");
        runUntil(() => isScreenShown("GuiDialogOptions") || !CutScene.cutSceneIsRunning || readOn());
        if (isScreenShown("GuiDialogOptions"))
            click("Bye");
        runUntil(() => !CutScene.cutSceneIsRunning || readOn(), what: "the conversation ends");
    }

    /// <summary>The load screen lists the saves that the game so far has written.</summary>
    private void photographSaves()
    {
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")), what: "the title asks for a tap");
        tapToBegin();
        photo("main-menu");
        click("Load");
        photoOf("GuiLoadGame", "load");
        closeWith(Key.Escape, "GuiLoadGame");
    }

    private void tapToBegin()
    {
        input.click(new Vector2(Screen.width, Screen.height) / 2);
        runUntil(() => isScreenShown("GuiMainMenu"), seconds: 5, "a tap shows the main menu");
        runSeconds(1);
    }

    /// <summary>Stands before the thing and uses it, as the key E does.</summary>
    private void useAt(Vector3 place, string tag, string name)
    {
        player.setWorldPositionAndRotation(place, Quaternion.Identity);
        runSeconds(1);
        input.press(Key.E);
        photoOf(tag, name);
        closeWith(Key.Escape, tag);
    }

    /// <summary>Reads on; false, so that it can end a waiting condition.</summary>
    private bool readOn()
    {
        input.press(Key.Space);
        runSeconds(0.5f);
        return false;
    }

    /// <summary>Waits for the screen to show and come to rest, and takes its picture.</summary>
    private void photoOf(string tag, string name)
    {
        runUntil(() => isScreenShown(tag), seconds: 5, $"{tag} is shown");
        runSeconds(1);
        photo(name);
    }

    private void closeWith(Key key, string tag)
    {
        input.press(key);
        runUntil(() => !isScreenShown(tag), seconds: 5, $"{key} closes {tag}");
        runSeconds(0.5f);
    }

    /// <summary>Opens a window of that size, and names the pictures after it and the language, which it switches to.</summary>
    private void openAlbum(string language, int width, int height)
    {
        hidden = new HiddenWindow(width, height);
        Screen.setSize(width, height);
        Graphics.device = new GlDevice(hidden.window.gl);
        album = $"{language}-{(width * 3 == height * 4 ? "4x3" : "16x9")}";
        LanguageMgr.setCurrentLanguage(language);
    }

    /// <summary>Draws a frame and keeps it as it stands in the window, whatever drew it.</summary>
    private void photo(string name)
    {
        runFrames(1);
        (int width, int height) = (Screen.width, Screen.height);
        const int CHANNELS = 3;
        var rows = new byte[width * height * CHANNELS];
        GL gl = hidden!.window.gl;
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgb, PixelType.UnsignedByte, rows.AsSpan());

        // The window counts rows from the bottom, a picture from the top.
        var rgb = new byte[rows.Length];
        int rowSize = width * CHANNELS;
        for (int y = 0; y < height; y++)
            rows.AsSpan((height - 1 - y) * rowSize, rowSize).CopyTo(rgb.AsSpan(y * rowSize));
        new Screenshot(width, height, rgb).save($"screen-{name}-{album}");
    }
}
