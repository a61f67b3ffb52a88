namespace Quadrangle.Content.Sounds;

/// <summary>A mono sample buffer to draw sounds into; on a loop, whatever runs past the end wraps to the start.</summary>
public sealed class Canvas
{
    public Canvas(float seconds, int sampleRate, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        Loop = loop;
        Samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Loop { get; }

    public int Length => Samples.Length;

    public float Seconds => (float)Samples.Length / SampleRate;

    public int Index(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds to one sample; a loop wraps the index, a one-shot drops what falls outside.</summary>
    public void Add(int index, float value)
    {
        var n = Samples.Length;
        if ((uint)index < (uint)n)
        {
            Samples[index] += value;
            return;
        }

        if (Loop)
        {
            index %= n;
            if (index < 0)
            {
                index += n;
            }
        }
        else if ((uint)index >= (uint)n)
        {
            return;
        }

        Samples[index] += value;
    }

    /// <summary>How many samples a sound starting at this index may write: a loop takes at most one turn.</summary>
    public int Room(int start, int wanted) => Loop ? Math.Min(wanted, Samples.Length) : Math.Clamp(Samples.Length - start, 0, wanted);

    public void Mix(Canvas other, float gain)
    {
        var n = Math.Min(Samples.Length, other.Samples.Length);
        for (var i = 0; i < n; i++)
        {
            Samples[i] += other.Samples[i] * gain;
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>Short linear fades at both ends of a one-shot so it starts and stops without a click.</summary>
    public void FadeEdges(float inSeconds, float outSeconds)
    {
        var n = Samples.Length;
        var fadeIn = Math.Min(n, Index(inSeconds));
        for (var i = 0; i < fadeIn; i++)
        {
            Samples[i] *= (float)i / fadeIn;
        }

        var fadeOut = Math.Min(n, Index(outSeconds));
        for (var i = 0; i < fadeOut; i++)
        {
            Samples[n - 1 - i] *= (float)i / fadeOut;
        }
    }
}
