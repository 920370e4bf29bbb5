/*
 * Dresses the player's model from a small set of test items and checks where meshes hang, which
 * materials the body shows and how looks are put on and taken off. Most tests start with dress(),
 * then equip or remove items and read the result through the model, whose properties are looked up
 * afresh so that they follow a replaced model. Looks work on the same materials as armour and
 * customization, so several tests mix them to show that neither loses the other's changes. Bad
 * item data must be logged and leave the rest of the model as it was.
 */
using Ostral.Presentation;
using EquipSlot = Ostral.Actors.Inventory.EquipSlot;
using ShaderMode = Ostral.Presentation.ShaderConfig.ShaderMode;

namespace Ostral.Game.Tests;

/// <summary>Models as they are dressed and shown: item meshes on their mounts, armour materials, looks and colours.</summary>
public sealed class DressingTests : GameTest
{
    /// <summary>
    /// Index -1 puts on a whole material set, found under the model's own name, while any other
    /// index sets one position. Charm, Ghost and Odd each carry one bad value: an unknown mount, a
    /// missing mesh and a position past the end of the body's materials. Charm and Knife share a
    /// mesh name on purpose.
    /// </summary>
    private const string ITEMS = """
        <Definitions>
          <Item id="Cloak" type="CLOAK" slot="NECK"><Prefab name="cloak" /></Item>
          <Item id="Knife" type="SHORT_BLADE" slot="PRIMARY" power="2"><Prefab name="dagger" /></Item>
          <Item id="Charm" type="RING" slot="RING"><Prefab name="dagger" mount="Nowhere" /></Item>
          <Item id="Robe" type="LIGHT_ARMOR" slot="CHEST"><Material name="plate" index="-1" /></Item>
          <Item id="Mitts" type="LIGHT_ARMOR" slot="GLOVES"><Material name="humanMale/chain/HAND" index="3" /></Item>
          <Item id="Stick" type="SIMPLE_WEAPON" slot="PRIMARY" power="1"><Prefab name="club" /></Item>
          <Item id="Ghost" type="CLOAK" slot="BACK"><Prefab name="noSuchMesh" /></Item>
          <Item id="Odd" type="LIGHT_ARMOR" slot="GLOVES"><Material name="humanMale/chain/HAND" index="40" /></Item>
        </Definitions>
        """;

    private static GameModel model => player.gameModel!;

    private static Renderer body => model.getSkinnedMeshRenderer()!;

    private static ShaderConfig bodyLook => body.getComponent<ShaderConfig>()!;

    private void dress()
    {
        // The items are written before the game starts, so that they are there when it loads its
        // definitions.
        writeResource("Data/itemsOther.xml", ITEMS);
        newGame();
        // The armour paths in the tests begin with this model name, so another default model would
        // break them.
        Assert.Equal("humanMale", model.sceneObject.name);
    }

    /// <summary>
    /// Gives null both for an item without a mesh and for a mesh without a parent.
    /// </summary>
    private static Transform? mountOf(ItemInstance item) => model.getItemInstancePrefab(item)?.transform.parent;

    private static Texture? armour(string path) => MaterialPoolMgr.instance.getMaterial("armor/" + path)!.mainTexture;

    private static Texture? shownAt(int index) => body.sharedMaterials[index]!.mainTexture;

    [Fact]
    public void aWeaponMovesBetweenHandAndSheathAndASheathMovesAsideForACloak()
    {
        dress();
        ItemInstance sword = equip("Sword");
        model.weaponInHand = true;
        Assert.Equal(model.mountPrimary, mountOf(sword));

        model.weaponInHand = false;
        Assert.Equal(model.mountPrimarySheathed, mountOf(sword));
        ItemInstance cloak = equip("Cloak");
        Assert.Equal(model.mountNeck, mountOf(cloak));
        // Nothing touched the sword here: putting on the cloak must itself move a weapon that is
        // already sheathed.
        Assert.Equal(model.mountPrimarySheathedCloak, mountOf(sword));
        Assert.NotEmpty(model.getItemInstancePrefab(cloak)!.getComponentInChildren<Cloth>()!.colliders);

        ItemInstance bow = equip("Bow");
        Assert.Equal(model.mountBowSheathedCloak, mountOf(bow));
        player.unequipItem(cloak);
        Assert.Equal(model.mountBowSheathed, mountOf(bow));
        // Clips pass a number for the flag: 1 draws the weapon, and a bow goes to the secondary
        // hand.
        model.onWeaponInHand(1);
        Assert.Equal(model.mountSecondary, mountOf(bow));

        model.attachEquippedItems();
        model.attachEquippedItems();
        // Only the bow's mesh may be left. A second attach must not duplicate it, and inactive
        // objects are counted so that a leftover sword or cloak cannot hide.
        Assert.Single(model.getComponentsInChildren<ItemModel>(includeInactive: true));
    }

    [Fact]
    public void aSimpleWeaponStaysInHandWhenAClipSheathesIt()
    {
        dress();
        ItemInstance stick = equip("Stick");

        // The clip asks to sheathe with 0, but a simple weapon ignores it. The flag drops only
        // when the item is taken off.
        model.onWeaponInHand(0);

        Assert.True(model.weaponInHand);
        Assert.Equal(model.mountPrimary, mountOf(stick));
        player.unequipItem(stick);
        Assert.False(model.weaponInHand);
    }

    [Fact]
    public void replacingTheModelOfACloakedSwordsmanMovesTheSameMeshesToTheNewOne()
    {
        dress();
        ItemInstance sword = equip("Sword");
        equip("Cloak");
        model.weaponInHand = false;
        // The mesh is held directly, because after the swap the model property leads to the new
        // model.
        SceneObject blade = model.getItemInstancePrefab(sword)!;

        player.modelId = "elfMale";
        // The change of model needs frames to run before the new one can be examined.
        runFrames(2);

        Assert.True(blade.exists());
        Assert.Equal(blade, model.getItemInstancePrefab(sword));
        Assert.Equal(model.mountPrimarySheathedCloak, blade.transform.parent);
    }

    [Fact]
    public void aMeshWithNowhereToHangIsForgottenAndCannotTakeAnotherItemsMeshLater()
    {
        dress();
        ItemInstance charm = equip("Charm");
        Assert.Contains(logLines, line => line.Contains("Unknown mount point name: Nowhere"));
        Assert.Null(model.getItemInstancePrefab(charm));

        ItemInstance knife = equip("Knife");
        SceneObject blade = model.getItemInstancePrefab(knife)!;
        // Charm and Knife both use the dagger mesh. Removing the charm, which has none, must not
        // find and take the knife's.
        player.unequipItem(charm);

        Assert.True(blade.activeInHierarchy);
        Assert.Equal(blade, model.getItemInstancePrefab(knife));
    }

    [Fact]
    public void aSetReturnsToDefaultWhenTakenOffWhileASingleMaterialStays()
    {
        dress();
        ItemInstance robe = equip("Robe");
        ItemInstance mitts = equip("Mitts");
        Assert.Equal(armour("humanMale/plate/BODY"), shownAt(model.indexChest));
        Assert.Equal(armour("humanMale/chain/HAND"), shownAt(model.indexHands));

        // Taking off the set puts the default body material back, but the single hand material
        // stays until something replaces it.
        player.unequipItem(robe);
        player.unequipItem(mitts);

        Assert.Equal(armour("humanMale/default/BODY"), shownAt(model.indexChest));
        Assert.Equal(armour("humanMale/chain/HAND"), shownAt(model.indexHands));

        // Position 40 lies outside the body's materials, so the whole list must come through
        // unchanged and the mistake be logged.
        Material?[] before = body.sharedMaterials;
        equip("Odd");
        Assert.Equal(before, body.sharedMaterials);
        Assert.Contains(logLines, line => line.Contains("no body material at position 40"));
    }

    [Fact]
    public void armourPutOnAfterTheFirstChangeOfLookSurvivesTheNextOne()
    {
        dress();
        // The head is hidden and the stealth look put on before the robe, so the robe arrives
        // while both are in force.
        bodyLook.setIsHidden(model.indexHead, true);
        player.isSneaking = true;

        equip("Robe");
        Material chest = body.sharedMaterials[model.indexChest]!;
        // New armour takes on the current look at once, instead of showing through the stealth.
        Assert.Equal(game.shaderStealth, chest.shader);

        player.isSneaking = false;
        // Frozen puts another material in the chest's place. Going back to normal must bring back
        // this very material with the robe's texture, not the one worn when the look first
        // changed.
        ShaderConfig.configureShaders(model.sceneObject, ShaderMode.FROZEN);
        ShaderConfig.configureShaders(model.sceneObject, ShaderMode.NORMAL);

        Assert.Same(chest, body.sharedMaterials[model.indexChest]);
        Assert.Equal(armour("humanMale/plate/BODY"), chest.mainTexture);
        Assert.NotEqual(game.shaderStealth, chest.shader);
        // Normal undoes the looks but not the hiding, which is kept separately for each material
        // position.
        Assert.Equal(game.shaderHidden, body.sharedMaterials[model.indexHead]!.shader);
    }

    [Fact]
    public void eachLookCanBeUndoneAndAHiddenHeadStaysHiddenThroughThem()
    {
        dress();
        Material?[] own = body.ownMaterials;
        // Stealth and hiding change the shader on the materials themselves, so the starting
        // shaders have to be copied now. Holding the materials alone would not preserve them.
        Shader?[] shaders = [.. own.Select(material => material!.shader)];
        Shader?[] current() => [.. body.sharedMaterials.Select(material => material!.shader)];

        bodyLook.setMode(ShaderMode.STEALTH);
        Assert.All(current(), shader => Assert.Equal(game.shaderStealth, shader));
        bodyLook.setMode(ShaderMode.NORMAL);
        Assert.Equal(shaders, current());

        bodyLook.setMode(ShaderMode.OUTLINED);
        // The outline is one extra material after the character's own, so n materials become n + 1
        // and the way back only drops the last.
        Assert.Equal([.. own, game.matOutline], body.sharedMaterials);
        bodyLook.setMode(ShaderMode.NORMAL);
        Assert.Equal(own, body.sharedMaterials);

        player.isSneaking = true;
        bodyLook.setIsHidden(model.indexHead, true);
        // Hiding wins over stealth at the head, while the chest keeps the stealth shader.
        Assert.Equal(game.shaderHidden, own[model.indexHead]!.shader);
        Assert.Equal(game.shaderStealth, own[model.indexChest]!.shader);
        bodyLook.setMode(ShaderMode.FROZEN);
        Material?[] frozen = body.sharedMaterials;
        Assert.Equal(own[model.indexHead], frozen[model.indexHead]);
        // Frozen fills every position but the hidden head, hence one less than the number of
        // materials.
        Assert.Equal(own.Length - 1, frozen.Count(material => material == game.matFrozen));

        bodyLook.setMode(ShaderMode.STEALTH);
        // A head shown again during stealth takes the stealth shader, not its original one, which
        // returns only with the normal mode.
        bodyLook.setIsHidden(model.indexHead, false);
        Assert.Equal(game.shaderStealth, own[model.indexHead]!.shader);
        bodyLook.setMode(ShaderMode.NORMAL);
        Assert.Equal(shaders, current());

        ShaderConfig.configureShaders(model.sceneObject, ShaderMode.TRANSPARENT);
        ShaderConfig.configureShaderAlphas(model.sceneObject, 0);
        Assert.All(body.sharedMaterials, material => Assert.Equal(0, material!.color.a));
    }

    [Fact]
    public void aColourSavedWhileFrozenIsTheCharactersOwnAndAbsentKeysChangeNothing()
    {
        dress();
        var skin = new Color(0.5f, 0.25f, 0.125f);
        model.setCustomizationMaterialColor(0, skin);
        // The body now shows the frozen material, so saving has to read the colour from the
        // character's own material behind it.
        ShaderConfig.configureShaders(model.sceneObject, ShaderMode.FROZEN);

        var saved = new DataTable();
        model.storeCustomizationData(saved);
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.125f), saved.getVector3("GameModelMatColor0"));

        // Only option and colour 1 are present. Option 0 is set to 2 beforehand so that a restore
        // which wrote a default for the missing key would show.
        var partial = new DataTable();
        partial.setInt("GameModelPrefabOption1", 3);
        partial.setVector3("GameModelPrefabColor1", new Vector3(0.2f, 0.4f, 0.6f));
        model.setCustomizationPrefab(0, 2);
        model.restoreCustomizationData(partial);

        Assert.Equal(2, model.listPrefabCustomize[0].currentOption);
        Assert.Equal(3, model.listPrefabCustomize[1].currentOption);
        // Colours are stored as three numbers, so alpha comes back as 1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), model.listPrefabCustomize[1].color);
        ShaderConfig.configureShaders(model.sceneObject, ShaderMode.NORMAL);
        // Once the look is lifted, the skin colour is still on the material that the customization
        // entry points to.
        Assert.Equal(skin, body.sharedMaterials[model.listMatCustomize[0].matIndex]!.color);
    }

    [Fact]
    public void aMissingHairOrItemMeshIsReportedAndShowsNothing()
    {
        dress();
        ItemInstance ghost = equip("Ghost");
        Assert.Contains(logLines, line => line.Contains("itemsEquip/noSuchMesh"));
        Assert.Null(model.getItemInstancePrefab(ghost));
        // Choosing option 1 now asks for a hair mesh that does not exist. The choice must leave an
        // empty list, not an entry without an object.
        model.listPrefabCustomize[0].prefabNames[1] = "noSuchHair";

        model.setCustomizationPrefab(0, 1);

        Assert.Contains(logLines, line => line.Contains("characters/customize/noSuchHair"));
        Assert.Empty(model.listPrefabCustomize[0].listCurrent);
        Assert.Null(model.getMountPoint(GameModel.MountPointID.None));
        Assert.Equal(model.mountJaw, model.getMountPoint(GameModel.MountPointID.Jaw));
        Assert.Equal(GameModel.MountPointID.SeconarySheathed, GameModel.convertMountPointName("SeconarySheathed"));
    }

    [Fact]
    public void aCorpseWithNothingToLootFadesOutAndGoes()
    {
        newGame();
        GameActorNpc neighbour = spawn("Neighbour", new(0, 0, 4));
        // The renderer is fetched while the neighbour is alive and then watched through the fade.
        Renderer corpse = neighbour.gameModel!.getSkinnedMeshRenderer()!;
        neighbour.applyHealthChange(-neighbour.currentHealth, player);

        // Any alpha below 1 marks the start of the fade. By then all materials must have the
        // transparent shader, without which the alpha would not show.
        runUntil(() => corpse.sharedMaterials[0]!.color.a < 1, seconds: 6);
        Assert.All(corpse.sharedMaterials, material => Assert.Equal(game.shaderTransparent, material!.shader));
        runUntil(() => !neighbour.exists(), seconds: 3);
    }
}
