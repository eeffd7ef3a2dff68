namespace Wordfield.Platform;

/// <summary>
/// The game's class-wide hooks and handles are static (their names are fixed), so each registers how to put
/// itself back; disposing a host runs every reset, and two hosts in one process never talk to each other.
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
