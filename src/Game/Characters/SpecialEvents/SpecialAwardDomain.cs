using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>One award drawn for a step of a special event: its kind, its amount and the line the dialog shows.</summary>
public readonly record struct SpecialAwardDomain(SpecialAwardType type, float value, string des);
