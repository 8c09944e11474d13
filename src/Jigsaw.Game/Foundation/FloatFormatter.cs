/*
 * Given to string.Format as provider, it returns itself as the custom formatter, and Format then
 * writes each argument.
 */
using System.Globalization;

namespace Jigsaw.Game.Foundation;

/// <summary>Writes numbers with a fixed count of decimals (2 unless given) in the en-US culture.</summary>
public sealed class FloatFormatter : IFormatProvider, ICustomFormatter
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");
    private readonly int _decimals;

    public FloatFormatter(int decimals = 2)
    {
        _decimals = decimals;
    }

    /// <summary>
    /// Null for other types means a number's own ToString with this provider falls back to the
    /// current culture.
    /// </summary>
    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    /// <summary>
    /// Float, double and decimal ignore the placeholder's format: with 2 decimals, 1234.5 under
    /// "{0:N0}" gives "1234.50"; integers and dates keep theirs.
    /// </summary>
    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
    {
        float f => f.ToString("F" + _decimals, EnUs),
        double d => d.ToString("F" + _decimals, EnUs),
        decimal m => m.ToString("F" + _decimals, EnUs),
        IFormattable formattable => formattable.ToString(format, EnUs),
        null => string.Empty,
        _ => arg.ToString() ?? string.Empty,
    };
}
