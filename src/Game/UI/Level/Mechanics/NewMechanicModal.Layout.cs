using static Runtime.Definition.GameplayMechanicType;

namespace Runtime.UI;

public sealed partial class NewMechanicModal
{
    private static readonly NewMechanicInfoData[] Mechanics =
    [
        new(PointerBlock, "Arrow Block", "It slides only along its arrow.", "mechanic_arrow"),
        new(LayerBlock, "Shell Block", "Peel the shell off at its gate, then take the inner colour to its own.", "mechanic_shell"),
        new(StoneBlock, "Ice Block", "Ice holds a block fast. Each block you clear melts it by one.", "mechanic_ice"),
        new(CarvedBlock, "Star Block", "A star block leaves only through a star gate of its colour.", "mechanic_star"),
        new(LockedBlock, "Key and Lock", "Clear every block that carries a key to open the padlock.", "mechanic_lock"),
        new(CombinedBlock, "Linked Blocks", "Linked blocks move as one. Each leaves through its own gate.", "mechanic_linked"),
        new(Gate, "Gate Doors", "These doors open and close each time you clear a block.", "mechanic_doors"),
        new(Bomb, "Bomb Block", "Get the bomb out through its gate before it counts down to zero.", "mechanic_bomb"),
        new(ScrewBlock, "Screws", "To undo the screws, clear the block with the matching screwdriver.", "mechanic_screws"),
        new(ColorfulPath, "Colour Path", "Only blocks of the same colour may cross these tiles.", "mechanic_path"),
        new(StoneDoor, "Frozen Gate", "Ice seals this gate. Each block you clear melts it by one.", "mechanic_frozen_gate"),
        new(MovingOpenCloseGate, "Moving Cover", "The cover shuts a gate, and jumps to the next each time you clear a block.", "mechanic_cover"),
        new(GameplayMechanicType.Box, "Crate", "A crate hides what lies under it. Clear that many blocks to break it.", "mechanic_crate"),
        new(DoorColorChanger, "Changing Gate", "After each block, this gate turns the colour on its strip.", "mechanic_changing_gate"),
        new(DoorLock, "Locked Gate", "Clear the blocks that carry keys to unlock this gate.", "mechanic_locked_gate"),
    ];

    [Template(Constant.MODAL_NEW_MECHANIC)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<NewMechanicModal>(modal =>
    {
        modal._newMechanicsInfoData = Mechanics;
        modal._introductionTitleFormat = "{0}";
        return Ui.Column(
            Ui.Well(modal._mechanicIconImage = Ui.Icon(null), modal._instructionText = Ui.Body()),
            modal._tapToContinueButton = Ui.Button("Got it!"),
            Ui.Tag(Tone.Red, Ui.Caption("NEW!")).Rotated(12).At(Align.TopLeft, 70, -112).Pulsing(0.08f))
            .Titled("", out modal._introductionTitleText);
    });
}
