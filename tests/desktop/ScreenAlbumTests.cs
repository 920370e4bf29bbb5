using Ostral.Data;
using Ostral.Framework;

namespace Ostral.Desktop.Tests;

/// <summary>
/// Opens every screen by the player's input in a game drawn in a real window, and keeps a picture of each in
/// artifacts/screens, in English and German, wide and nearly square.
/// </summary>
public sealed class ScreenAlbumTests() : GameTest(shipped: true)
{
    private static readonly Vector3 CHEST = new(-9, 0, 4.6f);
    private static readonly Vector3 WORK_TABLE = new(-12, 0, 4.6f);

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
        openWindow(width, height);
        album = $"{language}-{(width * 3 == height * 4 ? "4x3" : "16x9")}";
        LanguageMgr.setCurrentLanguage(language);

        photographMenus();
        photographCreation();
        photographGameMenu();
        photographWorld();
        photographSaves();
    }

    /// <summary>The load screen lists the saves that the game so far has written.</summary>
    private void photographSaves()
    {
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")));
        input.click(new Vector2(Screen.width, Screen.height) / 2);
        click("Load");
        runUntil(() => isScreenShown("GuiLoadGame"), seconds: 3);
        runSeconds(1);
        photo("load");
        input.press(Key.Escape);
        runUntil(() => !isScreenShown("GuiLoadGame"), seconds: 3);
    }

    private void photographMenus()
    {
        bootToMenu();
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")));
        photo("title");
        input.click(new Vector2(Screen.width, Screen.height) / 2);
        runUntil(() => isScreenShown("GuiMainMenu"), seconds: 5);
        runSeconds(1);
        photo("main-menu");
        click("Options");
        runUntil(() => isScreenShown("GuiOptionsMainMenu"), seconds: 3);
        runSeconds(1);
        photo("options-menu");
        input.press(Key.Escape);
        runUntil(() => !isScreenShown("GuiOptionsMainMenu"), seconds: 3);
    }

    private void photographCreation()
    {
        click("New");
        runUntil(() => isScreenShown("GuiChooseRace"));
        runSeconds(1);
        photo("race");
        click("Next");
        runUntil(() => isScreenShown("GuiChooseClass"), seconds: 3);
        runSeconds(1);
        photo("class");
        click("Next");
        runUntil(() => isScreenShown("GuiCustomize"));
        runSeconds(1);
        photo("looks");
        click("Next");
        runUntil(() => isScreenShown("GuiChooseName"), seconds: 3);
        runSeconds(1);
        photo("name");
    }

    private void photographGameMenu()
    {
        // The character just created, taken from the start of the story to the proving ground's market.
        click("Done");
        runUntil(() => Scenes.currentName == "Intro" && Time.scale > 0, seconds: 60);
        PlayerDataMgr.instance.setWorldLocation("ProvingGround", CHEST - new Vector3(0, 0, 4), 0);
        save(FileMgr.instance.getAutoSaveFilename());
        load(FileMgr.instance.getAutoSaveFilename());
        runSeconds(2);
        photo("hud");
        (Key key, string tag, string name)[] pages =
        [
            (Key.I, "GuiEquipment", "inventory"),
            (Key.C, "GuiStats", "character"),
            (Key.T, "GuiTalents", "talents"),
            (Key.J, "GuiQuests", "quests"),
        ];
        foreach ((Key key, string tag, string name) in pages)
        {
            input.press(key);
            runUntil(() => isScreenShown(tag), seconds: 3, $"{key} opens {tag}");
            runSeconds(1);
            photo(name);
        }
        click("RecipesTab");
        runUntil(() => isScreenShown("GuiRecipes"), seconds: 3);
        runSeconds(1);
        photo("recipes");
        click("GameTab");
        runUntil(() => isScreenShown("GuiGameMenu"), seconds: 3);
        runSeconds(1);
        photo("game-menu");
        click("SaveGame");
        runUntil(() => isScreenShown("GuiSaveGame"), seconds: 3);
        runSeconds(1);
        photo("save");
        click("GameTab");
        click("Options");
        runUntil(() => isScreenShown("GuiOptionsGame"), seconds: 3);
        runSeconds(1);
        photo("options-game");
        input.press(Key.Escape);
        runUntil(() => !GameMgr.isGamePaused(), seconds: 3);
        input.press(Key.M);
        runUntil(() => isScreenShown("GuiMap"), seconds: 3);
        runSeconds(1);
        photo("map");
        input.press(Key.Escape);
        runUntil(() => !GameMgr.isGamePaused(), seconds: 3);
    }

    private void photographWorld()
    {
        useAt(CHEST, "GuiLoot", "loot");
        useAt(WORK_TABLE, "GuiCraftingStation", "crafting");
    }

    /// <summary>Stands before the thing and uses it, as the key E does.</summary>
    private void useAt(Vector3 place, string tag, string name)
    {
        player.setWorldPositionAndRotation(place, Quaternion.Identity);
        runSeconds(1);
        input.press(Key.E);
        runUntil(() => isScreenShown(tag), seconds: 5, $"using at {place} opens {tag}");
        runSeconds(1);
        photo(name);
        input.press(Key.Escape);
        runUntil(() => !isScreenShown(tag), seconds: 5, $"{tag} closes");
        runSeconds(1);
    }

    private void openWindow(int width, int height)
    {
        hidden = new HiddenWindow(width, height);
        GameWindow window = hidden.window;
        Screen.setSize(width, height);
        // Frames run undrawn, which is quicker; a picture draws the screen as it stands.
        Graphics.device = new GlDevice(window.gl);
    }

    private void photo(string name)
    {
        DirectoryInfo folder = Directory.CreateDirectory(Path.Combine(Repository.root, "artifacts/screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"screen-{name}-{album}.png"), Screen.capture().encodePng());
    }
}
