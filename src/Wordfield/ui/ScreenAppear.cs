using System.Collections;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// The one motion of every screen change: each time the screen (or modal panel) is shown, it fades in over
/// <see cref="UiKit.AppearSeconds"/> with ease-out. Only the opacity moves; the screen blocks touches from its
/// first frame, so nothing beneath it gets a tap made while it appears (a press that begins just after the
/// switch is ignored altogether: <see cref="UiDispatcher.SwitchGuardSeconds"/>).
/// </summary>
public sealed class ScreenAppear : Component
{
    public float Seconds = UiKit.AppearSeconds;

    public override void OnEnable()
    {
        if (GetComponent<PanelGroup>() is not { } group) return;
        RestartTask(nameof(Appear), Appear(group));
    }

    IEnumerator Appear(PanelGroup group) => Tween.Over(Host, Seconds, t => group.Alpha = t, UiKit.EaseOut());
}
