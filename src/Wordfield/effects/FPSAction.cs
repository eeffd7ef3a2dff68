using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>Keeps the screen awake and may set the target frame rate when its object is loaded.</summary>
public sealed class FPSAction : Component
{
    public int fps = 60;
    public bool upspeedframe = false;
    public bool nosleep = true;

    public override void Awake()
    {
        if (nosleep) Host.ScreenSleep = GameHost.NeverSleep;
        if (upspeedframe) Host.TargetFrameRate = fps;
    }
}
