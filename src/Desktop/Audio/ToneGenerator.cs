/*
 * Computes a short decaying tone as 16-bit mono samples and hands it to raylib as a Sound, its
 * pitch picked by a hash of the name.
 */
using Raylib_cs;

namespace Orvanta.Desktop.Audio;

/// <summary>Short pleasant chimes made in code, one pitch per sound name, for sounds that have no file.</summary>
public static unsafe class ToneGenerator
{
    private const int SampleRate = 44100;
    private static readonly float[] s_Pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f];

    public static Sound Chime(string name)
    {
        // The cast to uint keeps the index from 0 to 5 even when the hash has overflowed to a
        // negative number.
        float frequency = s_Pentatonic[(int)((uint)StableHash(name) % s_Pentatonic.Length)];
        const float seconds = 0.18f;
        int frames = (int)(SampleRate * seconds);
        short* samples = (short*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(frames * sizeof(short)));
        try
        {
            for (int i = 0; i < frames; i++)
            {
                float t = i / (float)SampleRate;
                // Rises over the first 2.5 ms, so the start does not click, then decays to about
                // 4% by the end.
                float envelope = MathF.Exp(-t * 18f) * MathF.Min(1f, t * 400f);
                float tone = MathF.Sin(MathF.Tau * frequency * t) + 0.35f * MathF.Sin(MathF.Tau * frequency * 2f * t);
                samples[i] = (short)(tone * envelope * 0.3f * short.MaxValue);
            }
            var wave = new Wave { SampleCount = (uint)frames, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = samples };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // Raylib has copied the samples into its own buffer by now.
            System.Runtime.InteropServices.NativeMemory.Free(samples);
        }
    }

    private static int StableHash(string text)
    {
        // string.GetHashCode differs between processes; this sum gives a name the same pitch in
        // every run.
        int hash = 17;
        foreach (char c in text)
            hash = hash * 31 + c;
        return hash;
    }
}
