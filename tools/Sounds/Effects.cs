/*
 * Builds each sound effect as a named, finished Track. An entry sets the length in seconds, layers
 * voices with Add and Run, may add echoes with Room, and ends with Master. That order matters:
 * Room echoes only what is already mixed in, and Master scales the sum to its final peak. Gains
 * inside an entry therefore only balance its layers against each other. Voices that run past the
 * track's length are cut, and the fade in Master smooths the cut.
 */
using static Huegate.Sounds.Instruments;

namespace Huegate.Sounds;

/// <summary>The sound effects, all in C major. The more often one is heard, the shorter and quieter it is.</summary>
internal static class Effects
{
    /// <summary>
    /// These levels are the peaks handed to Master, as a share of full scale: 0.3 is about -10.5
    /// dB, 0.5 about -6 dB and 0.7 about -3 dB. They must stay below the 0.9 that Program accepts.
    /// </summary>
    private const float Quiet = 0.3f;
    private const float Normal = 0.5f;
    private const float Loud = 0.7f;

    /// <summary>
    /// Not an iterator: the three arrays are built as soon as this is called, so every effect is
    /// synthesised before the first one is returned. Names become the WAV file names.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All() => Interface().Concat(Board()).Concat(Boosters());

    /// <summary>
    /// A step of 0 in Run starts all its notes together as a chord. In sfx_warning_hard_level the
    /// slide ignores its note, so "A2 A2 A2" only sets three hits, at 0, 0.3 and 0.6 s, the last
    /// one together with the closing horns.
    /// </summary>
    private static (string, Track)[] Interface() =>
    [
        ("sfx_click_button", new Track(0.12f).Add(0, Slide("G4", "G5", 0.07f)).Add(0, Wood("C6"), 0.3f).Master(Quiet)),
        ("sfx_coin", new Track(0.3f).Run(0, 0.045f, Glass, "G6 C7").Master(Quiet)),
        ("sfx_receive_coin", new Track(0.9f).Run(0, 0.055f, Bell, "C6 E6 G6 C7").Room(0.4f).Master(Normal)),
        ("sfx_win_game", new Track(2.1f)
            .Run(0, 0.11f, Marimba, "G4 C5 E5 G5")
            .Run(0.5f, 0, note => Horn(note, 0.9f), "C4 E4 G4 C5", 0.16f)
            .Run(0.5f, 0.07f, Bell, "C6 E6 G6 C7", 0.45f)
            .Room(0.6f).Master(Loud)),
        ("sfx_lose_game", new Track(1.7f)
            .Run(0, 0.2f, Marimba, "E5 D5 C5").Run(0.62f, 0.02f, Keys, "A3 E4 A4", 0.5f).Room(0.5f).Master(Normal)),
        ("sfx_warning_hard_level", new Track(1.4f)
            .Run(0, 0.3f, _ => Slide("A2", "A1", 0.28f), "A2 A2 A2")
            .Run(0, 0.3f, note => Horn(note, 0.24f), "A3 A3", 0.4f)
            .Run(0.6f, 0, note => Horn(note, 0.6f), "A3 E4", 0.35f)
            .Room(0.5f).Master(Normal)),
        ("sfx_new_mechanic_unlock", new Track(1.6f)
            .Run(0, 0.09f, Marimba, "F4 A4 C5 F5").Run(0.4f, 0.03f, Bell, "G5 B5 D6", 0.6f).Room(0.7f).Master(Normal)),
    ];

    /// <summary>
    /// Noise gains above 1, up to 3 for the bomb, set its share of the mix and cannot raise the
    /// final peak. Start times are worked out by hand: the six knocks of
    /// sfx_block_screwdriver_cleared are 0.045 s apart, the last at 0.225 s, so the Metal at 0.29 s
    /// follows them.
    /// </summary>
    private static (string, Track)[] Board() =>
    [
        ("sfx_place_block", new Track(0.15f).Add(0, Wood("G3")).Add(0, Slide("G3", "C3", 0.1f), 0.7f).Master(Quiet)),
        ("sfx_slide_block", new Track(0.2f).Add(0, Noise(500, 900, 0.2f, swells: true)).Master(Quiet / 2)),
        ("sfx_clear_block", new Track(0.7f)
            .Add(0, Noise(700, 3200, 0.3f, swells: true), 0.5f).Add(0, Slide("C4", "C5", 0.1f), 0.7f)
            .Run(0.05f, 0.06f, Marimba, "E5 G5 C6").Room(0.35f).Master(Normal)),
        ("sfx_block_layer_cleared", new Track(0.55f)
            .Add(0, Noise(2600, 900, 0.16f), 0.8f).Run(0.04f, 0.09f, Marimba, "D5 A5").Master(Normal)),
        ("sfx_block_ice_break", new Track(0.55f)
            .Add(0, Noise(4800, 3000, 0.14f)).Run(0.01f, 0.037f, Glass, "E7 A6 D7 G6", 0.4f).Room(0.3f).Master(Quiet)),
        ("sfx_crate_light_break", new Track(0.25f).Run(0, 0.05f, Wood, "E4 C4").Add(0, Noise(1500, 700, 0.1f), 0.9f).Master(Quiet)),
        ("sfx_crate_hard_break", new Track(0.6f)
            .Add(0, Slide("C3", "C2", 0.22f)).Add(0, Noise(1800, 400, 0.35f), 1.6f)
            .Run(0.02f, 0.062f, Wood, "G3 E4 A3 G4 C4", 0.6f).Master(Normal)),
        ("sfx_grid_gate_open_close", new Track(0.35f)
            .Add(0, Noise(350, 1100, 0.2f, swells: true), 1.6f).Add(0.17f, Wood("D4"), 0.7f).Master(Quiet)),
        ("sfx_grid_click_rock_block", new Track(0.3f).Add(0, Glass("A5"), 0.5f).Add(0, Wood("A3")).Master(Quiet)),
        ("sfx_block_key_cleared", new Track(0.7f).Run(0, 0.05f, Metal, "A6 E6 A6", 0.5f).Add(0.13f, Bell("D6")).Master(Normal)),
        ("sfx_block_lock_open", new Track(0.8f)
            .Run(0, 0.08f, Metal, "C5 G4").Add(0, Noise(3000, 2000, 0.05f)).Run(0.18f, 0.07f, Bell, "G5 D6", 0.6f).Master(Normal)),
        ("sfx_block_screwdriver_cleared", new Track(0.6f)
            .Run(0, 0.045f, Wood, "C5 D5 E5 G5 A5 C6").Add(0.29f, Metal("E6"), 0.7f).Master(Quiet)),
        ("sfx_block_bomb_exploded", new Track(1.2f)
            .Add(0, Slide("C3", "C1", 0.7f)).Add(0, Noise(1400, 90, 1f), 3f).Room(0.6f).Master(Loud)),
    ];

    /// <summary>
    /// Layers are timed to meet: in sfx_collect_booster the second marimba note falls at 0.07 +
    /// 0.08 = 0.15 s, just where the bell enters. Changing a step means moving such partners too.
    /// </summary>
    private static (string, Track)[] Boosters() =>
    [
        ("sfx_booster_appear", new Track(1.1f)
            .Add(0, Slide("C4", "C6", 0.3f), 0.5f).Run(0.1f, 0.045f, Bell, "C5 D5 E5 G5 A5 C6", 0.5f).Room(0.6f).Master(Normal)),
        ("sfx_collect_booster", new Track(0.7f)
            .Add(0, Slide("G3", "G5", 0.09f)).Run(0.07f, 0.08f, Marimba, "G5 C6").Add(0.15f, Bell("E6"), 0.4f).Master(Normal)),
        ("sfx_booster_freezer_start", new Track(1.3f)
            .Add(0, Noise(4800, 1500, 0.9f, swells: true), 0.5f).Run(0, 0.08f, Glass, "C7 A6 G6 E6 D6 C6", 0.6f).Room(0.8f).Master(Normal)),
        ("sfx_booster_freezer_end", new Track(0.8f)
            .Add(0, Noise(4200, 2600, 0.12f), 0.6f)
            .Run(0.06f, 0.11f, note => Slide(note, "C7", 0.09f), "C6 E6 G6", 0.7f).Room(0.6f).Master(Quiet)),
        ("sfx_booster_hammer_hit", new Track(0.5f)
            .Add(0, Slide("G3", "G1", 0.25f)).Add(0, Metal("G4"), 0.5f).Add(0, Noise(2200, 500, 0.18f), 1.3f).Room(0.3f).Master(Loud)),
        ("sfx_booster_magnet_trigger", new Track(1f)
            .Add(0, Slide("C3", "C5", 0.9f, wobble: 0.05f)).Add(0, Slide("G3", "G5", 0.9f, wobble: 0.04f), 0.5f)
            .Add(0.1f, Noise(400, 2500, 0.7f, swells: true), 0.5f).Room(0.4f).Master(Normal)),
    ];
}
