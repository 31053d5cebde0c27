namespace Zuppets.Game.Core;

// Stand-in until the engine's Log lands on main; removed then.
internal static class GameLog
{
    public static void Info(string line) => Console.Error.WriteLine(line);
    public static void Error(string line) => Console.Error.WriteLine(line);
}
