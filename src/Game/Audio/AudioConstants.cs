/*
 * Lists the sounds that the audio code can ask for by name. AudioController.RegisterSoundEffects
 * walks the public fields by reflection and registers an effect template under each value, so a
 * new effect needs only a constant here and a clip under the same key. Each public field must
 * therefore be a string, or the cast there fails.
 */
namespace Runtime.Audio;

/// <summary>Sound names, which are also their asset keys.</summary>
public static class AudioConstants
{
    /// <summary>
    /// The one music track: it is left out of the effect templates, and BuildMusic loads it.
    /// </summary>
    public const string MAIN_BACKGROUND = "music_background";
    public const string CLICK_BUTTON = "sfx_click_button";
    public const string COIN = "sfx_coin";
    public const string RECEIVE_COIN = "sfx_receive_coin";
    public const string LOSE_GAME = "sfx_lose_game";
    public const string WIN_GAME = "sfx_win_game";
    /// <summary>
    /// Only the value has to match the asset, so the spelling of the constant's name does not
    /// matter to loading.
    /// </summary>
    public const string BOOSTER_FREEEZER_START = "sfx_booster_freezer_start";
    public const string BOOSTER_FREEEZER_END = "sfx_booster_freezer_end";
    public const string BOOSTER_HAMMER_HIT = "sfx_booster_hammer_hit";
    public const string BOOSTER_MAGNET_TRIGGER = "sfx_booster_magnet_trigger";
    public const string CLEAR_BLOCK = "sfx_clear_block";
    /// <summary>
    /// This effect, BLOCK_ICE_BREAK and CRATE_LIGHT_BREAK play at a slightly random pitch, as
    /// s_variedEffects lists them.
    /// </summary>
    public const string PLACE_BLOCK = "sfx_place_block";
    public const string SLIDE_BLOCK = "sfx_slide_block";
    public const string BLOCK_ICE_BREAK = "sfx_block_ice_break";
    public const string CRATE_LIGHT_BREAK = "sfx_crate_light_break";
    public const string CRATE_HARD_BREAK = "sfx_crate_hard_break";
    public const string BOOSTER_APPEAR = "sfx_booster_appear";
    public const string COLLECT_BOOSTER = "sfx_collect_booster";
    public const string WARNING_HARD_LEVEL = "sfx_warning_hard_level";
    public const string NEW_MECHANIC_UNLOCK = "sfx_new_mechanic_unlock";
    public const string GRID_GATE_OPEN_CLOSE = "sfx_grid_gate_open_close";
    public const string GRID_CLICK_ROCK_BLOCK = "sfx_grid_click_rock_block";
    public const string BLOCK_SCREWDRIVER_CLEARED = "sfx_block_screwdriver_cleared";
    public const string BLOCK_LOCK_OPEN = "sfx_block_lock_open";
    public const string BLOCK_LAYER_CLEARED = "sfx_block_layer_cleared";
    public const string BLOCK_KEY_CLEARED = "sfx_block_key_cleared";
    public const string BLOCK_BOMB_EXPLODED = "sfx_block_bomb_exploded";
}
