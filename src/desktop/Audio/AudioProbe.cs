using Microsoft.Xna.Framework.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Audio;

/// <summary>
/// Starts MonoGame's audio the first time <see cref="IsAvailable"/> is read, never before. A machine without a sound
/// device or without the OpenAL library gets one log line and a silent game, never a crash; every sound the game
/// makes asks <see cref="IsAvailable"/> first, since MonoGame throws on each new sound once its start failed.
/// </summary>
public sealed class AudioProbe
{
    private readonly Action _startAudio;
    private readonly ILog _log;
    private readonly Lazy<bool> _available;

    public AudioProbe(ILog log)
        : this(SoundEffect.Initialize, log)
    {
    }

    /// <summary>Takes the call that starts the audio system (MonoGame's own, or a test's).</summary>
    public AudioProbe(Action startAudio, ILog log)
    {
        _startAudio = startAudio;
        _log = log;
        _available = new Lazy<bool>(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether sounds can play; the first read starts the audio system (any thread, once).</summary>
    public bool IsAvailable => _available.Value;

    private bool Start()
    {
        try
        {
            _startAudio();
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"Audio: {Describe(e)}; the game runs silent.");
            return false;
        }
    }

    private static string Describe(Exception e)
    {
        var cause = e is TypeInitializationException { InnerException: { } inner } ? inner : e;
        return cause switch
        {
            NoAudioHardwareException => $"no sound device ({cause.Message})",
            DllNotFoundException => $"the OpenAL library is missing ({cause.Message})",
            _ => $"audio failed to start ({cause.GetType().Name}: {cause.Message})",
        };
    }
}
