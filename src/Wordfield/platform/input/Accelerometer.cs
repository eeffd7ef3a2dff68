using System.Numerics;

namespace Wordfield.Platform;

/// <summary>The device's acceleration in units of standard gravity (x right, y up, z out of the screen).</summary>
public interface IAccelerometer
{
    Vector3 Acceleration { get; }
}

/// <summary>
/// A reading that stays as set. A desktop has no accelerometer, so it reports what a phone held upright
/// would, (0, −1, 0), unless it is told otherwise; a reading of zero would leave falling things afloat.
/// </summary>
public sealed class FixedAccelerometer(Vector3? reading = null) : IAccelerometer
{
    public static readonly Vector3 Upright = new(0, -1, 0);
    public Vector3 Acceleration { get; set; } = reading ?? Upright;
}
