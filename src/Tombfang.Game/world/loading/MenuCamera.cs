/*
 * Looks up the logo and the two menus by name once in Start, then rescales the logo each frame and
 * swaps the menus on button clicks. A name that is not found leaves null, and the code using it
 * then does nothing.
 */
using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>The camera of a menu scene: the logo breathes between scale 1 and 1.03, and two menus swap.</summary>
public sealed class MenuCamera : Component
{
    // Names of the scene objects it drives.
    public string logo = "Logo";
    public string mainMenuObj = "MainMenu";
    public string levelMenuObj = "LevelMenu";
    public float zoom = 1f;
    public bool up = true;

    private GameObject? logoObj, mainMenu, levelMenu;

    protected override void Start()
    {
        logoObj = find(logo);
        mainMenu = find(mainMenuObj);
        levelMenu = find(levelMenuObj);
        zoom = 1f;
        up = true;
    }

    /// <summary>
    /// Takes the first match in root order, testing each root itself before its descendants, so
    /// duplicate names resolve to the earliest.
    /// </summary>
    private GameObject? find(string name)
    {
        foreach (var r in World.Roots)
        {
            if (r.Name == name) return r;
            if (r.Transform.FindDeep(name) is { } t) return t.GameObject;
        }
        return null;
    }

    protected override void Update()
    {
        if (up)
        {
            // Steps are per frame, not per second: about 150 frames to grow and, at half the step,
            // 300 to shrink.
            if (zoom < 1.03f) zoom += 0.0002f;
            else up = false;
        }
        else
        {
            if (zoom > 1f) zoom -= 0.0001f;
            else up = true;
        }
        if (logoObj != null) logoObj.Transform.LocalScale = new Vector3(zoom, zoom, 0f);
    }

    public void clickPlayBtn()
    {
        mainMenu?.SetActive(false);
        levelMenu?.SetActive(true);
    }

    public void clickEntryBackBtn()
    {
        mainMenu?.SetActive(true);
        levelMenu?.SetActive(false);
    }

    public void startGame() { }
}
