using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>A button that opens one object: the button sound, then the object shown when one is set.</summary>
public sealed class Open
{
    public UiElement? obj;

    public Open(UiButton button, UiElement? obj = null)
    {
        this.obj = obj;
        button.Clicked += _ => open();
    }

    public void open()
    {
        SoundManager.playButton();
        if (obj is HudPanel panel) panel.show();
        else obj?.SetActive(true);
    }
}
