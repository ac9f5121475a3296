using Tombfang.Engine.Objects;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The rank-up and level-up banners and the progress bar that makes the player wait for a chest or a dig.</summary>
public sealed partial class PopupManager
{
    private RankUpView? rankUp, levelUp;
    private ProgressBarView? bar;

    private float gameTime => (float)World.Time.Time;

    public RankUpView rankUpView => rankUp ??= banner(new RankUpView("RankUp", "Rank up!", null));
    public RankUpView levelUpView => levelUp ??= banner(new RankUpView("LevelUp", "Level up!", "image/icon/rewardIcon/levelUp"));

    private RankUpView banner(RankUpView v)
    {
        layer.Add(v.root);
        return v;
    }

    public void showRankUp(string picturePath) => rankUpView.setImage(picturePath, gameTime);

    public void showLevelUp() => levelUpView.start(gameTime);

    private void stepBanners()
    {
        rankUp?.step(gameTime);
        levelUp?.step(gameTime);
    }

    public ProgressBarView prograssBar => bar ??= banner(new ProgressBarView());

    public PrograssItem? pitem;
    public float prograssStartTime;
    public float prograssSec;

    /// <summary>Starts the bar; the waiting object is told once it completes.</summary>
    public void showPrograss(PrograssItem o, float sec)
    {
        prograssBar.prograssSlider.Value = 0;
        pitem = o;
        prograssStartTime = gameTime;
        prograssSec = sec;
        UIManager.inst?.gotoStoryMode();
        prograssBar.root.SetActive(true);
    }

    /// <summary>
    /// One frame of the bar. The HUD is back in fight mode before the callback runs, so a callback that
    /// opens a story-mode panel keeps it. A waiting object destroyed meanwhile leaves the bar as it is.
    /// </summary>
    public void updatePrograss()
    {
        if (pitem == null || !GameObject.IsAlive(pitem)) return;
        float elapsed = gameTime - prograssStartTime;
        if (prograssSec > elapsed)
        {
            prograssBar.prograssSlider.Value = elapsed / prograssSec;
            return;
        }
        prograssBar.root.SetActive(false);
        UIManager.inst?.gotoFightMode();
        var waiting = pitem;
        pitem = null;
        waiting.OnGrassOver();
    }

    private ProgressBarView banner(ProgressBarView v)
    {
        layer.Add(v.root);
        return v;
    }
}
