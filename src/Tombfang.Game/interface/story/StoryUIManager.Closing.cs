using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The talk player's closing lines, and the hall cutscene it runs.</summary>
public sealed partial class StoryUIManager
{
    /// <summary>Ends the talk where it is, running nothing more of it.</summary>
    public void endQuietly()
    {
        talkFrame.SetActive(false);
        talkMode = false;
    }

    /// <summary>A closing line's function; it shows nothing itself.</summary>
    private void closingFunction(int funcId)
    {
        switch (funcId)
        {
            case CLOSE_DEMO_ARENA:
                closeTalk();
                Creatures.ArenaManager.inst?.gotoDemoArena();
                break;
            case CLOSE_LIFE_COMP:
                closeTalk();
                UIManager.inst?.showLifeComp();
                break;
            case CLOSE_TOMB_GUIDE:
                closeTalk();
                UIManager.inst?.showTombGuide();
                break;
            case CLOSE_OPENING_FLIGHT:
                talkFrame.SetActive(false);
                talkMode = false;
                Zhishengji.inst?.skip();
                break;
            default:
                closeTalk();
                break;
        }
    }

    /// <summary>Starts the hall's opening cutscene; the id has no effect.</summary>
    public void doStory(int id) => cutscene.doStory();

    /// <summary>The cutscene's frame, run by the HUD every frame.</summary>
    public void update() => cutscene.update();
}
