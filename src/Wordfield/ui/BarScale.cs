using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// A theme's bar is as long as the button's width times the share passed, plus its start: up to the
/// screen's width. This scales it into the track it is drawn in, keeping its height.
/// </summary>
public sealed class BarScale : LayoutComponent<(float, float, Vector3)>
{
    public SceneObject? scaler;
    public SceneObject? button;

    protected override (float, float, Vector3) Inputs() =>
        scaler is null || button is null ? default : (Rect.Width, button.Rect.Width, scaler.Rect.Scale);

    protected override void Layout()
    {
        if (scaler is null || button is null) return;
        float full = button.Rect.Width + Screens.button_theme.BarStart;
        scaler.Rect.Scale = new Vector3(full > 0 ? Rect.Width / full : 1, 1, 1);
    }
}
