namespace Ziradodu.Dovozovo.Game;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The data folder is checked by the game's set-up, beside the window's opening.
        var options = GameOptions.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        return GameApp.Run(options);
    }
}
