/*
 * Shows developers a sheet with one row for each configured unit, loaded or not.
 * ShowMediationDebugger has Describe turn settings and live state into text, then BuildDebugger
 * lays the rows out. The texts are taken once, so an open sheet does not follow later changes.
 */
using System.Globalization;
using Huegate.Kit;

namespace Huegate.Services;

// The network's own view of its units, for developers.
internal sealed partial class LocalAdNetwork
{
    private const int DebuggerSortingOrder = 1050;
    private const float DebuggerHeight = 1500;

    public void ShowMediationDebugger()
    {
        Record("mediationDebugger");
        SceneObject.Build(() => BuildDebugger([.. settings.Units.Select(pair => (pair.Key, Describe(pair.Key, pair.Value)))]));
    }

    private string Describe(string unitId, AdUnitSettings unit)
    {
        var state = _units.GetValueOrDefault(unitId);
        // The first matching arm wins, so a visible banner that is refreshing reads as loading.
        // The state is null until a load or banner is first accepted, which needs a started
        // network.
        var now = state switch
        {
            { IsLoading: true } => "loading",
            { IsBannerVisible: true } => "on screen",
            { Ad: { } ad } => string.Create(CultureInfo.InvariantCulture, $"ready: ${ad.Info.Revenue * 1000:0.##} from {ad.Info.NetworkName}"),
            null when !IsInitialized => "network not started",
            _ => "nothing loaded",
        };
        // A parameter set to null counts as not set. The column is the one FloorOf last stored, or
        // the default before that.
        var floor = _unitParameters.GetValueOrDefault(unitId)?.GetValueOrDefault(settings.FloorParameter) is { } set
            ? $"floor {set} (set)"
            : $"column {state?.Column ?? AdUnitSettings.DefaultColumn}";
        // Silence is tested before no fill, as in Answer, so a bid with both flags is described
        // the way it plays.
        var bids = string.Join(", ", unit.Bids.Select(bid => bid switch
        {
            { Silent: true } => "silence",
            { NoFill: true } => "no fill",
            _ => string.Create(CultureInfo.InvariantCulture, $"{bid.Ecpm:0.##} {bid.Network}{(bid.FailDisplay ? " (fails)" : "")}"),
        }));
        return string.Create(CultureInfo.InvariantCulture, $"{unit.Format}, {unit.LatencySeconds:0.##} s, {floor}\n{now}\nbids: {bids}");
    }

    private static SceneObject BuildDebugger(List<(string Id, string Text)> units)
    {
        var canvas = Canvas.Create("MediationDebugger", DebuggerSortingOrder);
        var close = Ui.CloseButton<Button>();
        close.Clicked.AddListener(canvas.SceneObject.Destroy);
        var rows = units.Select(unit => Ui.Column(Ui.Strong(unit.Id).Aligned(Align.Left), Ui.Note(unit.Text).Wrapped().Aligned(Align.Left))
            .Gap(4).Padded(24, 16).On(Surfaces.Rounded, 0.8f, Theme.Sand).Named(unit.Id));
        var list = Ui.Well(Ui.ScrollList(Node.Each(rows))).Padded(Theme.SmallGap, Theme.SmallGap).GrowTall();
        var sheet = Ui.Panel(Ui.Column(list, close).Titled("Mediation", out _)).Height(DebuggerHeight);
        return canvas.With(Ui.Shade(Theme.Dim).Solid().Fill(), sheet).SceneObject;
    }
}
