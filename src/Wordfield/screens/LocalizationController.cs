using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Screens;

/// <summary>
/// A fixed label of the scene in both languages; it sets itself when it first starts and on every
/// language change. Its static operations resolve the text pairs that code builds.
/// </summary>
public sealed class LocalizationController : Component
{
    public string[] local = [];

    /// <summary>
    /// The settings store the static operations read "lang" from: bound by the scene set-up (and by every
    /// localised label as it wakes). Unbound, they read Russian.
    /// </summary>
    public static ISettingsStore? Settings => Bound.Value;

    private static readonly HostLocal<ISettingsStore?> Bound = new(null);

    private bool _subscribed;

    /// <summary>Makes the static operations read this host's settings.</summary>
    public static void Bind(GameHost host) => Bound.Set(host, host.Settings);

    public override void Awake()
    {
        Bind(Host);      // the host whose labels are waking is the one being played
        // a label shown by a task first starts on the next frame; it shows the right language from its first frame
        GlobalChangeLang();
    }

    public override void Start()
    {
        // subscribe in Start, never on enable: hiding and showing the label must not add a second handler
        GameController.GlobalChangeLang += GlobalChangeLang;
        _subscribed = true;
        GlobalChangeLang();
    }

    public override void OnDestroy()
    {
        // a label of a rebuilt list goes away; its handler must not outlive it
        if (_subscribed) GameController.GlobalChangeLang -= GlobalChangeLang;
        _subscribed = false;
    }

    /// <summary>The text of the current language: Russian first, English second.</summary>
    public static string localization(string[] text) => Pick(text, LangIndex(StoredLang(Settings)));

    public void GlobalChangeLang()
    {
        if (GameObject is null || GameObject.IsDestroyed || GameObject.Host is null) return;
        string text = Pick(local, LangIndex(StoredLang(Host.Settings)));
        // a plain label and a rich one are the same widget here; the plain text wins when both are set
        if (GetComponent<Label>() is { } label) label.Text = text;
    }

    /// <summary>"рус" for Russian, "eng" for English, "" when "lang" holds anything else.</summary>
    public static string getcountrylang() => StoredLang(Settings) switch
    {
        0 => "рус",
        1 => "eng",
        _ => "",
    };

    /// <summary>
    /// The language a stored "lang" stands for, as the word store loads it. Indexing by the raw value would
    /// crash on a stored 2.
    /// </summary>
    public static int LangIndex(int stored) => WordController.LangIndex(stored);

    private static int StoredLang(ISettingsStore? settings) => settings?.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang) ?? SettingsDefaults.Lang;

    private static string Pick(string[] texts, int lang) =>
        lang < texts.Length ? texts[lang] : texts.Length > 0 ? texts[0] : "";
}
