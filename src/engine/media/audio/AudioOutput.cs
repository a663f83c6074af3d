using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvenda.Engine.Media;

/// <summary>
/// Makes the mixer heard for as long as the host keeps it. The sound card is only held while something plays;
/// without one the app runs silently.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>How often to look whether the sound card can be let go.</summary>
    private const double IdleCheckSeconds = 2;

    private readonly CancellationTokenSource _lifetime = new();
    private unsafe SDL_AudioStream* _stream;
    private bool _isOpen;

    public AudioOutput() => AudioMixer.Woken += Wake;

    public void Dispose()
    {
        AudioMixer.Woken -= Wake;
        _lifetime.Cancel();
        Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Supply(nint context, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockSamples = 512;
        var block = stackalloc float[BlockSamples];
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            AudioMixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }

    private void Wake()
    {
        if (_isOpen)
            return;
        if (Open())
        {
            CloseWhenIdle().Forget();
            return;
        }

        Log.Info($"Running without sound: {SDL_GetError()}");
        AudioMixer.Woken -= Wake;
        Close();
    }

    private async Task CloseWhenIdle()
    {
        // Idle at two looks in a row, so that the end of a sound has left the card's buffer.
        for (var idleLooks = 0; idleLooks < 2; idleLooks = AudioMixer.IsIdle ? idleLooks + 1 : 0)
            await Wait.Seconds(IdleCheckSeconds, _lifetime.Token);
        Close();
    }

    private unsafe bool Open()
    {
        _isOpen = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (!_isOpen)
            return false;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioClip.Channels, freq = AudioClip.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, 0);
        return _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    private unsafe void Close()
    {
        if (!_isOpen)
            return;
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _stream = null;
        _isOpen = false;
    }
}
