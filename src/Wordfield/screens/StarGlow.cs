using Wordfield.Effects;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The glow behind a panel's star: its first two effects (the swell and the fade) run together.</summary>
internal static class StarGlow
{
    public static void Run(SceneObject? glow)
    {
        foreach (var effect in glow?.GetComponents<AnimateEffect>().Take(2) ?? []) effect.RunAnimation();
    }
}
