using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Tests.Words;
using Wordfield.Ui;
using Wordfield.Words;

namespace Wordfield.Tests.Screens;

/// <summary>
/// The real game screen and its panels, built by the scene builder over a small word store, with a bare
/// main menu panel and theme menu panel standing in for the menus; started and ready to drive.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    public readonly MemorySettingsStore Settings = new();
    public readonly MemoryResources Resources = new();
    public readonly GameHost Host;
    public readonly GameScreen Screen;
    public readonly SceneObject Menu;
    public readonly SceneObject ThemeMenu;
    public readonly SceneObject Config;
    public readonly WordController Store;

    public GUIController Gui => Screen.Gui;

    public ScreenFixture(Vector2? screen = null, Action<MemorySettingsStore>? settings = null)
    {
        Resources.Texts["words0"] = WordStore.Dict(("КОТ", "Домашний зверь."), ("ДОМ", "Здание для жилья."), ("ЛЕС", "Много деревьев."), ("СОН", "Отдых ночью."));
        Resources.Texts["themes0"] = WordStore.Themes(("ЖИВОТНЫЕ", [["кот", "дом"], ["лес"]]), ("ДОМ", [["сон"]]));
        settings?.Invoke(Settings);
        Host = TestHost.Create(settings: Settings, resources: Resources, screen: screen);
        var words = Host.Create("wordcontroller");
        Store = words.AddComponent<WordController>();
        var safe = Host.Create("Safearea");
        safe.Rect.StretchToParent();
        Menu = UiKit.Screen("panel_menu", safe);
        ThemeMenu = UiKit.Screen("panel_menutheme", safe);
        Config = UiKit.Screen("panel_config", safe);
        Screen = GameScreenBuilder.Build(Host, safe, words, game: null);
        Gui.panel_menu = Menu;
        Gui.panel_menutheme = ThemeMenu;
        Gui.panel_config = Config;
        Host.StartScene();
    }

    /// <summary>What the game flow does to start a game: prepare the screen, build a field, lay out the words, centre.</summary>
    public void NewGame(params string[] words)
    {
        var list = words.ToList();
        int n = FieldSides.ThemeSide(list);
        Gui.ReMakeGui();
        Screen.Field.setField(n, n);
        Gui.standwords(list);
        Assert.True(Screen.Field.GenerateWordOnField(n, n, list));
        Gui.setpanelcenter();
        Screen.Field.fieldIsActive = true;
    }

    public Label WordLabel(int i) => Gui.wordslist[i].GetComponentInChildren<Label>()!;

    public void Dispose() => Host.Dispose();
}
