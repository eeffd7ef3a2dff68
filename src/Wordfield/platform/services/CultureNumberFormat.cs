/*
 * Hands out the culture given at construction as the number format.
 */
using System.Globalization;

namespace Wordfield.Platform;

public sealed class CultureNumberFormat(CultureInfo culture) : INumberFormat
{
    public CultureInfo Culture { get; } = culture;
}
