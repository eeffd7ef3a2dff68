using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// A fixed label of the scene in both languages; it sets itself when it first starts and on every
/// language change. Its static operations resolve the text pairs that code builds.
/// </summary>
public sealed class LocalizationController : Component
{
    public string[] local = [];

    public override void Start()
    {
        // placeholder: localisation (subscribes and sets its text)
    }

    public static string localization(string[] text)
    {
        // placeholder: localisation
        return "";
    }

    public void GlobalChangeLang()
    {
        // placeholder: localisation
    }

    public static string getcountrylang()
    {
        // placeholder: localisation
        return "";
    }
}
