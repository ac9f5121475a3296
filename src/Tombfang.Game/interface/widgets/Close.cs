using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>A panel's close button: the button sound, then the panel that carries it hides.</summary>
public sealed class Close
{
    private readonly UiElement carrier;

    public Close(UiButton button, UiElement carrier)
    {
        this.carrier = carrier;
        button.Clicked += _ => close();
    }

    public void close()
    {
        SoundManager.playButton();
        carrier.SetActive(false);
    }
}
