using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// Quick clicks are read from the window library's own button events, whose callback setter is found in the raylib
/// library's symbol table: a raylib build without that table would quietly bring back lost clicks.
/// </summary>
[Collection(Utils.ProcessWideCollection.Name)]
public class GlfwMouseButtonsTests
{
    [Fact]
    public void A_press_and_release_that_came_in_one_poll_still_reach_the_frame_as_a_click()
    {
        // raylib's button state after such a poll is "up", as if nothing happened: only the two events tell the click.
        var wasInstalled = GlfwMouseButtons.installed;
        GlfwMouseButtons.installed = true;
        try
        {
            while (GlfwMouseButtons.TryTake(out _, out _)) { }
            GlfwMouseButtons.Record(0, true);
            GlfwMouseButtons.Record(0, false);
            var input = new RaylibInput();
            input.Capture();
            Assert.True(input.TakeButtonChange(out var press));
            Assert.True(input.TakeButtonChange(out var release));
            Assert.Equal((0, true, 0, false), (press.button, press.down, release.button, release.down));
            Assert.False(input.TakeButtonChange(out _));
            Assert.False(input.IsMouseButtonDown(0));
        }
        finally
        {
            GlfwMouseButtons.installed = wasInstalled;
            while (GlfwMouseButtons.TryTake(out _, out _)) { }
        }
    }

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
