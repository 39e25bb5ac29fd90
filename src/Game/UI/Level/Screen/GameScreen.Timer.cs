namespace Runtime.UI;

// The level timer: its length, its countdown and the flashing near its end.
public sealed partial class GameScreen
{
    private const float TimerTurnSeconds = 4f;

    private Label _timeText = null!;
    private Label _warningTimeText = null!;
    private IdleMotion _timerHand = null!;
    private float _timeWarningDuration;
    private float _timeWarningFlashAnimationDuration;
    private float _timeWarningFlashAnimationScale;
    private Color _timeWarningFlashAnimationColor;

    private float _playDuration;
    private int? _shownSeconds;
    private bool _hasFlashedTimeWarningAnimation;
    private int _timeWarningFlashStep;
    private Color _warningTimeTextOriginalColor;

    /// <summary>The level's time after all adjustments, in seconds.</summary>
    public float LevelPlayTimeConfig { get; private set; }

    /// <summary>Seconds that the countdown has run in this attempt.</summary>
    public float LevelPlayTimeDuration { get; private set; }

    public int LevelPlayReviveTimes { get; private set; }

    /// <summary>The time last granted after running out of it, whichever level that was in.</summary>
    public float LevelPlayReviveTimeConfig { get; private set; }

    /// <summary>Each loop of the level list takes a share of the authored time; the remote fraction scales the rest.</summary>
    public static float GetAdjustedPlayTime(float playTime, int loops, float remoteAdjustment)
    {
        var time = playTime + playTime * -Constant.LOOPED_LEVEL_PLAY_TIME_DEDUCTED_PERCENT * loops;
        return Math.Max(time + remoteAdjustment * time, Constant.MIN_LEVEL_PLAY_TIME);
    }

    // The flash near the end is posed by the countdown, and stops with it and the hand: beneath a window over a paused
    // level it would draw every frame.
    public void SetTimerVisual(bool isTimePaused)
    {
        // Going on from where it stands: its steps would otherwise count on through the pause and jump.
        if (!isTimePaused && !_timerHand.Enabled) _timerHand.Phase = -_timerHand.Transform.LocalEulerAngles.Z / 360;
        _timerHand.Enabled = !isTimePaused;
    }

    public void HandleLevelCountDownStarted() => SetTimerVisual(isTimePaused: false);

    public void HandleLevelPaused() => SetTimerVisual(isTimePaused: true);

    public void HandleLevelContinued() => SetTimerVisual(isTimePaused: false);

    public void HandleOnLevelRevived(LevelEndType levelEndType)
    {
        if (levelEndType == LevelEndType.FailedOutOfTime)
        {
            _playDuration = LevelPlayReviveTimeConfig = DataManager.Local.UserSegmentScript.revive_time;
            StopTimeWarningFlashAnimation();
            UpdateTimeText();
        }

        LevelPlayReviveTimes++;
        SetTimerVisual(isTimePaused: false);
    }

    protected override void OnUpdate()
    {
        if (!GameDirector.IsGameplayCountDownRunning) return;

        UpdateTimeText();
        _playDuration -= Time.DeltaTime;
        if (!_hasFlashedTimeWarningAnimation && _playDuration <= _timeWarningDuration) StartTimeWarningFlashAnimation();
        PoseTimeWarningFlash();

        LevelPlayTimeDuration += Time.DeltaTime;
        if (_playDuration <= 0f) GameDirector.EventDispatcher.RaiseLevelEnded(LevelEndType.FailedOutOfTime);
    }

    private void SetUpLevelConfigOnLevelPreloaded()
    {
        var level = DataManager.Config.CurrentLoadedLevelData;
        var remoteAdjustment = FirebaseManager.Instance.GetRemoteAdjustedTimeLevel(level.levelIndex);
        LevelPlayTimeConfig = GetAdjustedPlayTime(level.playTime, DataManager.Local.GetLooppedLevelTimes(), remoteAdjustment);
        _playDuration = LevelPlayTimeConfig;
        LevelPlayTimeDuration = 0f;
        LevelPlayReviveTimes = 0;

        UpdateTimeText();
        RestartTimerAnimation();
        SetTimerVisual(isTimePaused: true);
    }

    // The hand turns in the steps of the screen's idle motions, and its poses come round each turn: posed every frame
    // by a tween, it drew the clock again in every frame of a level.
    private void RestartTimerAnimation()
    {
        _timerHand.Transform.LocalRotation = Quaternion.Identity;
        _timerHand.Phase = 0;
    }

    private void UpdateTimeText()
    {
        var seconds = (int)_playDuration;
        if (seconds == _shownSeconds) return;

        _shownSeconds = seconds;
        _timeText.Text = _warningTimeText.Text = TimeUtility.GetFormatTimeDuration(seconds);
        // Painting the clock's text took a millisecond and a half of whichever frame the second turned in.
        var next = TimeUtility.GetFormatTimeDuration(Math.Max(seconds - 1, 0));
        _timeText.SetNextText(next);
        _warningTimeText.SetNextText(next);
    }

    private void StartTimeWarningFlashAnimation()
    {
        (_hasFlashedTimeWarningAnimation, _timeWarningFlashStep) = (true, 0);
        ShowWarningTime(true);
    }

    // In the idle motions' steps, to and fro: its few looks come round, each painted once a second, where a tween gave
    // the text a new colour, and so a new picture to paint, every frame.
    private void PoseTimeWarningFlash()
    {
        if (!_hasFlashedTimeWarningAnimation || !Time.IsStep(IdleMotion.StepsPerSecond)) return;

        var half = Math.Max(1, (int)MathF.Round(_timeWarningFlashAnimationDuration * IdleMotion.StepsPerSecond));
        var step = _timeWarningFlashStep++ % (2 * half);
        var share = Ease.OutQuad.Evaluate((float)(step <= half ? step : (2 * half) - step) / half);
        _warningTimeText.Color = Color.Lerp(_warningTimeTextOriginalColor, _timeWarningFlashAnimationColor, share);
        _warningTimeText.Transform.LocalScale = Vector3.One * (1 + ((_timeWarningFlashAnimationScale - 1) * share));
    }

    private void StopTimeWarningFlashAnimation()
    {
        KillTimeWarningFlash();
        ShowWarningTime(false);
    }

    private void KillTimeWarningFlash()
    {
        _hasFlashedTimeWarningAnimation = false;
        _warningTimeText.Color = _warningTimeTextOriginalColor;
        _warningTimeText.Transform.LocalScale = Vector3.One;
    }

    private void ShowWarningTime(bool isWarning)
    {
        _warningTimeText.SceneObject.SetActive(isWarning);
        _timeText.SceneObject.SetActive(!isWarning);
    }
}
