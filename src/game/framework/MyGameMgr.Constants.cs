/*
 * Holds the save keys, layer numbers, layer masks and tags that the manager's other methods and
 * the scenes refer to. A layer number is a bit position, and each mask property shifts 1 by such
 * numbers when it is read. Wider masks are built from narrower ones, so a layer added to
 * layerMaskWorld also reaches the ground queries, the camera sight mask and the tap mask. The
 * numbers and tags must agree with those set on scene objects, or casts and lookups miss them.
 */
namespace Ostral.Framework;

// The layers, masks, tags and keys that code and content share.
public partial class MyGameMgr
{
    public const string GAME_MGR_TABLE = "GameMgrDataTable";
    /// <summary>
    /// Written by onGameSave and read back by onGameLoad under the same name. After a rename, older
    /// saves would load with tick 0, because the lookup falls back to its default.
    /// </summary>
    public const string PROP_TICK_COUNT = "TickCount";
    public const string PROP_ID_PREFIX = "IDPrefix";

    /// <summary>The preference that holds the karma balance, which all characters share.</summary>
    public const string PROP_KARMA = "Karma";

    public const string LOG_GAME = "Game";
    public const string LOG_DATA = "Data";
    public const string LOG_COMBAT = "Combat";
    public const string LOG_SYSTEM = "System";

    /// <summary>A factor in the combat rules' damage range.</summary>
    public const float DIFFICULTY = 0.8f;

    public const int LAYER_DEFAULT = 0;
    public const int LAYER_WATER = 4;
    public const int LAYER_ACTOR = 8;
    public const int LAYER_ACTOR_PHYSICS = 9;
    /// <summary>
    /// At wake-up this layer stops colliding with actors, with itself, and with the physics and
    /// model layers, so bodies block neither the living nor each other.
    /// </summary>
    public const int LAYER_DEAD = 11;
    public const int LAYER_PLAYER_MODEL = 12;
    public const int LAYER_NPC_MODEL = 13;
    public const int LAYER_WORLD = 14;
    public const int LAYER_WORLD_OBJECT = 15;
    public const int LAYER_WORLD_DETAIL_OBJECT = 16;
    public const int LAYER_WORLD_PHYSICS = 17;

    /// <summary>
    /// Shapes that only the camera meets, such as the crowns of trees: it stays out of them, while everything else
    /// passes through.
    /// </summary>
    public const int LAYER_CAMERA_OBSTACLE = 18;
    /// <summary>
    /// updateNearbyNpcs moves the models of characters beyond maxNpcRange here, and back to
    /// LAYER_NPC_MODEL once they are in range.
    /// </summary>
    public const int LAYER_HIDDEN = 19;
    public const int LAYER_CLIMBABLE = 20;
    public const int LAYER_ACTIVATABLE = 21;
    public const int LAYER_PROJECTILE = 22;
    public const int LAYER_SIMPLE_SHADOW = 23;
    public const int LAYER_GUI0 = 24;
    public const int LAYER_WORLD_OVERLAY = 28;
    public const int LAYER_GUI_TEXTURE = 29;
    public const int LAYER_POST_GUI = 30;

    public static int layerMaskActivatable => 1 << LAYER_ACTIVATABLE;
    public static int layerMaskActor => 1 << LAYER_ACTOR;
    public static int layerMaskClimbable => 1 << LAYER_CLIMBABLE;
    public static int layerMaskWater => 1 << LAYER_WATER;
    public static int layerMaskWorldOnly => 1 << LAYER_WORLD;
    public static int layerMaskWorldPhysics => 1 << LAYER_WORLD_PHYSICS;
    /// <summary>
    /// Bits 14 and 15, which make 49152. Detail objects on layer 16 are left out, so ground height
    /// queries pass through them.
    /// </summary>
    public static int layerMaskWorld => (1 << LAYER_WORLD) | (1 << LAYER_WORLD_OBJECT);
    /// <summary>
    /// Narrower than layerMaskWorldAndWater despite the similar name: this one leaves out
    /// LAYER_WORLD_OBJECT, so a cast with it passes through world objects.
    /// </summary>
    public static int layerMaskWaterAndWorld => layerMaskWater | layerMaskWorldOnly;
    public static int layerMaskWorldAndWater => layerMaskWorld | layerMaskWater;
    /// <summary>
    /// Layer 0 has a bit of its own, 1 &lt;&lt; 0 = 1, so it must be added explicitly.
    /// </summary>
    public static int layerMaskWorldWithDefault => layerMaskWorld | (1 << LAYER_DEFAULT);

    /// <summary>What the camera that follows the hero keeps out of, and must see the hero past.</summary>
    public static int layerMaskCameraSight => layerMaskWorldWithDefault | (1 << LAYER_CAMERA_OBSTACLE);
    public static int layerMaskWorldWithDefaultAndPlayerModel => layerMaskWorldWithDefault | (1 << LAYER_PLAYER_MODEL);
    public static int layerMaskWorldAndDefaultAndWater => layerMaskWorldWithDefault | layerMaskWater;
    public static int layerMaskWorldAndActivatable => layerMaskWorld | layerMaskActivatable;
    public static int layerMaskWorldAndActivatableWithDefault => layerMaskWorldWithDefault | layerMaskActivatable;
    public static int layerMaskWorldAndActivatableWithWater => layerMaskWorldAndActivatable | layerMaskWater;
    /// <summary>
    /// Takes in the default layer too, which the name does not say.
    /// </summary>
    public static int layerMaskActorAndWorld => layerMaskWorldWithDefault | layerMaskActor;
    public static int layerMaskCancelAutoMove => layerMaskActorAndWorld | layerMaskActivatable;
    public static int layerMaskSingleTap => layerMaskActorAndWorld | layerMaskActivatable;

    public const string TAG_GUI_UNTAGGED = SceneObject.UNTAGGED;
    public const string TAG_GUI_GAME = "GuiGame";
    public const string TAG_GUI_MAIN_MENU = "GuiMainMenu";
    public const string TAG_GUI_GAME_OVER = "GuiGameOver";
    public const string TAG_GUI_DIALOG_OPTIONS = "GuiDialogOptions";
    public const string TAG_GUI_DIALOG_NPC = "GuiDialogNpc";
    public const string TAG_GUI_TRADE = "GuiTrade";
    public const string TAG_GUI_TRADE_SPECIAL = "GuiTradeSpecial";
    public const string TAG_GUI_LOOT = "GuiLoot";
    public const string TAG_GUI_LOCKPICK = "GuiLockpick";
    public const string TAG_GUI_TRAINING = "GuiTraining";
    public const string TAG_GUI_REWARD = "GuiReward";
    public const string TAG_FOOTSTEPS_STONE = "FootstepsStone";
    public const string TAG_FOOTSTEPS_WOOD = "FootstepsWood";
    public const string TAG_FOOTSTEPS_SAND = "FootstepsSand";
    public const string TAG_PET = "Pet";
    public const string TAG_WAKE_ON_FORCE = "WakeOnForce";
}
