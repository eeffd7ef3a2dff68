using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Gives the host the text scale the stored large-text setting asks for, from the scene's start and on
/// every change; labels and the layout that measures them follow by themselves.
/// </summary>
public sealed class TextScaleSetting : Component
{
    public TextScaleSetting()
    {
        // before any label is measured by the first frame's layout
        StartOrder = StartOrders.WordStore - 1;
    }

    public override void Start() => Apply();
    public override void Update() => Apply();

    private void Apply() => Host.TextScale = PlayOptions.LargeText(Host.Settings) ? PlayOptions.LargeTextScale : 1f;
}
