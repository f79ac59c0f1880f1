using BenchmarkDotNet.Running;

namespace Ziradodu.Bench;

/// <summary>
/// Benchmarks. `dotnet run -c Release --project bench` runs them all through BenchmarkDotNet;
/// `-- --quick` runs the plain timing loops only (a few seconds, used as a smoke check).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains(FirstMinutesTimings.ChildFlag))
        {
            var code = FirstMinutesTimings.Child();
            Console.Out.Flush();
            Environment.Exit(code);
        }
        if (Array.IndexOf(args, ReturningGuest.ChildFlag) is var at and >= 0 && at + 1 < args.Length)
        {
            var code = ReturningGuest.Prepare(args[at + 1]);
            Console.Out.Flush();
            Environment.Exit(code);
        }
        if (args.Contains("--quick"))
        {
            // Exit outright: a server or pool thread a timing left behind must not keep the smoke run alive.
            var code = QuickTimings.Run(args);
            Console.Out.Flush();
            Environment.Exit(code);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
