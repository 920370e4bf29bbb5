using Ostral.Behaviour;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The temple's last room, met by a player who fights its master from as far off as a bow reaches.</summary>
public sealed class TempleEndTests() : CharacterTest(shipped: true)
{
    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    private static bool hasSeen(string cutSceneId) => records.verifyAchievement("CutScene_" + cutSceneId);

    private static void recordKill(string npcId) =>
        records.incrementAchievement(AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, npcId));

    /// <summary>
    /// Morvath speaks when his barrier breaks, unless he has fallen already, and the Ember taken from him where the
    /// barrier stood ends the temple.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void atTheBarrierMorvathSpeaksOnceAwakeAndHisEmberEndsTheTemple(bool fallenAlready)
    {
        newGame("ithrak_temple", new(12, 0.1f, -19.3f));
        removeEveryone();
        ItemInstance stone = give("WardStone");
        if (fallenAlready)
            recordKill("DemonLord");
        runSeconds(1);
        Assert.False(hasSeen("Morvath"));

        TalentLevel shatter = TalentDefMgr.getTalentDef(stone.def.talentId)!.getTalentLevel(stone.def.talentLevel)!;
        Assert.True(player.prepareTalentActivation(shatter, stone.def.id));
        runUntil(() => records.verifyAchievement("Temple_barrier_broken"), seconds: 3);
        runSeconds(2);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 15);
        Assert.Equal(!fallenAlready, hasSeen("Morvath"));

        if (!fallenAlready)
            recordKill("DemonLord");
        give("TheEmber");
        runUntil(() => Scenes.currentName == "ostral_continent", seconds: 60);

        // A death on the last steps to Oriel, and Continue, meets the player again where the temple let them out.
        Vector3 arrival = player.transform.position;
        string autosave = FileMgr.instance.getAutoSaveFilename();
        runSeconds(8);
        restart();
        load(autosave);
        Assert.Equal("ostral_continent", Scenes.currentName);
        Assert.InRange(Vector3.Distance(player.transform.position, arrival), 0, 4);
        Assert.Equal(1, player.inventory.getItemCount("TheEmber"));
    }

    /// <summary>
    /// A player who fells Morvath after a load and walks out without searching him, and plays on from a later save,
    /// finds his body still holding the Ember on coming back, and takes it as any body is searched.
    /// </summary>
    [Fact]
    public void morvathsBodyLeftUnsearchedStillGivesUpTheEmberOnReturn()
    {
        newGame("ithrak_temple", new(12, 0.1f, -4), facing: 0);
        records.incrementAchievement("Temple_barrier_broken");
        save();
        restart();
        load();
        GameActorNpc morvath = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "DemonLord");
        GameActorNpc.listAllNpc.Where(npc => npc != morvath).ToList().ForEach(npc => npc.sceneObject.destroy());
        morvath.applyHealthChange(-(morvath.getMaxHealth() + 1), player);
        runUntil(() => bagWithTheEmber() is not null, seconds: 6, "a bag for Morvath's loot");

        game.travelToLocation(LocationDefMgr.getLocationDef("OldRuins"));
        waitForArrival();
        save();
        restart();
        load();
        game.travelToLocation(LocationDefMgr.getLocationDef("IthrakTemple"));
        waitForArrival();
        runUntil(() => bagWithTheEmber() is not null, seconds: 6, "a bag for Morvath's loot after coming back");
        GameActorNpc
            .listAllNpc.Where(npc => !npc.isDead)
            .ToList()
            .ForEach(npc => npc.applyHealthChange(-(npc.getMaxHealth() + 1), player));
        runSeconds(5);

        LootContainer bag = bagWithTheEmber()!;
        teleport(player, bag.transform.position - new Vector3(0, bag.transform.position.Y - 0.1f, 1.2f));
        runSeconds(0.5f);
        input.press(Key.E);
        runUntil(() => player.inventory.getItemCount("TheEmber") == 1, seconds: 3, "the Ember taken");
    }

    /// <summary>
    /// Oriel's thanks are heard out before the tale's last shots; each shot's words stay up long enough to be read, no
    /// foe stands in it, and the last says that the tale is done, as the book's last entry does.
    /// </summary>
    [Fact]
    public void theTaleEndsAfterOrielsLastWordsOnShotsWithoutFoes()
    {
        newGame("ostral_continent", new(-402, 13.1f, 13));
        records.ensureAchievement("Temple_barrier_broken");
        recordKill("DemonLord");
        PlayerDataMgr.instance.questMgr.addQuest("Q0_main", "Return");
        give("TheEmber");
        runUntil(() => GameActorNpc.listAllNpc.Any(npc => npc.npcId == "OrcGuard"), seconds: 10, "the temple's guards");
        GameActorNpc oriel = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "Archmage");
        oriel.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "Oriel speaks");
        hearOut();
        click("Here. It never went out.");

        List<(string text, float from, float to)> lines = [];
        string[] ending =
        [
            .. Enumerable.Range(1, 4).Select(i => words(GameTextMgr.getGameTextDef($"Ending{i}")!.getText())),
        ];
        runUntil(
            () =>
            {
                if (GuiCutSequence.instance.elemCutText is { isEnabled: true } box)
                {
                    string text = words(box.getTextElement()?.text);
                    if (lines is [.., var last] && last.text == text)
                        lines[^1] = last with { to = Time.now };
                    else
                        lines.Add((text, Time.now, Time.now));
                    if (ending.Contains(text) && findFoeInShot() is { } foe)
                        Assert.Fail($"{foe.sceneObject.name} stands in the shot of \"{text}\"");
                }
                return !CutScene.cutSceneIsRunning;
            },
            seconds: 90,
            "the tale's end"
        );

        string farewell = words(DialogDefMgr.getDialogDef("archmage_ending")!.dialogSections[^1].getText());
        string[] expected = [farewell, .. ending];
        Assert.Equal(expected, lines.Select(line => line.text).SkipWhile(text => text != farewell));
        foreach (var (text, from, to) in lines.Where(line => ending.Contains(line.text)))
            Assert.True(
                to - from >= text.Length * TYPING + text.Length / READING,
                $"\"{text}\" shown {to - from:0.0} s"
            );
        QuestInstance quest = PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")!;
        Assert.True(quest.isComplete);
        Assert.False(quest.getCurrentStep()!.hasConditions(), "The book ends on the goal last met, not on the end.");
    }

    /// <summary>A text without the breaks that fit it to its box.</summary>
    private static string words(string? text) =>
        string.Join(' ', (text ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    // The text box types a character every fiftieth of a second; a reader then takes in some fifteen a second.
    private const float TYPING = 0.02f;
    private const float READING = 15;

    /// <summary>A living foe of the player's in the picture, in front of the camera and near enough to be made out.</summary>
    private static GameActorNpc? findFoeInShot()
    {
        Camera view = Camera.main!;
        return GameActorNpc.listAllNpc.FirstOrDefault(npc =>
        {
            if (npc.isDead || !npc.sceneObject.activeInHierarchy || !npc.isEnemy(player))
                return false;
            Vector3 seen = view.worldToScreenPoint(npc.transform.position + Vector3.up);
            return seen.Z is > 0 and < FOE_SEEN_WITHIN
                && seen.X >= 0
                && seen.X <= Screen.width
                && seen.Y >= 0
                && seen.Y <= Screen.height;
        });
    }

    private const float FOE_SEEN_WITHIN = 120;

    /// <summary>
    /// Morvath lies far longer than a man, and a player who stops a step and a half from his head or his feet sees
    /// his name and takes the Ember there, not only from on top of his middle.
    /// </summary>
    [Fact]
    public void morvathsBodyIsSearchedFromBesideAnyPartOfIt()
    {
        newGame("ithrak_temple", new(12, 0.1f, -4), facing: 0);
        GameActorNpc morvath = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "DemonLord");
        GameActorNpc.listAllNpc.Where(npc => npc != morvath).ToList().ForEach(npc => npc.sceneObject.destroy());
        morvath.applyHealthChange(-(morvath.getMaxHealth() + 1), player);
        runUntil(() => bagWithTheEmber() is not null, seconds: 6, "a bag for Morvath's loot");
        Bounds body = morvath
            .gameModel!.sceneObject.getComponentsInChildren<Renderer>()
            .Select(part => part.bounds)
            .Aggregate((all, part) => all.including(part));
        float ground = player.transform.position.Y;
        Vector3[] besides =
        [
            new(body.center.X, ground, body.max.Z + 1.5f),
            new(body.center.X, ground, body.min.Z - 1.5f),
        ];

        foreach (Vector3 beside in besides)
        {
            teleport(player, beside);
            runSeconds(0.5f);
            Assert.True(
                SwipeLook.instance.isLookTarget(bagWithTheEmber()!.sceneObject),
                $"Morvath looked at from {beside}, sees {SwipeLook.instance.getLookLabelText()}"
            );
        }
        input.press(Key.E);
        runUntil(() => player.inventory.getItemCount("TheEmber") == 1, seconds: 3, "the Ember taken");
    }

    private static LootContainer? bagWithTheEmber() =>
        SceneObject
            .findComponents<LootContainer>()
            .FirstOrDefault(bag => bag.sceneObject.activeInHierarchy && bag.inventory?.getItemCount("TheEmber") > 0);
}
