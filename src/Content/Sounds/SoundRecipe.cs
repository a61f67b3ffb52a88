namespace Quadrangle.Content.Sounds;

/// <summary>How one named clip is drawn: its length, whether it loops, whether it is music, and the drawing itself.</summary>
internal readonly record struct SoundRecipe(string Name, float Seconds, bool Loop, bool Music, Action<Canvas> Draw);
