using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The video on screen: it covers the game and catches every touch while the network plays, with the
/// seconds left, a bar and the skip button once the video allows it.
/// </summary>
public sealed class VideoScreen
{
    public const int TEXT_LEFT = 10606, TEXT_SKIP = 10607;

    public readonly UiImage cover;
    public readonly UiText txtLeft;
    public readonly UiImage bar;
    public readonly UiButton btnSkip;

    public VideoScreen(UiElement layer)
    {
        cover = layer.Add(new UiImage("VideoScreen") { Color = new Color(0.02f, 0.02f, 0.03f, 1f), RaycastTarget = true });
        cover.Stretch();
        txtLeft = cover.Add(new UiText("TxtLeft", "") { FontSize = 36, Alignment = TextAlignment.MiddleCenter });
        txtLeft.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(900, 60));
        var track = cover.Add(new UiImage("Track") { Color = new Color(0.2f, 0.2f, 0.2f, 1f) });
        track.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(700, 20));
        bar = track.Add(new UiImage("Bar") { Color = new Color(0.85f, 0.6f, 0.2f, 1f), FillMethod = FillMethod.Horizontal });
        bar.Stretch();
        (btnSkip, var skip) = MenuLayout.button(cover, "BtnSkip", 0, 0, 220);
        btnSkip.PlaceAt(new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(220, 56));
        Caption.keep(skip, () => DEF.getLLStr(TEXT_SKIP));
        btnSkip.Clicked += _ => Platform.Videos.Showing?.Skip();
        cover.SetActive(false);
    }

    /// <summary>Follows the network's video; called each step.</summary>
    public void step()
    {
        var video = Platform.Videos.Showing;
        cover.SetActive(video != null);
        if (video == null) return;
        txtLeft.Text = DEF.getLLStr(TEXT_LEFT, video.DisplaySeconds.ToString(CultureInfo.InvariantCulture));
        bar.FillAmount = video.Progress;
        btnSkip.SetActive(video.CanSkip);
    }
}
