using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// The warm-up that runs while the window opens: it has no window to draw in, so it must get through without one,
/// and it must find the raylib calls the window code makes (a scan that finds none would quietly warm nothing).
/// </summary>
public class FirstFrameWarmUpTests
{
    [Fact]
    public void BindsTheWindowCodesRaylibCallsWithoutAWindowAndWithoutComplaint()
    {
        using var log = new LogCapture();
        var compiled = FirstFrameWarmUp.Run();
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
        // The renderer alone calls a few dozen functions: drawing, textures, fonts, scissors, the batch, input.
        Assert.True(compiled >= 40, $"only {compiled} of the binding's members were compiled");
    }

    [Fact]
    public void FindsTheEnginesPrivateTypesItCompilesTheFramesGenericCodeOver()
    {
        var types = FirstFrameWarmUp.FrameGenericTypes();
        Assert.Equal(2, types.Count(t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(WorldSlot<>).GetNestedType("Cell", System.Reflection.BindingFlags.NonPublic)));
        Assert.Contains(types, t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && t.GetGenericArguments()[0].DeclaringType == typeof(RenderPipeline));
    }
}
