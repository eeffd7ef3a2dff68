using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The scene set-up: builds every panel, template and component value of the game in code.</summary>
public static class GameScene
{
    public static void Build(GameHost host) => FieldDemo.Build(host);
}
