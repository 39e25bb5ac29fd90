namespace Huegate.Services;

/// <summary>Journals the pulses that a phone would give.</summary>
internal sealed class LocalHaptics(Journal journal) : IHaptics
{
    public bool Enabled { get; set; } = true;

    public void Play(HapticPulse pulse)
    {
        if (Enabled || pulse == HapticPulse.Vibration) journal.Write("haptics", "pulse", new { name = pulse.ToString() });
    }
}
