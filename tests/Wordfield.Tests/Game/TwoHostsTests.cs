using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>Two games alive in one process (as parallel tests are) never reach each other through the class-wide hooks.</summary>
public class TwoHostsTests
{
    private static List<string> Played(GameFixture g) => ((RecordingSoundPlayer)g.Host.Sound).Played.Select(p => p.Clip).ToList();

    [Fact]
    public void A_word_found_in_one_game_is_judged_saved_and_heard_in_that_game_only()
    {
        using var a = new GameFixture(fieldHintDone: true);
        using var b = new GameFixture(seed: 2, fieldHintDone: true);
        a.StartTheme(0);
        b.StartTheme(0);
        // each start played its sound through its own host, though the second host was made last
        Assert.Equal(Played(b), Played(a));
        int heardA = Played(a).Count, heardB = Played(b).Count;

        b.Find("CAT");
        Assert.Equal(["CAT"], b.Game.bywords);
        Assert.NotEqual("", b.SaveText("0", 1));
        Assert.Empty(a.Game.bywords);
        Assert.Equal("", a.SaveText("0", 1));
        Assert.Equal(heardA, Played(a).Count);
        Assert.True(Played(b).Count > heardB);

        // the first host's drag plays through its own sound and reaches its own game, though the second started last
        heardB = Played(b).Count;
        a.Find("DOG");
        Assert.Equal(["DOG"], a.Game.bywords);
        Assert.Equal(["CAT"], b.Game.bywords);
        Assert.Equal(heardB, Played(b).Count);
    }

    [Fact]
    public void A_theme_picked_and_a_reward_earned_in_one_game_change_only_that_game()
    {
        using var a = new GameFixture();
        using var b = new GameFixture(seed: 2);
        int tipsA = a.Tips, tipsB = b.Tips;
        b.Gui.OpenThemeMenu();
        b.MenuTheme.buttonClick("0");              // what the theme's button calls
        Assert.NotEmpty(b.Field._dataword);
        Assert.Empty(a.Field._dataword);

        var adsB = b.Host.Scene.GetComponentInChildren<Wordfield.Ads.AdController>(includeInactive: true)!;
        b.Host.Frames(1);                           // between frames the handle is the last stepped host's
        Assert.Same(adsB, Wordfield.Ads.AdController.Instanse);
        a.Host.Frames(1);
        Assert.NotSame(adsB, Wordfield.Ads.AdController.Instanse);
        adsB.UserEarnedReward(null, new Wordfield.Ads.Reward("tip", 1));
        Assert.Equal(tipsB + 1, b.Tips);
        Assert.Equal(tipsA, a.Tips);
    }
}
