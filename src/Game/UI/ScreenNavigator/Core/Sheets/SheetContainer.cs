/*
 * Keeps loaded sheets in a list and switches between them. A sheet's id is its index in that list,
 * so a sheet must be registered before it can be shown. Show and Hide both end in SwitchAsync,
 * where a null id means that nothing is to be shown, and which throws while another transition is
 * running.
 */
namespace KelmScreenNavigator.Runtime.Core.Sheets;

/// <summary>Holds registered sheets and shows one of them.</summary>
public sealed class SheetContainer : ContainerLayer
{
    private readonly List<(string ResourcePath, Sheet Sheet)> _sheets = [];

    public int? ActiveSheetId { get; private set; }
    public Sheet? ActiveSheet => ActiveSheetId is { } id ? _sheets[id].Sheet : null;

    public AsyncProcessHandle Register(SheetOptions options, params object[] args) => new(RegisterAsync(options, args));

    public AsyncProcessHandle Show(int sheetId, bool playAnimation) => new(SwitchAsync(sheetId, playAnimation));

    /// <summary>
    /// A path that was not registered gives the index -1, on which the list lookup in SwitchAsync
    /// throws. The first entry wins if a path occurs twice.
    /// </summary>
    public AsyncProcessHandle Show(string resourcePath, bool playAnimation) =>
        Show(_sheets.FindIndex(entry => entry.ResourcePath == resourcePath), playAnimation);

    public AsyncProcessHandle Hide(bool playAnimation) => new(SwitchAsync(null, playAnimation));

    public override void CleanUp()
    {
        foreach (var (_, sheet) in _sheets) sheet.Cleanup().Forget();
    }

    private async Task RegisterAsync(SheetOptions options, object[] args)
    {
        var sheet = await LoadAsync<Sheet>(options.ResourcePath, options.LoadAsync, "Cannot register because the ");
        // Switched off before it is initialized, so it stays unseen until SwitchAsync activates
        // it.
        sheet.ActiveSelf = false;
        await sheet.Initialize(args);
        _sheets.Add((options.ResourcePath, sheet));
        // The new sheet is last in the list, so the first one registered reports id 0.
        options.OnLoaded?.Invoke(_sheets.Count - 1, sheet);
    }

    private async Task SwitchAsync(int? sheetId, bool playAnimation)
    {
        if (IsInTransition)
        {
            throw new InvalidOperationException("Cannot transition because there is a sheet already in transition.");
        }

        if (sheetId is not null && sheetId == ActiveSheetId)
        {
            throw new InvalidOperationException($"Cannot transition because the sheet {sheetId} is already active.");
        }

        var (exit, enter) = (ActiveSheet, sheetId is { } id ? _sheets[id].Sheet : null);
        await RunTransitionAsync(async () =>
        {
            enter?.ActiveSelf = true;
            await Both(exit?.WillExit(), enter?.WillEnter());
            await Both(
                exit is null ? null : KelmScreenNavigatorSettings.FadeOut.PlayAsync(exit, playAnimation),
                enter is null ? null : KelmScreenNavigatorSettings.FadeIn.PlayAsync(enter, playAnimation));
            // Changed only after both fades, so ActiveSheet still names the leaving sheet while
            // they play.
            ActiveSheetId = sheetId;
            exit?.ActiveSelf = false;
            exit?.DidExit();
            enter?.DidEnter();
        });
    }
}
