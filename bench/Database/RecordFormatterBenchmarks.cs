using System.Buffers;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Ziradodu.Bench.Database;

/// <summary>
/// Our record formatters against the serializer's attribute-based ones for the same shapes, in one run.
/// Target: within 1.1 times their time and no more allocations (the Ratio and Alloc Ratio columns).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[CategoriesColumn]
public class RecordFormatterBenchmarks
{
    private readonly ArrayBufferWriter<byte> output = new(4096);

    /// <summary>All kinds, or only those named in RECORD_CASES (comma-separated), for a closer look at a few.</summary>
    public static IEnumerable<RecordCase> Cases()
    {
        var only = Environment.GetEnvironmentVariable("RECORD_CASES")?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return BenchRecords.Cases().Where(c => only == null || only.Contains(c.Name));
    }

    [ParamsSource(nameof(Cases))]
    public RecordCase Case { get; set; } = null!;

    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public void EncodeAttributed() => Case.EncodeTheirs(output);

    [Benchmark, BenchmarkCategory("Encode")]
    public void EncodeGenerated() => Case.EncodeOurs(output);

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public void DecodeAttributed() => Case.DecodeTheirs();

    [Benchmark, BenchmarkCategory("Decode")]
    public void DecodeGenerated() => Case.DecodeOurs();
}
