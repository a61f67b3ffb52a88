using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Characters.Students;

/// <summary>A speech bubble a student says: its kind, its line, the room type it is about (-1 for none) and how long it shows.</summary>
public readonly record struct DialogBubble(DialogBubbleType Type, string Text, int RoomType, float Duration);
