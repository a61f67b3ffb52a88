namespace Quadrangle.Content.Sounds;

/// <summary>How one named clip is drawn: its length, whether it loops, what kind of clip it is, and the drawing itself.</summary>
internal readonly record struct SoundRecipe(string Name, float Seconds, bool Loop, SoundKind Kind, Action<Canvas> Draw)
{
    public bool Music => Kind == SoundKind.Music;
}
