namespace Ziradodu.Dovozovo.Game;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = GameOptions.ParseAndCheck(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        return GameApp.Run(options);
    }
}
