/*
 * Holds the text keys by which board objects, level assets, player data, sprite atlases and screen
 * layers are looked up, with three methods that turn an enum value into a key. Keys are matched as
 * text, so a key and the asset it names have to change together. Those ending in FORMAT are
 * templates and need string.Format before use. The block key is built from the enum member's name,
 * the crate key comes from an explicit table, and the toast key is the same for every type.
 */
namespace Runtime.Definition;

public static partial class Constant
{
    // Board objects; these are also their pool keys.
    public const string ADDRESSABLE_GRID_ENTITY_KEY = "Grid";
    public const string ADDRESSABLE_GRID_SLOT_ENTITY_KEY = "GridSlot";
    public const string ADDRESSABLE_GRID_BLOCKADE_ENTITY_KEY = "GridBlockade";
    /// <summary>
    /// The placeholder has to be filled before lookup; an argument of 2, for example, gives
    /// GridGate2. The literal text with {0} is not itself a finished key.
    /// </summary>
    public const string ADDRESSABLE_GRID_GATE_ENTITY_KEY_FORMAT = "GridGate{0}";
    public const string ADDRESSABLE_GRID_GATE_MOVING_OPEN_CLOSE_OBJECT_KEY = "GridGateMovingOpenCloseObject";
    public const string ADDRESSABLE_GRID_GATE_ICE_COUNTER_KEY = "GridGateIceCounterText";
    public const string ADDRESSABLE_GRID_GATE_LOCKED_COUNTER_KEY = "GridGateLockedCounterText";
    public const string ADDRESSABLE_CRATE_BREAK_EFFECT_KEY = "CrateBreakEffect";
    public const string ADDRESSABLE_CRATE_LIGHT_BREAK_EFFECT_KEY = "CrateLightBreakEffect";
    public const string ADDRESSABLE_CRATE_COUNTER_TEXT_KEY = "CrateCounterText";
    public const string ADDRESSABLE_CRATE_VISUAL_OBJECT_KEY = "CrateVisualObject";
    public const string ADDRESSABLE_BLOCK_ICE_COUNTER_KEY = "BlockIceCounterText";
    public const string ADDRESSABLE_BLOCK_UID_DISPLAYER_KEY = "BlockUIdDisplayerText";
    public const string ADDRESSABLE_BLOCK_LOCKED_COUNTER_KEY = "BlockLockedCounterText";
    public const string ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY = "BlockIceBreakEffect";
    public const string ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY = "BlockIceLightBreakEffect";
    public const string ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY = "BlockLockBreakEffect";
    public const string ADDRESSABLE_BLOCK_BOMB_OBJECT_KEY = "BlockBombObject";
    public const string ADDRESSABLE_BLOCK_BOMB_COUNTER_KEY = "BlockBombCounterText";
    public const string ADDRESSABLE_BLOCK_KEY_OBJECT_KEY = "BlockKeyObject";
    public const string ADDRESSABLE_BLOCK_KEY_CLEARED_EFFECT_KEY = "BlockKeyClearedEffect";
    public const string ADDRESSABLE_BLOCK_SCREWDRIVER_OBJECT_KEY = "BlockScrewdriverObject";
    public const string ADDRESSABLE_BLOCK_SCREWDRIVER_CLEARED_EFFECT_KEY = "BlockScrewdriverClearedEffect";
    public const string ADDRESSABLE_BLOCK_BOMB_HAMMER_BREAK_EFFECT_OBJECT_KEY = "BlockBombHammerBreakEffect";
    public const string ADDRESSABLE_BLOCK_BOMB_TIME_END_EXPLODED_EFFECT_OBJECT_KEY = "BlockBombTimeEndExplodedEffect";
    public const string ADDRESSABLE_BLOCKS_JOINED_GROUP_ENTITY_KEY = "BlocksJoinedGroup";
    public const string ADDRESSABLE_BLOCK_TOP_JOINED_OBJECT_KEY = "BlockTopJoined";
    public const string ADDRESSABLE_BLOCK_DOWN_JOINED_OBJECT_KEY = "BlockDownJoined";
    public const string ADDRESSABLE_BLOCK_LEFT_JOINED_OBJECT_KEY = "BlockLeftJoined";
    public const string ADDRESSABLE_BLOCK_RIGHT_JOINED_OBJECT_KEY = "BlockRightJoined";
    public const string ADDRESSABLE_OUTER_CORNER_GRID_BORDER_OBJECT_KEY = "OuterCornerGridBorder";
    public const string ADDRESSABLE_INNER_CORNER_GRID_BORDER_OBJECT_KEY = "InnerCornerGridBorder";
    public const string ADDRESSABLE_STRAIGHT_GRID_BORDER_OBJECT_KEY = "StraightGridBorder";
    /// <summary>
    /// The three Ads keys mirror the outer corner, inner corner and straight border keys above,
    /// with Ads appended. A new border shape needs an entry in both sets if both looks are to have
    /// it.
    /// </summary>
    public const string ADDRESSABLE_OUTER_CORNER_GRID_BORDER_ADS_OBJECT_KEY = "OuterCornerGridBorderAds";
    public const string ADDRESSABLE_INNER_CORNER_GRID_BORDER_ADS_OBJECT_KEY = "InnerCornerGridBorderAds";
    public const string ADDRESSABLE_STRAIGHT_GRID_BORDER_ADS_OBJECT_KEY = "StraightGridBorderAds";
    public const string ADDRESSABLE_ADS_MECHANIC_OBJECT_KEY = "AdsMechanic";

    // Scene, configuration, sprites and layers.
    public const string SCENE_GAME = "GameScene";
    /// <summary>
    /// Defined through SCENE_GAME so that the scene's name and its asset key cannot drift apart.
    /// </summary>
    public const string ADDRESSABLE_GAME_SCENE_KEY = SCENE_GAME;
    /// <summary>
    /// The number is inserted without padding, so level 7 gives DefaultLevel_7 and not
    /// DefaultLevel_007. The journey format below works the same way with its own prefix.
    /// </summary>
    public const string ADDRESSABLE_DEFAULT_LEVEL_SCRIPTABLE_OBJECT_KEY_FORMAT = "DefaultLevel_{0}";
    public const string ADDRESSABLE_PLAYER_DEFAULT_LEVEL_MECHANIC_SCRIPTABLE_OBJECT_KEY = "_DefaultLevelsMechanics";
    public const string ADDRESSABLE_PLAYER_DEFAULT_LEVEL_OUTPUT_SCRIPTABLE_OBJECT_KEY = "_DefaultLevelsOutput";
    public const string ADDRESSABLE_JOURNEY_LEVEL_SCRIPTABLE_OBJECT_KEY_FORMAT = "JourneyLevel_{0}";
    public const string ADDRESSABLE_PLAYER_JOURNEY_LEVEL_MECHANIC_SCRIPTABLE_OBJECT_KEY = "_JourneyLevelsMechanics";
    public const string ADDRESSABLE_PLAYER_JOURNEY_LEVEL_OUTPUT_SCRIPTABLE_OBJECT_KEY = "_JourneyLevelsOutput";
    /// <summary>
    /// The dotted keys from here on look like type names but are plain literals. Renaming or moving
    /// a type does not change them, and the compiler does not report a mismatch.
    /// </summary>
    public const string ADDRESSABLE_BLOCK_ENTITY_COLOR_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.BlockEntityColorData";
    public const string ADDRESSABLE_PLAYER_PROFILE_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.Profile";
    public const string ADDRESSABLE_PLAYER_USER_SEGMENT_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.UserSegment";
    public const string ADDRESSABLE_PLAYER_WELCOME_BACK_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.WelcomeBack";
    public const string ADDRESSABLE_PLAYER_EVENT_TURBO_RACE_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.PlayerEvent.TurboRace";
    /// <summary>
    /// The spelling is part of the key, so correcting it here alone would ask for a different key.
    /// </summary>
    public const string ADDRESSABLE_PLAYER_EVENT_BATTLE_PASS_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.PlayerEvent.BatllePass";
    public const string ADDRESSABLE_PLAYER_EVENT_WINSTREAK_SCRIPTABLE_OBJECT_KEY = "Runtime.Data.PlayerEvent.Winstreak";
    public const string ADDRESSABLE_PLAYER_EVENT_BLOCK_COLLECTION_SCRIPTABLE_OBJECT_KEY =
        "Runtime.Data.PlayerEvent.BlockCollection";
    public const string SPRITE_ATLAS_RESOURCE_ICON = "SpriteAtlasResourceIcon";
    public const string SPRITE_ATLAS_PROFILE_ICON = "SpriteAtlasProfile";
    public const string SPRITE_ATLAS_EVENT_TWEEN_ICON = "SpriteAtlasEventTweenIcon";
    public const string SCREEN_CONTAINER_LAYER_NAME = "ScreensContainer";
    public const string MODAL_CONTAINER_LAYER_NAME = "ModalsContainer";
    public const string TOAST_CONTAINER_LAYER_NAME = "ToastsContainer";
    public const string BLOCK_LOCK_OBJECT_UNLOCK_ANIMATION_NAME = "Unlock";

    /// <summary>
    /// The key is the BlockType member's name, so renaming a member changes the key. The _Tut
    /// suffix needs both the flag and a shape listed in TUTORIAL_BLOCK_TYPES: ShortL with the flag
    /// gives ShortL_Tut, while Plus with the flag stays Plus. A shape added to that list therefore
    /// needs a _Tut asset too.
    /// </summary>
    public static string GetAddressableBlockEntityKey(BlockType blockType, bool isTutorialBlock) =>
        string.Format(isTutorialBlock && TUTORIAL_BLOCK_TYPES.Contains(blockType) ? "{0}_Tut" : "{0}", blockType);

    /// <summary>
    /// The argument does not affect the result: each visual type shares one toast template.
    /// </summary>
    public static string GetAddressableToastKey(ToastVisualType toastVisualType) => "toast_text";

    /// <summary>
    /// An explicit table is needed because the keys differ from the member names: L_1 becomes
    /// "Crate L 1", and Rect_2x1 becomes "Crate 2x1" without the Rect. A value with no arm gives
    /// null instead of throwing, so callers have to handle null, and a new CrateType member needs
    /// its own arm here.
    /// </summary>
    public static string? GetAddressableCrateEntityKey(CrateType crateType) => crateType switch
    {
        CrateType.L_1 => "Crate L 1",
        CrateType.L_2 => "Crate L 2",
        CrateType.L_3 => "Crate L 3",
        CrateType.L_4 => "Crate L 4",
        CrateType.T_1 => "Crate T 1",
        CrateType.T_2 => "Crate T 2",
        CrateType.Plus_1 => "Crate Plus 1",
        CrateType.Plus_2 => "Crate Plus 2",
        CrateType.Rect_1x1 => "Crate 1x1",
        CrateType.Rect_2x1 => "Crate 2x1",
        CrateType.Rect_2x2 => "Crate 2x2",
        CrateType.Rect_3x2 => "Crate 3x2",
        CrateType.Rect_3x3 => "Crate 3x3",
        CrateType.Rect_4x2 => "Crate 4x2",
        CrateType.Rect_4x3 => "Crate 4x3",
        CrateType.Rect_5x2 => "Crate 5x2",
        _ => null,
    };
}
