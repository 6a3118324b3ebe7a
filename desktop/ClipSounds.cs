using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>One clip as a raylib sound plus aliases that share its samples, so several copies can play at once.</summary>
internal sealed class ClipSounds
{
    private int nextSteal;

    private ClipSounds(Sound[] slots) => Slots = slots;

    /// <summary>Slot 0 owns the sample data; the rest are aliases of it.</summary>
    public Sound[] Slots { get; }

    public static unsafe ClipSounds Load(AudioClip clip, int voices)
    {
        var pcm = ToPcm16(clip.Samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into the sound, so the pinned buffer may go afterwards.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var slots = new Sound[Math.Max(1, voices)];
        slots[0] = sound;
        for (int i = 1; i < slots.Length; i++) slots[i] = Raylib.LoadSoundAlias(sound);
        return new ClipSounds(slots);
    }

    /// <summary>A slot that is silent, or else the one that started longest ago.</summary>
    public int NextSlot()
    {
        for (int i = 0; i < Slots.Length; i++)
            if (!Raylib.IsSoundPlaying(Slots[i])) return i;
        int slot = nextSteal;
        nextSteal = (nextSteal + 1) % Slots.Length;
        return slot;
    }

    public void Unload()
    {
        for (int i = Slots.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(Slots[i]);
        Raylib.UnloadSound(Slots[0]);
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }
}
