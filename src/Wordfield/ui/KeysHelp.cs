using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>F1 or "?" shows the keys page on any screen; this sits on an always-active object, so a hidden page still hears them.</summary>
public sealed class KeysHelp : Component
{
    public SceneObject? panel;

    public override void Update()
    {
        var keys = Host.Input.KeysPressed;
        if (panel is not null && !panel.ActiveSelf && (keys.Contains(KeyNames.F1) || keys.Contains(KeyNames.Question))) panel.SetActive(true);
    }
}
