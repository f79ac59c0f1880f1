namespace Ziradodu.TestSupport;

/// <summary>The small programs some tests run as a child process, built beside the tests into tests/NAME/bin.</summary>
public static class HelperProgram
{
    /// <summary>The built helper's assembly, in the test run's own configuration and framework.</summary>
    public static string PathOf(string name)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var (framework, configuration) = (output.Name, output.Parent!.Name);
        var tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, name, "bin", configuration, framework, name + ".dll");
    }
}
