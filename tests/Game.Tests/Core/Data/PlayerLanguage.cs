using Quadrangle.Engine;

namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>Sets the player's language for one test; the engine's reset leaves it alone, so this puts English back.</summary>
public sealed class PlayerLanguage : IDisposable
{
    public PlayerLanguage(string language) => Application.Language = language;

    public void Dispose() => Application.Language = "en";
}
