using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// A theme's bar is as long as the button's width times the share passed, plus its start: up to the
/// screen's width. This scales it into the track it is drawn in, keeping its height.
/// </summary>
public sealed class BarScale : Component
{
    public SceneObject? scaler;
    public SceneObject? button;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    public void Apply()
    {
        if (scaler is null || button is null) return;
        float full = button.Rect.Width + Screens.button_theme.BarStart;
        scaler.Rect.Scale = new Vector3(full > 0 ? Rect.Width / full : 1, 1, 1);
    }
}
