namespace Wordfield.Platform;

/// <summary>
/// A component that lays its object out from a few values it reads (a text, a parent's width, a size
/// limit): it applies when it becomes live, then only in a frame where those values differ from what they
/// were just after its last application. An unchanged screen costs one comparison a frame instead of a
/// relayout (and, for text, a measurement).
/// </summary>
/// <typeparam name="TInputs">
/// The values read and the values written, as one tuple: what it writes is part of it, so a value someone
/// else overwrites is laid out again as before.
/// </typeparam>
public abstract class LayoutComponent<TInputs> : Component where TInputs : struct, IEquatable<TInputs>
{
    private TInputs _applied;
    private bool _hasApplied;

    /// <summary>What the layout depends on and what it wrote, read now.</summary>
    protected abstract TInputs Inputs();

    /// <summary>Lays the object out.</summary>
    protected abstract void Layout();

    public override void OnEnable() => Apply();

    public override void Update()
    {
        if (!_hasApplied || !Inputs().Equals(_applied)) Apply();
    }

    /// <summary>Lays out now, whatever changed.</summary>
    public void Apply()
    {
        Layout();
        _applied = Inputs();
        _hasApplied = true;
    }
}
