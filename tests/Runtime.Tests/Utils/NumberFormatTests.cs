/*
 * Pins down how ConvertToStaticFormattedNumber shortens numbers, including where each suffix
 * begins, how many decimals remain and which separators the culture supplies. The constructor sets
 * en-US for the table, and Dispose restores the culture found before.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class NumberFormatTests : IDisposable
{
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public NumberFormatTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = previousCulture;

    /// <summary>
    /// From 10,000 up, the scaled number keeps at most two decimals below 100 and one from 100 on:
    /// 12.345 gives 12.35, 123.456 gives 123.5. The suffix is chosen before rounding, so 999,999
    /// reads 1000 k, and beyond A the number just grows.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-12345f, "-12,345")]
    [InlineData(9999f, "9,999")]
    [InlineData(10000f, "10 k")]
    [InlineData(12300f, "12.3 k")]
    [InlineData(12345f, "12.35 k")]
    [InlineData(99999f, "100 k")]
    [InlineData(100000f, "100 k")]
    [InlineData(150000f, "150 k")]
    [InlineData(123456f, "123.5 k")]
    [InlineData(999999f, "1000 k")]
    [InlineData(2500000f, "2.5 M")]
    [InlineData(123456789f, "123.5 M")]
    [InlineData(1e9f, "1 B")]
    [InlineData(1.234e9f, "1.23 B")]
    [InlineData(1.25e10f, "12.5 B")]
    [InlineData(1e12f, "1 T")]
    [InlineData(5e14f, "500 T")]
    [InlineData(1e15f, "1 A")]
    [InlineData(1e19f, "10000 A")]
    public void Abbreviated_format_thresholds_and_rounding(float value, string expected)
    {
        Assert.Equal(expected, NumberCounterManager.ConvertToStaticFormattedNumber(value));
    }

    [Fact]
    public void The_locale_decides_separators()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("12,3 k", NumberCounterManager.ConvertToStaticFormattedNumber(12300f));
        Assert.Equal("9.999", NumberCounterManager.ConvertToStaticFormattedNumber(9999f));
    }
}
