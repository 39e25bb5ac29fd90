/*
 * Supplies the table of mechanic introductions and the single dialog template that serves them
 * all. Building the template hands the table, the title format and the empty controls to the
 * modal; Initialize then picks one entry by its mechanic type and fills the controls from it.
 * Adding an introduction therefore takes a new entry here and no new layout.
 */
using static Runtime.Definition.GameplayMechanicType;

namespace Runtime.UI;

public sealed partial class NewMechanicModal
{
    /// <summary>
    /// Initialize looks entries up by type and takes the first match, so the order matters only
    /// between duplicates, and a type without an entry cannot be shown. The third value is a key
    /// for Sprite.Load. Box carries its type name because the UI code also has a type called Box.
    /// </summary>
    private static readonly NewMechanicInfoData[] Mechanics =
    [
        new(PointerBlock, "Arrow Block", "mechanic_arrow",
            "It slides only along its arrow."),
        new(LayerBlock, "Shell Block", "mechanic_shell",
            "Peel the shell off at its gate, then take the inner colour to its own."),
        new(StoneBlock, "Ice Block", "mechanic_ice",
            "Ice holds a block fast. Each block you clear melts it by one."),
        new(CarvedBlock, "Star Block", "mechanic_star",
            "A star block leaves only through a star gate of its colour."),
        new(LockedBlock, "Key and Lock", "mechanic_lock",
            "Clear every block that carries a key to open the padlock."),
        new(CombinedBlock, "Linked Blocks", "mechanic_linked",
            "Linked blocks move as one. Each leaves through its own gate."),
        new(Gate, "Gate Doors", "mechanic_doors",
            "These doors open and close each time you clear a block."),
        new(Bomb, "Bomb Block", "mechanic_bomb",
            "Get the bomb out through its gate before it counts down to zero."),
        new(ScrewBlock, "Screws", "mechanic_screws",
            "To undo the screws, clear the block with the matching screwdriver."),
        new(ColorfulPath, "Colour Path", "mechanic_path",
            "Only blocks of the same colour may cross these tiles."),
        new(StoneDoor, "Frozen Gate", "mechanic_frozen_gate",
            "Ice seals this gate. Each block you clear melts it by one."),
        new(MovingOpenCloseGate, "Moving Cover", "mechanic_cover",
            "The cover shuts a gate, and jumps to the next each time you clear a block."),
        new(GameplayMechanicType.Box, "Crate", "mechanic_crate",
            "A crate hides what lies under it. Clear that many blocks to break it."),
        new(DoorColorChanger, "Changing Gate", "mechanic_changing_gate",
            "After each block, this gate turns the colour on its strip."),
        new(DoorLock, "Locked Gate", "mechanic_locked_gate",
            "Clear the blocks that carry keys to unlock this gate."),
    ];

    [Template(Constant.MODAL_NEW_MECHANIC)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<NewMechanicModal>(modal =>
    {
        // Every window built from this template shares the one static array, so treat its entries
        // as read-only.
        modal._newMechanicsInfoData = Mechanics;
        // With this format the title is the bare mechanic name: "Bomb Block" stays "Bomb Block".
        modal._introductionTitleFormat = "{0}";
        return Ui.Column(
            Ui.Well(modal._mechanicIconImage = Ui.Icon(null), modal._instructionText = Ui.Body()),
            modal._tapToContinueButton = Ui.Button("Got it!"),
            Ui.Tag(Tone.Red, Ui.Caption("NEW!")).Rotated(12).At(Align.TopLeft, 70, -112).Pulsing(0.08f))
            .Titled("", out modal._introductionTitleText);
    });
}
