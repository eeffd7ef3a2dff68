using System.Runtime.CompilerServices;
using System.Text;
using Wordfield.Platform;
using Color = Wordfield.Platform.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// A label's text parsed and broken into lines once, kept while its text, size, weight, markup switch, wrap and
/// width stay the same. Colours are not part of it (a fading label changes its colour every frame): a run that
/// takes the label's own colour says so, and the drawer reads the colour when it draws.
/// </summary>
public sealed class LabelLayout
{
    /// <summary>Stands for "the label's colour" in parsed runs; no markup colour can be negative.</summary>
    private static readonly Color LabelColor = new(-1, -1, -1, -1);
    private static readonly ConditionalWeakTable<Label, LabelLayout> Cache = [];

    private string _text = "";
    private float _fontSize, _width;
    private bool _bold, _rich, _wrap;

    public Line[] Lines { get; private set; } = [];
    /// <summary>The height of all lines in layout units.</summary>
    public float Height { get; private set; }

    /// <summary>One line: its runs and its height in layout units (its largest run's size times the line spacing).</summary>
    public sealed record Line(Run[] Runs, float Height);

    /// <summary>A run of one style, with its text as zero-ended UTF-8 for raylib, so drawing it allocates nothing.</summary>
    public sealed class Run(TextRun run)
    {
        public string Text { get; } = run.Text;
        public byte[] Utf8 { get; } = Encoding.UTF8.GetBytes(run.Text + "\0");
        public float Size { get; } = run.Size;
        public bool Bold { get; } = run.Bold;
        public GlyphUse Glyphs { get; } = new(run.Text);
        private readonly Color _color = run.Color;

        public Color ColorFor(Label label) => _color == LabelColor ? label.Color : _color;
    }

    /// <summary>The layout of a label at a width in layout units, built again only when something it depends on changed.</summary>
    public static LabelLayout Of(Label label, float fontSize, float width, Fonts fonts)
    {
        if (!Cache.TryGetValue(label, out var layout))
        {
            layout = new LabelLayout();
            Cache.Add(label, layout);
        }
        if (!layout.Fits(label, fontSize, width)) layout.Build(label, fontSize, width, fonts);
        return layout;
    }

    private bool Fits(Label label, float fontSize, float width) =>
        string.Equals(_text, label.Text, StringComparison.Ordinal) && _fontSize == fontSize && _bold == label.Bold
        && _rich == label.IsRichText && _wrap == label.Wrap && (!_wrap || MathF.Abs(_width - width) < 0.01f);

    private void Build(Label label, float fontSize, float width, Fonts fonts)
    {
        _text = label.Text; _fontSize = fontSize; _bold = label.Bold; _rich = label.IsRichText; _wrap = label.Wrap; _width = width;
        var runs = label.IsRichText ? RichText.Parse(label.Text, LabelColor, fontSize, label.Bold)
                                    : [new TextRun(label.Text, LabelColor, fontSize, label.Bold)];
        // lines break by the layout measure, so a text wraps the same way at every window size
        var lines = TextLayout.Lines(runs, label.Wrap, width, r => fonts.MeasureWidth(r.Text, r.Size, r.Bold));
        Lines = new Line[lines.Count];
        Height = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float size = line.Count == 0 ? fontSize : line.Max(r => r.Size);
            Lines[i] = new Line([.. line.Select(r => new Run(r))], size * LabelDrawer.LineSpacing);
            Height += Lines[i].Height;
            foreach (var r in line) fonts.CheckGlyphs(r.Text);
        }
    }
}
