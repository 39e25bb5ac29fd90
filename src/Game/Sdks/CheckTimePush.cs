using System.Collections;

namespace Runtime.Sdks;

/// <summary>Reports each second of play once: an hour at a time, and the rest whenever the app pauses or quits.</summary>
public sealed class CheckTimePush : Component
{
    private const int SecondsPerReport = 3600;

    private int timeRun;

    private static string ADJUST_ID => Platform.Settings.Attribution.EngagementToken;

    protected override void OnStart() => StartRoutine(CountSeconds());

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused) Report();
    }

    protected override void OnAppQuit() => Report();

    private IEnumerator CountSeconds()
    {
        var second = Delay.Seconds(1);
        while (true)
        {
            yield return second;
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
