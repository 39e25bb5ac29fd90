/*
 * Shows a validator's name beside its result, coloured by severity. Set reads the validator once;
 * the overlay makes new rows when it is enabled and does not refresh these in between.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>The name of a readiness check and its result.</summary>
public sealed class ValidatorElement : Component
{
    private static readonly Color ValidColor = new(0, 1, 0, 1);
    private static readonly Color InvalidColor = new(1, 0, 0, 1);
    /// <summary>
    /// The f suffix avoids integer division, in which 235 / 255 would be 0 instead of about 0.92.
    /// </summary>
    private static readonly Color WarningColor = new(1, 235 / 255f, 4 / 255f, 1);
    private static readonly Color NoneColor = Color.White;

    private Label txtName = null!;
    private Label txtStatus = null!;

    /// <summary>
    /// A passed check is green whatever its level; a failed one is white for None, yellow for
    /// Warning and red otherwise.
    /// </summary>
    public void Set(IValidator validator)
    {
        txtName.Text = Name = validator.Name;
        (txtStatus.Text, txtStatus.Color) = validator switch
        {
            { IsValid: true } => ("Valid", ValidColor),
            { Level: EValidatorLevel.None } => ("Invalid", NoneColor),
            { Level: EValidatorLevel.Warning } => ("Invalid", WarningColor),
            _ => ("Invalid", InvalidColor),
        };
    }

    internal static ValidatorElement Build() => Ui.Element<ValidatorElement>(row => Ui.Row(
        row.txtName = Ui.Text("", Theme.DataText).Tinted(Color.White).OneLine().Aligned(Align.Left).Grow(),
        row.txtStatus = Ui.Caption()).Padded(12, 0).Height(56));
}
