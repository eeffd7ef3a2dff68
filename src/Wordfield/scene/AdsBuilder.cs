/*
 * Assembles the rewarded-video controller and the full-screen panel its player uses. Build makes
 * the panel first, takes the VideoPanel component from it, and hands that to the ad service which
 * the controller then holds. VideoPanelObject lays out the backdrop, title, video card, countdown
 * and progress bar, then wires those parts into the VideoPanel and leaves the panel hidden.
 */
using System.Numerics;
using Wordfield.Ads;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>
/// The rewarded-video controller with the stand-in service and its player panel <c>panel_video</c> (hidden
/// until a video plays, then drawn over everything) with its close button <c>close_panel_video</c>.
/// </summary>
public static class AdsBuilder
{
    /// <summary>The ids of the scene; the stand-in service accepts any.</summary>
    public const string AppId = "wordfield-local-app", RewardedUnitId = "wordfield-local-rewarded";
    /// <summary>
    /// Size of the video card in layout units; the title and the progress track take their width
    /// and vertical offsets from it, so they follow when it changes.
    /// </summary>
    public static readonly Vector2 ScreenCard = new(920, 620);

    /// <summary>Builds the controller; <paramref name="service"/> makes the service for the player panel (the stand-in when none).</summary>
    public static AdController Build(GameHost host, Func<VideoPanel, IAdService>? service = null)
    {
        var panel = VideoPanelObject(host.Scene);
        var player = panel.GetComponent<VideoPanel>()!;
        // The local service is used both when no factory is passed and when the factory returns
        // null.
        return host.Create("adcontroller").AddComponent(new AdController
        {
            appAndroid = AppId, RewardAndroid = RewardedUnitId, appiOS = AppId, RewardiOS = RewardedUnitId,
            adService = service?.Invoke(player) ?? new LocalAdService(player, host.Log),
        });
    }

    /// <summary>
    /// The panel must carry a VideoPanel when this returns, because Build fetches it without a null
    /// check. BackKeyRouter finds the panel and its close button by their names, so renaming either
    /// one here means changing the route there.
    /// </summary>
    public static SceneObject VideoPanelObject(SceneObject parent)
    {
        var panel = UiKit.Screen("panel_video", parent);
        var back = new SceneObject("backdrop", panel);
        back.Rect.StretchToParent();
        back.AddComponent(new Image { Color = new Color(0.02f, 0.02f, 0.06f, 0.96f), Shape = ImageShape.Rectangle });

        var title = UiKit.Text("title", panel, "", UiKit.HeadingSize, Color.White, bold: true);
        // With a card 620 high the offset is 310 + 120 = 430 above the panel's centre, which is
        // 120 above the card's top edge.
        title.GameObject.PlaceAt(Align.Centre, new Vector2(0, ScreenCard.Y / 2 + 120), new Vector2(ScreenCard.X, 110));

        var screenObject = new SceneObject("video", panel);
        screenObject.PlaceAt(Align.Centre, Vector2.Zero, ScreenCard);
        var screen = screenObject.AddComponent(new Image { Color = UiKit.Accent, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.08f });
        var spinner = new SceneObject("spinner", screenObject);
        spinner.PlaceAt(Align.Centre, new Vector2(0, 40), new Vector2(300, 300));
        spinner.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Star, RaycastTarget = false });

        // the pastel "video" under it changes hue: the countdown reads on a dark band that hugs it
        var band = new SceneObject("countdown_band", screenObject);
        band.PlaceAt(Align.BottomCentre, new Vector2(0, 40), new Vector2(400, 110));
        UiKit.Rounded(band, UiKit.BandColor, 55, raycastTarget: false);
        var countdown = UiKit.Text("countdown", band, "", UiKit.HeadingSize, Color.White, bold: true);
        countdown.Rect.StretchToParent(UiKit.Padding, 0, UiKit.Padding, 0);
        // Room equals the left and right padding given to the countdown label above; change the
        // two together.
        band.AddComponent(new BandFit { label = countdown, MaxSize = UiKit.HeadingSize, Room = 2 * UiKit.Padding });

        var track = new SceneObject("track", panel);
        track.PlaceAt(Align.Centre, new Vector2(0, -ScreenCard.Y / 2 - 70), new Vector2(ScreenCard.X, 28));
        track.AddComponent(new Image { Color = new Color(1, 1, 1, 0.2f), Shape = ImageShape.RoundedRectangle, CornerRadius = 0.5f });
        var bar = new SceneObject("progress", track);
        bar.Rect.StretchToParent();
        var progress = bar.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.5f, FillAmount = 0 });

        // The localization controller is read once, here, so it has to be in place before the
        // panel is built.
        var player = panel.AddComponent(new VideoPanel
        {
            localize = LocalizationController.localization, countdown = countdown, title = title, progress = progress, screen = screen, spinner = spinner,
        });
        // Comes after the player because the button's action is the player's own Close.
        var close = UiKit.IconButton("close_panel_video", panel, UiIcon.Close, player.Close);
        close.Rect.AlignTo(Align.TopRight, new Vector2(-UiKit.Padding, -UiKit.Padding));
        panel.SetActive(false);
        return panel;
    }
}
