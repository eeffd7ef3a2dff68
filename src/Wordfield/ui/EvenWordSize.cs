using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// The task words share one text size: the largest at which the longest of them still fits its chip, so
/// one long word does not leave its row in three different sizes. Each word's own fit still shrinks it
/// further should the text measure round differently.
/// </summary>
public sealed class EvenWordSize : Component
{
    /// <summary>The size a word has when every word fits.</summary>
    public required float Largest;

    public override void Update()
    {
        var fits = new List<FitText>();
        float size = Largest;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || !child.Name.StartsWith("word_", StringComparison.Ordinal)) continue;
            if (child.GetComponentInChildren<FitText>() is not { label: { } label } fit) continue;
            fits.Add(fit);
            float need = label.PreferredWidth, now = label.EffectiveFontSize;
            // the width a text needs grows with its size
            if (need > 0 && now > 0) size = MathF.Min(size, label.Rect.Width * now / need);
        }
        foreach (var fit in fits)
        {
            fit.MaxSize = MathF.Max(fit.MinSize, size);
            fit.Apply();
        }
    }
}
