namespace Quadrangle.Content.Sounds;

/// <summary>The interface's own cues: short and soft, so that they sit under the campus's sounds.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft wooden tap: a high struck note over a small low knock, gone within a tenth of a second.</summary>
    public static void Click(Canvas c)
    {
        Voices.Marimba(c, 0f, Note.Frequency("G5"), 0.6f, 0.04f);
        Voices.Thump(c, 0f, 420f, 180f, 0.025f, 0.35f);
        Voices.Noise(c, 0f, 0.012f, 3200f, 1.5f, 0.15f, 0.001f, 0.008f, 2901);
    }
}
