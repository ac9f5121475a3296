using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// One self-hiding tip line. A new tip replaces the one up and starts its time again; the line hides
/// once the fixed steps it has been up add to more than 4 s. No queue.
/// </summary>
public sealed class Tips
{
    public const float SHOW_SECONDS = 4.0f;

    public UiElement line { get; }
    public UiText msgTxt { get; }
    /// <summary>Seconds the current tip has been up, summed over fixed steps.</summary>
    public float startTime;

    public Tips(string name, float y)
    {
        line = new UiElement(name);
        line.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(900, 48));
        var backdrop = new UiImage("Backdrop") { Color = new Color(0f, 0f, 0f, 0.55f), RaycastTarget = false };
        backdrop.Stretch();
        msgTxt = new UiText("Text") { FontSize = 26, Alignment = TextAlignment.MiddleCenter };
        msgTxt.Stretch();
        line.Add(backdrop);
        line.Add(msgTxt);
        line.SetActive(false);
    }

    public bool isUp => line.ActiveSelf;

    public void setTips(string str)
    {
        msgTxt.Text = str;
        startTime = 0;
        line.SetActive(true);
    }

    /// <summary>One fixed step while the line is up.</summary>
    public void step(float seconds)
    {
        if (!line.ActiveSelf) return;
        startTime += seconds;
        if (startTime > SHOW_SECONDS) line.SetActive(false);
    }
}
