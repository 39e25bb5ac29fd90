namespace Runtime.Sdks;

/// <summary>Reports each second of play once: an hour at a time, and the rest whenever the app pauses or quits.</summary>
public sealed class CheckTimePush : Component
{
    private const int SecondsPerReport = 3600;

    private int timeRun;
    private float _sinceCounted;

    private static string ADJUST_ID => Platform.Settings.Attribution.EngagementToken;

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused) Report();
    }

    protected override void OnAppQuit() => Report();

    // Counted in the frames there are anyway, in game time, which stands while paused: a timed wait for each second
    // would wake a resting frame loop for it.
    protected override void OnUpdate()
    {
        for (_sinceCounted += Time.DeltaTime; _sinceCounted >= 1; _sinceCounted--)
        {
            if (++timeRun >= SecondsPerReport) Report();
        }
    }

    private void Report()
    {
        if (timeRun == 0) return;
        Platform.Attribution.TrackEvent(
            new AttributionEvent(ADJUST_ID) { PartnerParameters = [new("engagement_time", $"{timeRun}")] });
        timeRun = 0;
    }
}
