/*
 * Holds the services GameHost exposes through its own properties; each default is constructed
 * first, even when an object initializer then replaces it.
 */
using System.Numerics;

namespace Wordfield.Platform;

/// <summary>Everything a host needs from outside; tests pass fakes, the desktop the real things.</summary>
public sealed class HostServices
{
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IResources Resources { get; init; } = new MemoryResources();
    /// <summary>
    /// The seed is the same for each instance, so runs differ only if the caller supplies another.
    /// </summary>
    public IRandom Random { get; init; } = new SeededRandom(1);
    public IClock Clock { get; init; } = new SystemClock();
    public ILog Log { get; init; } = new StderrLog();
    public ITextMeasure TextMeasure { get; init; } = new FixedTextMeasure();
    public ISoundPlayer Sound { get; init; } = new RecordingSoundPlayer();
    public IAccelerometer Accelerometer { get; init; } = new FixedAccelerometer();
    /// <summary>
    /// The culture is read once, when this object is constructed.
    /// </summary>
    public INumberFormat NumberFormat { get; init; } = new CultureNumberFormat(System.Globalization.CultureInfo.CurrentCulture);
    public IGarbageCollector Garbage { get; init; } = new RuntimeGarbageCollector();
}
