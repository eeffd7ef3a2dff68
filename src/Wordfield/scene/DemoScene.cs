/*
 * Fills the scene once with a title, a greeting, a tap count and a button, each centred across by
 * the root size read at the time of the call. The button calls CountTap on a TapCounter component,
 * which raises the count, rewrites the label and plays a sound.
 */
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>A small scene to see the window work until the game's screens are in: a title, a counter button, both languages.</summary>
public static class DemoScene
{
    /// <summary>Counts the taps on its button and shows the count.</summary>
    public sealed class TapCounter : Component
    {
        public Label? label;
        public int count;

        public void CountTap()
        {
            count++;
            if (label is not null) label.text = $"Нажатий: {count} · Taps: {count}";
            // The second argument cycles through five steps with the count: 1.1 after the first
            // tap, 1.4 after the fourth, back to 1.0 on the fifth.
            Host.Sound.Play(new SoundClip("tap"), 1f + count % 5 * 0.1f, 1f);
        }
    }

    public static void Build(GameHost host)
    {
        var root = host.Scene;
        var size = host.Root.RootSize;
        var safe = Widgets.Panel("Safearea", root);
        safe.Rect.StretchToParent();

        var title = Widgets.Text("title", safe, "Wordfield", 120, Color.White, bold: true);
        title.gameObject.Rect.Size = new Vector2(1000, 160);
        title.gameObject.Rect.Position = new Vector2((size.X - 1000) / 2, size.Y * 0.72f);

        var hello = Widgets.Text("hello", safe, "Привет! Найди слова.\nHello! Find the words.", 56, new Color(0.8f, 0.85f, 1f, 1f));
        hello.gameObject.Rect.Size = new Vector2(1000, 200);
        hello.gameObject.Rect.Position = new Vector2((size.X - 1000) / 2, size.Y * 0.55f);

        var counterLabel = Widgets.Text("counter", safe, "Нажатий: 0 · Taps: 0", 56, Color.White);
        counterLabel.gameObject.Rect.Size = new Vector2(1000, 100);
        counterLabel.gameObject.Rect.Position = new Vector2((size.X - 1000) / 2, size.Y * 0.25f);

        // The label has to exist before the counter that writes to it, and the counter before the
        // button that takes its method.
        var counter = safe.AddComponent(new TapCounter { label = counterLabel });
        var button = Widgets.Button("CountTap", safe, "Нажми · Tap", new Color(0.25f, 0.55f, 0.95f, 1f), counter.CountTap);
        button.Rect.Size = new Vector2(520, 160);
        button.Rect.Position = new Vector2((size.X - 520) / 2, size.Y * 0.36f);
    }
}
