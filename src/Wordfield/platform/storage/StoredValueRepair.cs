using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>
/// What a settings value of the wrong type is taken as: a number becomes the nearest 32-bit integer and a
/// truth value its flag text ("true" / "false", the form the hint flags are stored in). A null, a list or
/// an object holds nothing the game could read and is dropped (null).
/// </summary>
public static class StoredValueRepair
{
    public static object? Repair(JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number when value.TryGetValue(out double d) && double.IsFinite(d):
                return (int)Math.Clamp(Math.Round(d, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
            case JsonValueKind.True:
                return "true";
            case JsonValueKind.False:
                return "false";
            default:
                return null;
        }
    }

    /// <summary>A repaired value as the log shows it: an integer plainly, a text quoted.</summary>
    public static string Shown(object value) =>
        value is int i ? i.ToString(CultureInfo.InvariantCulture) : "\"" + value + "\"";
}
