namespace Huegate.Services;

/// <summary>The kinds of haptic feedback that the game gives.</summary>
public enum HapticPulse
{
    Medium,
    Heavy,
    Vibration,
}

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>
    /// The player's switch. The plain <see cref="HapticPulse.Vibration"/>, which samples that switch, ignores it.
    /// </summary>
    bool Enabled { get; set; }

    void Play(HapticPulse pulse);
}
