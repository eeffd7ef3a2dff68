using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// The task words share one text size: the largest at which the longest of them still fits its chip, so
/// one long word does not leave its row in three different sizes. Each word's own fit still shrinks it
/// further should the text measure round differently. It measures again only when a word, its chip's
/// width or its look changed.
/// </summary>
public sealed class EvenWordSize : Component
{
    /// <summary>The size a word has when every word fits.</summary>
    public required float Largest;

    private readonly List<FitText> _fits = [];
    // what the last pass left: each word's fit, text, chip width, font, and the largest size allowed
    private readonly List<(FitText fit, string text, float width, float fontSize, bool bold, float maxSize, float minSize)> _seen = [];
    private float _largestSeen = float.NaN;

    public override void Update()
    {
        if (Changed()) Even();
    }

    private void Even()
    {
        _fits.Clear();
        float size = Largest;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (WordOf(children[i]) is not { } fit) continue;
            var label = fit.label!;
            _fits.Add(fit);
            // the width a text needs grows with its size; sizes are set before the host's text scale
            float need = label.PreferredWidth, now = label.BaseFontSize;
            if (need > 0 && now > 0) size = MathF.Min(size, label.Rect.Width * now / need);
        }
        _seen.Clear();
        foreach (var fit in _fits)
        {
            fit.MaxSize = MathF.Max(fit.MinSize, size);
            fit.Apply();
            _seen.Add(Snapshot(fit));
        }
        _largestSeen = Largest;
    }

    private bool Changed()
    {
        if (Largest != _largestSeen) return true;
        int k = 0;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (WordOf(children[i]) is not { } fit) continue;
            if (k >= _seen.Count || _seen[k++] != Snapshot(fit)) return true;
        }
        return k != _seen.Count;
    }

    private static (FitText, string, float, float, bool, float, float) Snapshot(FitText fit)
    {
        var label = fit.label!;
        return (fit, label.Text, label.Rect.Width, label.EffectiveFontSize, label.Bold, fit.MaxSize, fit.MinSize);
    }

    /// <summary>The fit of a shown task word's label, or null for any other child.</summary>
    private static FitText? WordOf(SceneObject child) =>
        child.ActiveSelf && child.Name.StartsWith("word_", StringComparison.Ordinal)
        && child.GetComponentInChildren<FitText>() is { label: not null } fit ? fit : null;
}
