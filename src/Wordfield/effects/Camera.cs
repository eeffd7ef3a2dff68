using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>The main camera that the background sits on; the background reads its view from it.</summary>
public sealed class Camera : Component
{
    // placeholder: gradient background (far clip distance, viewport-to-world projection)
}
