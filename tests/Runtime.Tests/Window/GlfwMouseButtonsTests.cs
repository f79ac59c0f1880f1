using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// Quick clicks are read from the window library's own button events, whose callback setter is found in the raylib
/// library's symbol table: a raylib build without that table would quietly bring back lost clicks.
/// </summary>
public class GlfwMouseButtonsTests
{
    [Fact]
    public void The_shipped_raylib_library_names_the_button_callback_setter_beside_an_exported_function()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return;
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.FunctionOffsets(library, new[] { "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow" });
        Assert.NotNull(found);
        Assert.Equal(3, found!.Count);
        Assert.All(found.Values, offset => Assert.True(offset > 0));
    }

    [Fact]
    public void A_file_that_is_no_elf_library_names_nothing()
    {
        Assert.Null(ElfSymbols.Read(new byte[] { 1, 2, 3 }, new[] { "InitWindow" }));
        var truncated = new byte[64];
        new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1 }.CopyTo(truncated, 0);
        truncated[0x28] = 0xFF; // section headers past the end
        truncated[0x3A] = 64;
        truncated[0x3C] = 4;
        Assert.Null(ElfSymbols.Read(truncated, new[] { "InitWindow" }));
    }
}
