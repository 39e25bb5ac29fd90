/*
 * Draws one ad unit as a tappable row of text, in a plain form and two price-floor forms. Build
 * makes the labels and the row, SetAdUnit attaches a unit and writes its id line, and OnUpdate
 * rewrites state, revenue and floor from that unit. The subclasses change only the texts and the
 * source of the floor, through the virtual line methods. The row keeps a reference to the unit, so
 * a tap acts on the unit itself.
 */
using System.Globalization;
using Huegate.Kit;

namespace Quon.Advertisement.Max;

/// <summary>
/// One ad unit on the debug views, redrawn every frame. A tap loads a unit that has nothing, or shows one that is loaded.
/// </summary>
public class AdUnitVisualizer : Button
{
    private static readonly Color LoadingColor = new(1, 235 / 255f, 4 / 255f, 1);
    private static readonly Color LoadedColor = new(0, 1, 0, 1);
    private static readonly Color LoadFailedColor = new(1, 0, 0, 1);
    private static readonly Color DisplayedColor = new(0, 1, 1, 1);

    private const float LineHeight = 44;
    private const float RowGap = 4;
    private const float RowPadding = 20;

    private Label txtId = null!;
    private Label txtState = null!;
    private Label txtRevenue = null!;
    private Label? txtFloor;
    private AdUnit? _adUnit;

    public AdUnit? AdUnit => _adUnit;

    /// <summary>
    /// None, and any state without a case here, reads as white.
    /// </summary>
    public static Color ColorOf(EAdUnitState state) => state switch
    {
        EAdUnitState.Loading => LoadingColor,
        EAdUnitState.Loaded => LoadedColor,
        EAdUnitState.LoadFailed => LoadFailedColor,
        EAdUnitState.Displayed => DisplayedColor,
        _ => Color.White,
    };

    public static AdUnitVisualizer Build(string name) => Build<AdUnitVisualizer>(name, new Color(0.1f, 0.1f, 0.15f, 0.7f), floorLine: null);

    /// <summary>A row of the given kind, ready to take a unit.</summary>
    protected static T Build<T>(string name, Color background, string? floorLine) where T : AdUnitVisualizer, new()
    {
        // The id label is two lines high because IdLine may put the ad id on a line below the
        // identifier.
        var (id, state, revenue) = (Line("TxtId", 2).Set(label => label.Font = Font.Display), Line("TxtState").Aligned(Align.Right), Line("TxtRevenue"));
        var floor = floorLine is null ? null : Line(floorLine);
        // With a floor line, the floor stands beside the state and the revenue gets a line of its
        // own; without one, the revenue takes the place beside the state.
        var lines = Ui.Column(id, Ui.Row(floor ?? revenue, state).Gap(8).Named("MidRow"), floor is null ? null : revenue)
            .Gap(RowGap).Padded(RowPadding, RowPadding / 2).On(Surfaces.Rounded, tint: background);
        var row = Ui.Tappable<T>(lines.Height(lines.Padding.Total.Y + (floor is null ? 3 : 4) * LineHeight + 2 * RowGap)).Named(name);
        (row.txtId, row.txtState, row.txtRevenue, row.txtFloor) = (id, state, revenue, floor);
        row.Clicked.AddListener(row.OnTap);
        return row;

        static Label Line(string name, int lines = 1) =>
            Ui.Text("", Theme.DataText).Tinted(Color.White).OneLine().Aligned(Align.Left).Height(lines * LineHeight).Grow().Named(name);
    }

    /// <summary>
    /// A null unit stops the updates but leaves the last texts on show. The id line is written only
    /// here, so it does not follow a later change of the unit's id.
    /// </summary>
    public void SetAdUnit(AdUnit? unit)
    {
        _adUnit = unit;
        if (unit is not null) txtId.Text = IdLine(unit);
    }

    protected virtual string IdLine(AdUnit unit) => $"[Default] {unit.Identifier}\n{unit.AdId}";

    protected virtual string StateLine(EAdUnitState state) => $"{state}";

    protected virtual string RevenueLine(AdUnit unit) => $"${unit.Ecpm:F2}";

    /// <summary>
    /// Zero stands for no floor, and OnUpdate then blanks the line.
    /// </summary>
    protected virtual double FloorOf(AdUnit unit) => 0;

    protected virtual string FloorLine(AdUnit unit) => "";

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_adUnit is not { } unit) return;

        var color = ColorOf(unit.State);
        txtState.Text = StateLine(unit.State);
        if (txtState.Color != color) txtState.Color = color;
        txtRevenue.Text = unit.Ecpm != 0 ? RevenueLine(unit) : "";
        // Rows built without a floor line have no label here, and the assignment is skipped.
        txtFloor?.Text = FloorOf(unit) != 0 ? FloorLine(unit) : "";
    }

    private void OnTap()
    {
        // The state is read at the moment of the tap. Loading and Displayed match no case, so a
        // tap then does nothing.
        switch (_adUnit)
        {
            case { State: EAdUnitState.None or EAdUnitState.LoadFailed } unit:
                unit.Load(null, null);
                break;
            case { State: EAdUnitState.Loaded } unit:
                unit.Show();
                break;
        }
    }
}

/// <summary>A price-floor unit of the bidfloor-super strategy.</summary>
public sealed class BidfloorSuperAdUnitVisualizer : AdUnitVisualizer
{
    /// <summary>
    /// Hides the base Build, so that a call through this class gives its own row type.
    /// </summary>
    public static new BidfloorSuperAdUnitVisualizer Build(string name) =>
        Build<BidfloorSuperAdUnitVisualizer>(name, new Color(0.05f, 0.12f, 0.2f, 0.8f), floorLine: "TxtBidfloor");

    protected override string IdLine(AdUnit unit) => $"[Bidfloor] {unit.Identifier}\n{unit.AdId}";

    protected override string RevenueLine(AdUnit unit) => $"ECPM: ${unit.Ecpm:F2}";

    protected override double FloorOf(AdUnit unit) => unit.BidPrice;

    protected override string FloorLine(AdUnit unit) => $"Floor: ${unit.BidPrice:F2}";
}

/// <summary>A unit of the dynamic-bidfloor strategy, which loads at a floor worked out for it.</summary>
public sealed class DynamicAdUnitVisualizer : AdUnitVisualizer
{
    public static new DynamicAdUnitVisualizer Build(string name) => Build<DynamicAdUnitVisualizer>(name, new Color(0, 0, 0, 0.5f), floorLine: "TxtDynamicPrice");

    protected override string IdLine(AdUnit unit) => $"{unit.Identifier}\n{unit.AdId}";

    protected override string StateLine(EAdUnitState state) => $"State: {state}";

    /// <summary>
    /// Always written with a decimal point, whereas the interpolated amounts of the other rows
    /// follow the current culture.
    /// </summary>
    protected override string RevenueLine(AdUnit unit) => "ECPM: $" + unit.Ecpm.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only an AdUnitDynamic carries a computed floor; any other unit counts as 0 and its line
    /// stays blank.
    /// </summary>
    protected override double FloorOf(AdUnit unit) => (unit as AdUnitDynamic)?.DynamicPrice ?? 0;

    protected override string FloorLine(AdUnit unit) => "Floor: $" + FloorOf(unit).ToString("F2", CultureInfo.InvariantCulture);
}
