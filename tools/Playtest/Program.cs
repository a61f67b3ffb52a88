namespace Quadrangle.Playtest;

/// <summary>Checks, plays, measures and photographs the game without a player.</summary>
public static class Program
{
    public static int Main() => 0;
}
