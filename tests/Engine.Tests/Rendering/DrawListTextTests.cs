using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

/// <summary>Texts given as strings and as characters, mixed in one frame and over frames, read back as given.</summary>
public class DrawListTextTests
{
    [Fact]
    public void Each_text_command_reads_back_its_own_text_in_every_frame()
    {
        var list = new DrawList();
        var frames = new[]
        {
            new[] { "Gold", "#12", "", "Miss", "#7", "#345", "Level up" },
            new[] { "#9", "Victory" },
            new[] { "Stage 3" },
        };
        foreach (var frame in frames)
        {
            list.Begin(540, 960);
            list.FillRect(new Rect(0f, 0f, 10f, 10f), Color.white);
            // A leading '#' stands for characters formatted into a buffer; the rest are strings.
            foreach (var text in frame)
            {
                if (text.StartsWith('#')) list.Text(text.AsSpan(1), Vector2.Zero, 12f, Color.white);
                else list.Text(text, Vector2.Zero, 12f, Color.white);
            }
            var drawn = list.commands.Where(c => c.kind == DrawKind.Text).Select(c => list.TextOf(c).ToString()).ToArray();
            Assert.Equal(frame.Where(t => t.Length > 0).Select(t => t.TrimStart('#')).Where(t => t.Length > 0), drawn);
        }
    }
}
