namespace Tombfang.Engine.Audio;

/// <summary>
/// Mixes simple voices (swept tones and filtered noise, each with its own envelope) into one buffer.
/// Recipes stack a few of these per sound; <see cref="Build"/> then scales the mix to a set peak, so
/// no recipe can clip however many voices it stacks.
/// </summary>
public sealed class SoundBuilder
{
    public const int SampleRate = 22050;

    private readonly float[] mix;
    private SynthNoise noise;

    public SoundBuilder(float seconds, int seed)
    {
        mix = new float[Math.Max(1, (int)(seconds * SampleRate))];
        noise = new SynthNoise(seed);
    }

    public float Seconds => mix.Length / (float)SampleRate;

    /// <summary>A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// with optional vibrato (depth as a fraction of the pitch).</summary>
    public SoundBuilder Tone(float start, float length, float fromHz, float toHz, Waveform wave = Waveform.Sine,
        float gain = 1f, float attack = 0.005f, float curve = 1f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        Span(start, length, out int first, out int count);
        // The glide multiplies the pitch by the same ratio every sample.
        double glide = count > 1 ? Math.Pow(toHz / (double)fromHz, 1.0 / (count - 1)) : 1.0;
        double pitch = fromHz;
        for (int i = 0; i < count; i++, pitch *= glide)
        {
            float t = i / (float)SampleRate;
            double hz = pitch;
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            mix[first + i] += gain * Envelope(t, length, attack, curve) * Shape(wave, phase);
        }
        return this;
    }

    /// <summary>Noise through a low-pass filter whose cut-off slides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; <paramref name="highPassHz"/> above 0 also removes the rumble below it.</summary>
    public SoundBuilder Noise(float start, float length, float fromHz, float toHz, float gain = 1f,
        float attack = 0.002f, float curve = 1f, float highPassHz = 0f, float pulseHz = 0f)
    {
        Span(start, length, out int first, out int count);
        float low = 0, rumble = 0;
        float highA = highPassHz > 0 ? Coefficient(highPassHz) : 0;
        float sweep = count > 1 ? MathF.Pow(toHz / fromHz, 1f / (count - 1)) : 1f;
        float cutoff = fromHz;
        for (int i = 0; i < count; i++, cutoff *= sweep)
        {
            float t = i / (float)SampleRate;
            low += Coefficient(cutoff) * (noise.Next() - low);
            float sample = low;
            if (highPassHz > 0)
            {
                rumble += highA * (low - rumble);
                sample = low - rumble;
            }
            // A pulse gates the noise into beats: rotor blades, rattles, footfalls in a loop.
            if (pulseHz > 0) sample *= MathF.Pow(0.5f + 0.5f * MathF.Cos(2 * MathF.PI * pulseHz * t), 4f);
            mix[first + i] += gain * Envelope(t, length, attack, curve) * sample;
        }
        return this;
    }

    /// <summary>The mix scaled so that its loudest sample sits at <paramref name="peak"/> of full scale.</summary>
    public SynthClip Build(string name, bool loops, float peak = 0.9f)
    {
        float max = 0;
        foreach (var s in mix) max = MathF.Max(max, MathF.Abs(s));
        var samples = (float[])mix.Clone();
        if (max > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return new SynthClip(name, SampleRate, samples, loops);
    }

    /// <summary>A seamless loop: the last <paramref name="crossfade"/> seconds of the mix are faded into its
    /// start and cut off, so the end flows into the beginning without a click.</summary>
    public SynthClip BuildLoop(string name, float crossfade, float peak = 0.8f)
    {
        int fade = Math.Clamp((int)(crossfade * SampleRate), 1, mix.Length / 2);
        int length = mix.Length - fade;
        var looped = new float[length];
        Array.Copy(mix, looped, length);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            looped[i] = mix[i] * k + mix[length + i] * (1f - k);
        }
        return new SoundBuilder(looped, noise).Build(name, loops: true, peak);
    }

    private SoundBuilder(float[] samples, SynthNoise noise)
    {
        mix = samples;
        this.noise = noise;
    }

    private void Span(float start, float length, out int first, out int count)
    {
        first = Math.Clamp((int)(start * SampleRate), 0, mix.Length);
        count = Math.Clamp((int)(length * SampleRate), 0, mix.Length - first);
    }

    // Linear attack, then a fall to silence whose shape is set by the curve (1 linear, higher is
    // more percussive, 0 held); a falling voice ends at zero so it does not click when it stops.
    private static float Envelope(float t, float length, float attack, float curve)
    {
        if (t < attack) return t / attack;
        if (curve <= 0) return 1f; // held: loops fade their own seam
        float rest = MathF.Max(length - attack, 1e-4f);
        float left = Math.Clamp(1f - (t - attack) / rest, 0f, 1f);
        return MathF.Pow(left, curve);
    }

    private static float Coefficient(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2 * phase - 1),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };
}
