/*
 * Builds, shows and hides a second model of the player in front of the GUI camera. showEquipModel
 * has initEquipModel keep or replace the cached copy, then places it, gives it the live look and
 * attaches the equipped items. Hiding only changes its layer, so the next show can use the same
 * copy.
 */
namespace Ostral.Screens;

public sealed partial class GuiInventoryEquip
{
    private const float PREVIEW_DEPTH = 5;
    private const float PREVIEW_YAW = 168;
    private const float PREVIEW_SCALE = 3;
    private const int PREVIEW_GUI_LAYER = 2;

    /// <summary>The copy of the player's model. It is kept between shows, on the hidden layer.</summary>
    public GameModel? gameModelEquip { get; private set; }

    private static GameModel? createEquipModel(string? modelId, AnimatorController? controller)
    {
        SceneObject? template = Resources.load<SceneObject>(GameModel.RESOURCE_BASE + modelId);
        // A missing id or a resource without a GameModel gives null, and showEquipModel then stops
        // before it places anything.
        if (modelId is null || template?.getComponent<GameModel>() is null)
        {
            Log.warning($"Equip model not found: {modelId}");
            return null;
        }

        SceneObject obj = template.instantiate(MyGameMgr.getInstance().transform);
        obj.name = modelId;
        obj.getComponent<Animator>()?.controller = controller;
        obj.getComponent<AnimatorGameModel>()?.destroy();
        obj.addComponent<AnimatorEquip>();

        GameModel model = obj.getComponent<GameModel>()!;
        model.isEquipModel = true;
        model.initGameModel(player);
        model.weaponInHand = true;
        player.inventory.addListener(model);
        return model;
    }

    /// <summary>From the live model, because the player record has the look only as it was last saved.</summary>
    private static void copyPlayerLook(GameModel preview)
    {
        // For an actor other than the main one, or without a live model, the preview keeps the
        // look it already has.
        if (player != PlayerDataMgr.instance.mainActor || player.gameModel is not { } live)
            return;

        var look = new DataTable(persistent: false);
        live.storeCustomizationData(look);
        preview.restoreCustomizationData(look);
    }

    private void initEquipModel()
    {
        if (gameModelEquip.orNull() is { } old)
        {
            // createEquipModel stores the model id as the object's name, and this test depends on
            // that. A changed id or actor forces a new copy.
            if (old.sceneObject.name == player.defaultModelId && old.actor == player)
            {
                Log.info("Equip model ok");
                return;
            }

            old.notifyDestroy();
            old.removeModelCustomizations();
            old.sceneObject.destroy();
        }
        gameModelEquip = createEquipModel(player.defaultModelId, equipAnimatorController);
    }

    private void showEquipModel()
    {
        initEquipModel();
        if (gameModelEquip is not { } model)
            return;

        // Fractions become pixels here: (0.5, 0.25) on a 1920 by 1080 screen gives (960, 270), at
        // the preview depth.
        var screenPos = new Vector3(relPosEquipModel * new Vector2(Screen.width, Screen.height), PREVIEW_DEPTH);
        model.transform.position = SimpleGUI.instance.getCamera().screenToWorldPoint(screenPos);
        model.transform.rotation = Quaternion.euler(0, PREVIEW_YAW, 0);

        // The slot boxes close in on a narrow screen, and the model would cover them.
        model.transform.localScale = new Vector3(PREVIEW_SCALE * NarrowScreenScale.factor);
        copyPlayerLook(model);
        // Needed on each show, because hideEquipModel leaves the whole model on the hidden layer.
        GameUtil.setLayerRecursively(model.sceneObject, SimpleGUI.instance.guiBaseLayer + PREVIEW_GUI_LAYER);
        model.attachEquippedItems();
    }

    private void hideEquipModel()
    {
        if (gameModelEquip.exists())
            GameUtil.setLayerRecursively(gameModelEquip.sceneObject, MyGameMgr.LAYER_HIDDEN);
    }
}
