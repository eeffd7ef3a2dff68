using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The big star message: the tips just earned and the new number of tips.</summary>
public sealed class bigstar : Component
{
    public Label? text;
    public Label? subtext;
}
