namespace Quadrangle.Content.Sounds;

/// <summary>What a clip of the bank is for: an effect in the world, a music loop, or a sound of the interface.</summary>
internal enum SoundKind
{
    Effect,
    Music,
    Interface,
}
