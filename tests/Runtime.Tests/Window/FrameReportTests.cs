using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>The window run's frame report: its percentiles by rank, and the line CI reads.</summary>
public class FrameReportTests
{
    [Theory]
    [InlineData(new float[] { 5f }, 5.0, 5.0, 5.0)]
    [InlineData(new float[] { 3f, 1f, 2f }, 2.0, 3.0, 3.0)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f }, 2.0, 4.0, 4.0)]
    public void Spreads_are_by_rank(float[] values, double p50, double p99, double max)
    {
        var (a, b, c) = FrameReport.Spread(values.ToList());
        Assert.Equal((p50, p99, max), (a, b, c));
    }

    [Fact]
    public void The_line_counts_every_frame_and_the_missed_ones_and_takes_no_period_for_the_first()
    {
        var report = new FrameReport();
        // The first frame's period is the time since nothing: it must not count.
        var periods = new[] { 0.5f }.Concat(Enumerable.Repeat(1f / 60f, 98)).Append(0.040f).Append(0.050f).ToArray();
        foreach (var period in periods)
        {
            report.BeginStep(period);
            report.EndStep();
        }
        report.Missed();
        report.Missed();
        var line = report.Lines().First();
        Assert.Equal("window frames: 101 frames, period p50 16.7 ms, p99 40.0 ms, max 50.0 ms; 2 missed 16.7 ms", line);
    }
}
