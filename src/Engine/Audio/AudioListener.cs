namespace Huegate.Engine.Audio;

/// <summary>Marks the place in the scene where sound is heard.</summary>
public sealed class AudioListener : Component;
