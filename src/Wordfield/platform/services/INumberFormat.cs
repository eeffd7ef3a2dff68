using System.Globalization;

namespace Wordfield.Platform;

/// <summary>The device's number format (decimal point "." or ","), injectable so texts written with it can be tested in both.</summary>
public interface INumberFormat
{
    CultureInfo Culture { get; }
}
