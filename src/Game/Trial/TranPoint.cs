using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Trial;

/// <summary>The car's route through one area of the trial campus: where it appears, stops, lets visitors out, and drives off to.</summary>
public sealed record TranPoint(Node startPoint, Node stopPoint, Node outPoint, Node endPoint);
