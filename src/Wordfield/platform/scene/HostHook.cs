namespace Wordfield.Platform;

/// <summary>
/// A class-wide event hook of the game kept per host. A handler belongs to the host of the component whose
/// method it is, else to <see cref="GameHost.Current"/> (the host whose code subscribes); a component raises
/// the hook through its own host (<c>Hook.Of(Host)(...)</c>), so it reaches only the handlers of that host.
/// Each host's hook starts holding one handler that does nothing, so raising it with no subscriber is safe.
/// </summary>
public sealed class HostHook<TDelegate> where TDelegate : Delegate
{
    private readonly TDelegate _nothing;
    private readonly HostLocal<TDelegate> _handlers;

    public HostHook(TDelegate nothing)
    {
        _nothing = nothing;
        _handlers = new(nothing);
    }

    public void Add(TDelegate handler) => Add(OwnerOf(handler), handler);

    public void Add(GameHost host, TDelegate handler) =>
        _handlers.Set(host, (TDelegate)Delegate.Combine(_handlers.Get(host), handler));

    public void Remove(TDelegate handler)
    {
        var host = OwnerOf(handler);
        _handlers.Set(host, (TDelegate?)Delegate.Remove(_handlers.Get(host), handler) ?? _nothing);
    }

    /// <summary>Every handler of that host, in the order added: call it to raise the hook.</summary>
    public TDelegate Of(GameHost host) => _handlers.Get(host);

    private static GameHost OwnerOf(Delegate handler) =>
        handler.Target is Component { GameObject: { Host: { } host } } ? host
        : GameHost.Current ?? throw new InvalidOperationException("a hook's handler needs a host: subscribe from a component, or once the host is made");
}
