using System.Runtime.InteropServices;
using Raylib_cs;
using Tombfang.Engine.Audio;
using Tombfang.Engine.Services;

namespace Tombfang.RaylibBackend.Audio;

/// <summary>
/// A clip on raylib's device, known by its name from the start and filled once it has been synthesised;
/// until then it has no length and sources playing it stay quiet. Effects are loaded whole as a sound that
/// sources play through aliases; music and ambience keep their WAV bytes in native memory, because raylib
/// streams from that memory for as long as a music stream made from it lives.
/// </summary>
internal sealed unsafe class RaylibClip : IAudioClip, IDisposable
{
    private byte* wavData;
    private int wavLength;

    public RaylibClip(string id) => Id = id;

    public void Load(SynthClip synth)
    {
        Length = synth.Length;
        Streamed = synth.Loops;
        byte[] wav = synth.ToWav();
        if (Streamed)
        {
            wavLength = wav.Length;
            wavData = (byte*)NativeMemory.Alloc((nuint)wavLength);
            wav.CopyTo(new Span<byte>(wavData, wavLength));
        }
        else
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            Sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        Loaded = true;
    }

    public string Id { get; }
    public float Length { get; private set; }
    public bool Loaded { get; private set; }
    /// <summary>Played as a music stream rather than a sound.</summary>
    public bool Streamed { get; private set; }
    public Sound Sound { get; private set; }

    /// <summary>A fresh stream over this clip's memory; each playing source needs its own.</summary>
    public Music OpenStream()
    {
        ObjectDisposedException.ThrowIf(wavData == null, this);
        fixed (byte* type = ".wav\0"u8) return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wavData, wavLength);
    }

    public void Dispose()
    {
        if (!Loaded) return;
        if (Streamed)
        {
            if (wavData != null) NativeMemory.Free(wavData);
            wavData = null;
        }
        else if (Raylib.IsSoundValid(Sound)) Raylib.UnloadSound(Sound);
    }
}
