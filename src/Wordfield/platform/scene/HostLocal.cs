namespace Wordfield.Platform;

/// <summary>
/// A class-wide value of the game (a published handle, the handlers of a hook) kept once per host: the names
/// stay static, but two hosts in one process (tests, benchmarks) never see each other's value. A host forgets
/// its values when it is disposed.
/// </summary>
public sealed class HostLocal<T>
{
    private readonly T _initial;

    /// <param name="initial">What a host reads before it sets a value of its own.</param>
    public HostLocal(T initial) => _initial = initial;

    public T Get(GameHost? host) =>
        host is not null && host.Locals.TryGetValue(this, out var value) ? (T)value! : _initial;

    public void Set(GameHost host, T value) => host.Locals[this] = value;

    /// <summary>The value of <see cref="GameHost.Current"/>: the host whose code is running.</summary>
    public T Value
    {
        get => Get(GameHost.Current);
        set => Set(GameHost.Current ?? throw new InvalidOperationException("no host is running here to keep the value"), value);
    }
}
