namespace Quadrangle.Game.Trial;

/// <summary>One offered trial room with what it pays: its price, its extra value and its need gains (Clean, Satiety, Mood, Health, Study).</summary>
public readonly record struct RoomPro(int id, int price, int extra, int[] pro);
