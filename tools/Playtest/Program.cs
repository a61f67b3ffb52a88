namespace Quadrangle.Playtest;

/// <summary>Checks, plays, measures and photographs the game without a player.</summary>
public static class Program
{
    private const string Usage = "usage: Playtest shots DIR";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        return args[0] switch
        {
            "shots" when args.Length >= 2 => Shots.Run(args[1]),
            _ => Fail(Usage),
        };
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
