/*
 * Checks how the stored "lang" number turns into text: at a label's start, through the static
 * lookup, and again when the language changes while the scene runs. Each test builds a host over
 * an in-memory store, adds labels, and only then starts the scene, since a label takes its text at
 * start. A change made through the game controller reaches started labels by the host's language
 * hook, so the tests also count that hook's subscribers. Index 0 is Russian, 1 is English, and
 * other numbers fall back to 0.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Screens;

public class LocalizationTests
{
    /// <summary>
    /// Leaves the scene unstarted so the caller can still add labels, and hands over the host,
    /// which the caller must dispose.
    /// </summary>
    private static (GameHost host, GameController game) Scene(MemorySettingsStore settings)
    {
        var host = TestHost.Create(settings: settings);
        var game = host.Create("gamecontroller").AddComponent<GameController>();
        LocalizationController.Bind(host);
        return (host, game);
    }

    /// <summary>
    /// The placeholder matches neither language, so a label still showing it has not been localised
    /// yet. An inactive object is switched off before its components are added, so its label cannot
    /// start with the scene.
    /// </summary>
    private static Label Localised(GameHost host, string name, bool active = true, bool rich = false)
    {
        var o = host.Create(name);
        if (!active) o.SetActive(false);
        var label = o.AddComponent(new Label { Text = "placeholder", IsRichText = rich });
        o.AddComponent(new LocalizationController { local = ["Привет", "Hello"] });
        return label;
    }

    /// <summary>No stored language, or one that names none, reads as Russian (the latter instead of crashing).</summary>
    [Theory]
    [InlineData(null, "рус")]
    [InlineData(2, "")]
    public void Without_a_known_stored_language_every_text_is_Russian(int? stored, string country)
    {
        var settings = new MemorySettingsStore();
        // With null nothing is written, so the key is absent, which differs from a stored 0.
        if (stored is int lang) settings.SetInt("lang", lang);
        var (host, _) = Scene(settings);
        using var _h = host;
        var label = Localised(host, "greeting");
        host.StartScene();
        Assert.Equal("Привет", label.Text);
        Assert.Equal("Ваш опыт", LocalizationController.localization(["Ваш опыт", "Your exp"]));
        Assert.Equal(country, LocalizationController.getcountrylang());
    }

    [Fact]
    public void A_language_change_relabels_shown_labels_at_once_and_hidden_ones_when_first_shown()
    {
        var settings = new MemorySettingsStore();
        var (host, game) = Scene(settings);
        using var _h = host;
        var shown = Localised(host, "shown", rich: true);
        var hidden = Localised(host, "hidden", active: false);
        host.StartScene();
        game.changelang(1);
        Assert.Equal("Hello", shown.Text);
        Assert.Equal("placeholder", hidden.Text);                 // not started yet
        hidden.GameObject.SetActive(true);
        host.Frames(1);
        Assert.Equal("Hello", hidden.Text);
        Assert.Equal("Your exp", LocalizationController.localization(["Ваш опыт", "Your exp"]));
        Assert.Equal("eng", LocalizationController.getcountrylang());
        game.changelang(0);
        Assert.Equal("Привет", hidden.Text);
        Assert.Equal("Привет", shown.Text);
    }

    /// <summary>
    /// Only 1 selects English; 2, -1 and int.MaxValue all become 0. The word controller and the
    /// labels must agree, or a player could get words in one language under captions in the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Texts_and_words_read_a_stored_language_alike(int stored, int lang)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("lang", stored);
        using var host = TestHost.Create(settings: settings, resources: FolderResources.Shipped());
        var words = host.Create("wordcontroller").AddComponent<WordController>();
        var label = Localised(host, "greeting");
        host.StartScene();
        Assert.Equal(lang, words.lang);
        Assert.Equal(lang, LocalizationController.LangIndex(stored));
        Assert.Equal(lang == 0 ? "Привет" : "Hello", label.Text);
    }

    /// <summary>The localised labels subscribed to the host's language hook now.</summary>
    private static int LabelHandlers(GameHost host) =>
        GameController.LangHook.Of(host).GetInvocationList().Count(d => d.Target is LocalizationController);

    [Fact]
    public void A_destroyed_label_leaves_the_language_hook_and_hiding_and_showing_subscribes_once()
    {
        var settings = new MemorySettingsStore();
        var (host, game) = Scene(settings);
        using var _h = host;
        var gone = Localised(host, "gone");
        var label = Localised(host, "kept");
        host.StartScene();
        Assert.Equal(2, LabelHandlers(host));
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        // Still two after hiding and showing: a second subscription by the same label would make
        // it three.
        host.Frames(1);
        Assert.Equal(2, LabelHandlers(host));
        SceneObject.Destroy(gone.GameObject);
        host.Frames(1);
        Assert.Equal(1, LabelHandlers(host));
        game.changelang(1);
        // The destroyed label can still be read, and its old Russian text shows that the change to
        // English no longer reached it.
        Assert.Equal("Привет", gone.Text);
        Assert.Equal("Hello", label.Text);
    }
}
