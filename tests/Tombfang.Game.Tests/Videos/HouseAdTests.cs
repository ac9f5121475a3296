/*
 * Checks the house ad inside the reward video panel: its picture cycle and the page a tap opens.
 * Showing the panel starts the ad, which changes its picture when maxDelay has run out; the rig's
 * clock stands in for real waiting.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Videos;

[Collection(StaticsCollection.Name)]
public sealed class HouseAdTests
{
    /// <summary>
    /// The panel is shown first, then MyAD.inst is read.
    /// </summary>
    private static MyAD Shown(VideoRig v)
    {
        v.Ui.rewardVedioPanel.show();
        return MyAD.inst!;
    }

    [Fact]
    public void The_ad_marks_itself_seen_and_takes_its_pictures_in_turn_then_starts_over()
    {
        var v = VideoRig.Create();
        var ad = Shown(v);
        Assert.True(v.Info.myAD);
        Assert.InRange(ad.maxDelay, 3f, 4f);
        var seen = new List<string?> { ad.icon.SpritePath };
        // Three changes after the first picture make four entries, so the last shows the wrap back
        // to gate. The extra 0.1 s carries the clock past the change.
        for (int i = 0; i < ad.images.Length; i++)
        {
            v.Seconds(ad.maxDelay + 0.1);
            seen.Add(ad.icon.SpritePath);
        }
        Assert.Equal(new[] { "image/ad/gate", "image/ad/beast", "image/ad/chest", "image/ad/gate" }, seen);
        foreach (var name in ad.images)
            Assert.True(File.Exists(Path.Combine(Data.ShippedData.Folder, "..", "image", "ad", name + ".png")), name);
    }

    [Fact]
    public void An_ad_with_one_picture_keeps_showing_it()
    {
        var v = VideoRig.Create();
        var ad = Shown(v);
        ad.images = new[] { "beast" };
        // Hiding and showing the panel restarts the ad with the new array. Nine seconds then cover
        // at least two changes, as a delay is at most 4 s.
        v.Ui.rewardVedioPanel.SetActive(false);
        v.Ui.rewardVedioPanel.show();
        v.Seconds(9);
        Assert.Equal("image/ad/beast", ad.icon.SpritePath);
    }

    /// <summary>
    /// An unset variable or a file address falls back to the default page; the https setting is
    /// used as given, with storeLink appended directly.
    /// </summary>
    [Theory]
    [InlineData(null, VideoSettings.DEFAULT_HOUSE_AD_PAGE)]
    [InlineData("https://shop.example.org/games/", "https://shop.example.org/games/")]
    [InlineData("file:///etc/passwd#", VideoSettings.DEFAULT_HOUSE_AD_PAGE)]
    public void A_tap_opens_the_store_page_of_the_advertised_game(string? setting, string page)
    {
        Environment.SetEnvironmentVariable(VideoSettings.ENV_HOUSE_AD_PAGE, setting);
        try
        {
            var v = VideoRig.Create();
            var ad = Shown(v);
            ad.icon.Click();
            Assert.Equal(new[] { page + ad.storeLink }, HeadlessPlatform.System.OpenedUrls);
        }
        finally { Environment.SetEnvironmentVariable(VideoSettings.ENV_HOUSE_AD_PAGE, null); }
    }
}
