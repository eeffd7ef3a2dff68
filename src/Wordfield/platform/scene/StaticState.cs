namespace Wordfield.Platform;

/// <summary>
/// Resets for class-wide values that are not kept per host. The game's own hooks and handles are per host
/// (<see cref="HostHook{TDelegate}"/>, <see cref="HostLocal{T}"/>) and need none; anything else static that a
/// host's run may leave behind registers how to put itself back, and disposing a host runs every reset.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset once; usually called from the static constructor of the owner.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var reset in all) reset();
    }
}
