using Wordfield.Desktop;
using Wordfield.Sound;

namespace Wordfield.Tests.Desktop;

/// <summary>
/// The clips are made on the thread pool while the game starts: a play before its clip is made gets nothing
/// at once (it is skipped, never waited for), and once made the clip is the synthesiser's, taken once.
/// </summary>
public class ClipSynthesisTests
{
    [Fact]
    public async Task A_clip_still_being_made_is_not_waited_for_and_is_taken_once_made()
    {
        using var gate = new ManualResetEventSlim();
        var clips = new ClipSynthesis(name => { gate.Wait(TimeSpan.FromSeconds(10)); return ClipSynth.Wav(name); });
        string name = ClipSynth.AllNames.First();
        clips.Start([name]);

        var asked = Task.Run(() => clips.Take(name));
        Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.Null(await asked);
        Assert.True(clips.Making(name));
        Assert.Null(clips.NextMade());

        gate.Set();
        SpinWait.SpinUntil(() => !clips.Making(name), TimeSpan.FromSeconds(10));
        Assert.Equal(name, clips.NextMade());
        Assert.Equal(ClipSynth.Wav(name), clips.Take(name));
        Assert.Null(clips.NextMade());
    }

    [Fact]
    public void Every_clip_is_made_ahead_on_other_threads_and_one_never_asked_ahead_is_made_when_asked()
    {
        int caller = Environment.CurrentManagedThreadId;
        var threads = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var clips = new ClipSynthesis(name => { threads[name] = Environment.CurrentManagedThreadId; return ClipSynth.Wav(name); });
        string[] names = [.. ClipSynth.AllNames];
        clips.Start(names[1..]);
        SpinWait.SpinUntil(() => names[1..].All(n => !clips.Making(n)), TimeSpan.FromSeconds(20));

        foreach (var name in names) Assert.Equal(ClipSynth.Wav(name), clips.Take(name));
        Assert.All(names[1..], n => Assert.NotEqual(caller, threads[n]));
        Assert.Equal(caller, threads[names[0]]);
    }
}
