using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The scene set-up: builds every panel, template and component value of the game in code.</summary>
public static class GameScene
{
    public static void Build(GameHost host)
    {
        FieldDemo.Build(host);
        BackgroundBuilder.Build(host);
        SoundBuilder.Build(host);
        StarTemplates.Build(host);
        HintsBuilder.Build(host);
        AdsBuilder.Build(host);
    }
}
