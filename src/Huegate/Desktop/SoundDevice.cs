/*
 * Plays each voice through a native channel of its own, a music stream for a looping voice and a
 * sound alias for any other. Update starts channels for new voices, copies volume, pitch and pause
 * to them, and frees those whose voice is over. It must run regularly, as it also refills the
 * music streams.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Desktop;

/// <summary>Makes the engine's voices heard. Without a device it does nothing.</summary>
internal sealed class SoundDevice : IDisposable
{
    // Long enough for music to play through a slow frame.
    private const int StreamBufferFrames = 8192;

    /// <summary>
    /// One loaded sound per clip, kept until Dispose; its aliases play the same samples.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<Voice, Channel> _channels = [];
    private readonly bool _isReady;

    public SoundDevice()
    {
        // Must come before the device is opened, which is when the driver probes and complains.
        SilenceDriverProbing();
        Raylib.InitAudioDevice();
        _isReady = Raylib.IsAudioDeviceReady();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public void Update(IReadOnlyList<Voice> voices)
    {
        if (!_isReady) return;

        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.IsOver && !_channels.ContainsKey(voice)) _channels[voice] = Start(voice);
        }

        // Goes over the channels, not the list, so a voice that has left the list is still
        // followed until it is over. Removing an entry during the loop is allowed for a
        // Dictionary.
        foreach (var (voice, channel) in _channels)
        {
            channel.Follow(voice);
            if (!voice.IsOver) continue;

            channel.Dispose();
            _channels.Remove(voice);
        }
    }

    public void Dispose()
    {
        if (!_isReady) return;

        // Aliases go before the sounds whose samples they share, and both before the device
        // closes.
        foreach (var channel in _channels.Values) channel.Dispose();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On Linux the sound driver prints pages of complaints on a machine without a sound card.</summary>
    private static unsafe void SilenceDriverProbing()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var driver)) return;

        // The driver passes arguments, but Ignore reads none, and under Cdecl the caller cleans
        // them up.
        var setHandler = NativeLibrary.GetExport(driver, "snd_lib_error_set_handler");
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    private Channel Start(Voice voice)
    {
        // Only a stream loops without a gap.
        if (voice.Loop) return new Channel(Raylib.LoadMusicStream(voice.Clip.Path), null, voice);
        // A clip that fails to load is cached too, so it is not read again; its voice gets a
        // channel with neither music nor sound.
        if (!_sounds.TryGetValue(voice.Clip, out var sound)) _sounds[voice.Clip] = sound = Raylib.LoadSound(voice.Clip.Path);
        return new Channel(null, Raylib.IsSoundValid(sound) ? Raylib.LoadSoundAlias(sound) : null, voice);
    }

    private sealed class Channel : IDisposable
    {
        private readonly Music? _music;
        private readonly Sound? _sound;

        public Channel(Music? music, Sound? sound, Voice voice)
        {
            (_music, _sound) = (music, sound);
            Raylib.SetAudioStreamVolume(Stream, voice.Volume);
            Raylib.PlayAudioStream(Stream);
        }

        private AudioStream Stream => _music?.Stream ?? _sound?.Stream ?? default;

        public void Follow(Voice voice)
        {
            Raylib.SetAudioStreamVolume(Stream, voice.Volume);
            // A negative pitch plays forwards at the same speed: -0.5 becomes 0.5.
            Raylib.SetAudioStreamPitch(Stream, Math.Abs(voice.Pitch));
            if (voice.IsPaused) Raylib.PauseAudioStream(Stream);
            else Raylib.ResumeAudioStream(Stream);
            if (_music is { } music) Raylib.UpdateMusicStream(music);
        }

        public void Dispose()
        {
            if (_music is { } music) Raylib.UnloadMusicStream(music);
            if (_sound is { } sound) Raylib.UnloadSoundAlias(sound);
        }
    }
}
