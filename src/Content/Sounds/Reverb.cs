namespace Quadrangle.Content.Sounds;

/// <summary>A small mono room of damped combs and diffusing all-passes; on a loop it runs twice so its tail wraps.</summary>
public sealed class Reverb
{
    // Mutually prime delays in milliseconds, so the combs' echoes do not pile up on one another.
    private static readonly float[] CombMs = [25.3f, 26.9f, 28.9f, 30.7f, 32.3f, 33.8f];
    private static readonly float[] AllPassMs = [12.6f, 10.0f, 7.7f];
    private const float AllPassFeedback = 0.5f;

    /// <summary>Longer than the longest tail, which falls by 60 dB within about three seconds.</summary>
    private const float WarmUpSeconds = 4f;

    private readonly float[][] _combs;
    private readonly int[] _combPos;
    private readonly float[] _combLow;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassPos;
    private readonly float _feedback;
    private readonly float _damp;

    /// <param name="size">0 to 1: how long the tail rings.</param>
    /// <param name="damp">0 to 1: how quickly the highs die away in the tail.</param>
    public Reverb(int sampleRate, float size, float damp)
    {
        _feedback = 0.7f + (0.27f * Math.Clamp(size, 0f, 1f));
        _damp = Math.Clamp(damp, 0f, 0.95f);
        _combs = new float[CombMs.Length][];
        _combPos = new int[CombMs.Length];
        _combLow = new float[CombMs.Length];
        for (var i = 0; i < CombMs.Length; i++)
        {
            _combs[i] = new float[(int)(CombMs[i] * sampleRate / 1000f)];
        }

        _allPasses = new float[AllPassMs.Length][];
        _allPassPos = new int[AllPassMs.Length];
        for (var i = 0; i < AllPassMs.Length; i++)
        {
            _allPasses[i] = new float[(int)(AllPassMs[i] * sampleRate / 1000f)];
        }
    }

    /// <summary>Mixes the room into the canvas at the given wet level.</summary>
    public void Apply(Canvas canvas, float wet)
    {
        var samples = canvas.Samples;
        if (canvas.Loop)
        {
            // Playing the loop's last seconds first fills the room with its end, so its start hears the tail.
            // A short loop goes round as often as the tail is long.
            var n = samples.Length;
            var warm = (int)(WarmUpSeconds * canvas.SampleRate);
            var from = (((n - warm) % n) + n) % n;
            for (var k = 0; k < warm; k++)
            {
                Step(samples[(from + k) % n]);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * Step(samples[i]);
        }
    }

    private float Step(float x)
    {
        var input = x * 0.15f;
        var sum = 0f;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var pos = _combPos[c];
            var y = line[pos];
            _combLow[c] = (y * (1f - _damp)) + (_combLow[c] * _damp);
            line[pos] = input + (_combLow[c] * _feedback);
            _combPos[c] = pos + 1 == line.Length ? 0 : pos + 1;
            sum += y;
        }

        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var pos = _allPassPos[a];
            var delayed = line[pos];
            line[pos] = sum + (delayed * AllPassFeedback);
            sum = delayed - (sum * AllPassFeedback);
            _allPassPos[a] = pos + 1 == line.Length ? 0 : pos + 1;
        }

        return sum;
    }
}
