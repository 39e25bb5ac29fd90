/*
 * Numbers the crate shapes explicitly; GetAddressableCrateEntityKey gives each member its asset
 * key, so additions belong in both places.
 */
namespace Runtime.Definition;

/// <summary>Crate shapes.</summary>
public enum CrateType
{
    L_1 = 0,
    L_2 = 1,
    L_3 = 2,
    L_4 = 3,
    T_1 = 4,
    T_2 = 5,
    Plus_1 = 6,
    Plus_2 = 7,
    Rect_1x1 = 8,
    Rect_2x1 = 9,
    Rect_2x2 = 10,
    Rect_3x2 = 11,
    Rect_3x3 = 12,
    Rect_4x2 = 13,
    Rect_4x3 = 14,
    Rect_5x2 = 15,
}
