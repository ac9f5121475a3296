namespace Tombfang.Game.Interface;

/// <summary>The world tick's popup step drives the notifications, banners, progress bar and numbers.</summary>
public sealed partial class PopupManager
{
    partial void onUpdate() => updateNotices();
}
