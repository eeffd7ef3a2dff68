using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// The pressed and disabled looks of a kit button: pressed is darker and scaled to 0.96 about the face's
/// centre while the touch that began on the button stays over it; disabled is grey at half opacity.
/// </summary>
public sealed class ButtonLook : Component
{
    public Button? button;
    public SceneObject? face;
    public Image? image;
    public Color normal = UiKit.Accent;
    public Color disabled = UiKit.DisabledColor;
    public const float PressedScale = 0.96f;

    /// <summary>True while the button shows its pressed look.</summary>
    public bool Pressed { get; private set; }

    public bool Disabled => button is { Interactable: false };

    public override void OnEnable() { Pressed = false; Apply(); }

    public override void Update()
    {
        if (button is null) return;
        // the frame's input pass knows where the press began and what lies under the finger now
        var ui = Host.Ui;
        Pressed = Host.Input.IsDown && ui.PressedButton == button && ui.HoveredButton == button && !Disabled;
        Apply();
    }

    private void Apply()
    {
        if (image is null || face is null) return;
        bool off = Disabled;
        if (normal.A > 0) image.Color = off ? disabled : Pressed ? UiKit.Darker(normal) : normal;
        else image.Color = Pressed ? UiKit.ShadowColor.WithAlpha(0.12f) : Color.Clear;   // a ghost button darkens lightly
        float s = Pressed ? PressedScale : 1f;
        face.Rect.Scale = new Vector3(s, s, 1);
        if (face.GetComponent<PanelGroup>() is { } group) group.Alpha = off ? 0.5f : 1f;
    }
}
