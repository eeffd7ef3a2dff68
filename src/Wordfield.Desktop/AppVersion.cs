using System.Reflection;

namespace Wordfield.Desktop;

/// <summary>The version of this build: the release's, set when packaging (-p:Version=...), or the project's dev default.</summary>
public static class AppVersion
{
    public static readonly string Text =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0-dev";

    /// <summary>The window's title.</summary>
    public static string Title => $"Wordfield {Text}";
}
