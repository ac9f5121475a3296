using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The house ad for our other game: its pictures take turns every 3 to 4 seconds, and a tap opens the
/// game's page in the store.
/// </summary>
public sealed class MyAD
{
    public const string IMAGE_PATH = "image/ad/";
    public const int TEXT_CAPTION = 10608;

    public static MyAD? inst { get => state.inst; set => state.inst = value; }

    public string storeLink = "tombfang-depths";
    public string[] images = { "gate", "beast", "chest" };
    public readonly UiButton icon;
    public float delay, maxDelay;
    public int id;

    public MyAD(HudPanel panel, Vector2 at, float size)
    {
        icon = panel.content.Add(new UiButton("MyAD"));
        icon.PlaceAt(Vector2.Zero, at, new Vector2(size));
        var caption = icon.Add(Caption.make(() => DEF.getLLStr(TEXT_CAPTION), "Our other game", 20, "Caption"));
        caption.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(size + 80, 28));
        caption.Alignment = TextAlignment.UpperCenter;
        caption.RaycastTarget = false;
        icon.Clicked += _ => clickMe();
        panel.ActiveChanged += (_, on) => { if (on) onEnable(); };
        inst = this;
    }

    private void onEnable()
    {
        StoreManager.actorInfo.myAD = true;
        maxDelay = DEF.random(3, 4);
        delay = 0;
        id = 0;
        showImage();
    }

    /// <summary>One physics step while the ad is on screen.</summary>
    public void step(float dt)
    {
        if (!icon.IsVisible || images.Length == 0) return;
        delay += dt;
        if (delay <= maxDelay) return;
        id = (id + 1) % images.Length;
        showImage();
        delay = 0;
    }

    private void showImage()
    {
        if (images.Length > 0) icon.SpritePath = IMAGE_PATH + images[id];
    }

    public void clickMe() => Platform.System.OpenUrl(VideoSettings.houseAdPage + storeLink);

    private static MyADState state => GameSession.current.part<MyADState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class MyADState
    {
        public MyAD? inst;
    }
}
