using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Characters.Security;

/// <summary>An award parsed from an incident's table text: its kind, its amount and the award line of the dialog.</summary>
public readonly record struct AnBaoAward(SpecialAwardType type, float value, string des);
