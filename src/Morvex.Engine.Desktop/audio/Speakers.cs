using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>The sound device, which pulls from the engine's mixer on a thread of its own.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;

    private readonly AudioStream stream;

    private Speakers()
    {
        AudioMixer.Current = new AudioMixer();
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, sampleSize: 32, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Opens the default device; null when the machine has none, and the program then runs silently.</summary>
    public static Speakers? Open()
    {
        SoundLibraryLog.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speakers();

        Log.Info(NoDevice);
        Console.Error.WriteLine(NoDevice);
        return null;
    }

    internal const string NoDevice = "There is no sound device; playing silently.";

    /// <summary>Holds all sound where it is, for as long as the application is paused.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        AudioMixer.Current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) =>
        AudioMixer.Current?.Mix(new Span<float>(buffer, (int)frames * Channels));
}
