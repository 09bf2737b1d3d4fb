using System.Globalization;

namespace Joinery.Foundation.Tests;

/// <summary>
/// Sets, until disposed, a number format that reads "2.5" as twenty-five: a comma before the fraction, points between
/// thousands. Whatever the game reads from a file must read the same under it.
/// </summary>
internal sealed class CommaDecimals : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public CommaDecimals()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
