using System.Buffers;

namespace Ziradodu.Bench.Database;

/// <summary>The record formatter comparison as plain stopwatch loops: `--quick records`.</summary>
public static class RecordFormatterQuickTimings
{
    private const int Iterations = 50_000;

    // Long enough for the tiered compiler to have optimised both sides before the clock starts.
    private const int Warmup = 50_000;

    static RecordFormatterQuickTimings() => QuickTimings.All.Add(("records", Run));

    private static void Run(QuickReport report)
    {
        var output = new ArrayBufferWriter<byte>(4096);
        foreach (var record in BenchRecords.Cases())
        {
            if (!record.SameBytes) report.Line($"{record.Name}: the twin encodes different bytes, timings not comparable");
            report.Measure(record.Name + " encode attributed", Iterations, () => record.EncodeTheirs(output), Warmup);
            report.Measure(record.Name + " encode generated", Iterations, () => record.EncodeOurs(output), Warmup);
            report.Measure(record.Name + " decode attributed", Iterations, record.DecodeTheirs, Warmup);
            report.Measure(record.Name + " decode generated", Iterations, record.DecodeOurs, Warmup);
        }
    }
}
