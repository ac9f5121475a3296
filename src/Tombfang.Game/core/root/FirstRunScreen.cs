using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// The new player's first screen: the opening story, a full-screen black mask for the fades and the
/// gender choice, with the skip-story and opening-animation buttons. The buttons are bound to the root.
/// Hidden until the root opens it.
/// </summary>
public sealed class FirstRunScreen : Component
{
    // The words come with the first scene: text ids read in the player's language when the screen
    // opens (the tables are loaded by then), and the English words shown when a text is missing.
    public int storyTextId, femaleTextId = 10060, maleTextId = 10061, skipTextId = 10036, animationTextId = 10070;
    public string storyText = "";
    public string femaleText = "Huntress";
    public string maleText = "Hunter";
    public string skipText = "Skip";
    public string animationText = "Watch the opening";

    /// <summary>The screen's element on the game canvas.</summary>
    public UiElement screen { get; } = new("FirstRun");
    public UiElement storyHead { get; } = new("StoryHead");
    public UiImage blackMask { get; } = new("BlackMask");
    public UiElement genSelect { get; } = new("GenSelect");
    public UiText story { get; } = new("Story");
    public UiButton female { get; } = new("GenSelect0");
    public UiButton male { get; } = new("GenSelect1");
    public UiButton skip { get; } = new("SkipStory");
    public UiButton animation { get; } = new("StartAnimation");

    public bool isOpen { get; private set; }

    protected override void Awake()
    {
        blackMask.Color = Color.Black;
        // The mask covers the story until a gender is chosen; the choice sits above it.
        blackMask.RaycastTarget = false;
        story.FontSize = 28;
        story.Alignment = TextAlignment.MiddleCenter;
        foreach (var b in new[] { female, male, skip, animation }) b.Color = new Color(0.22f, 0.17f, 0.13f, 0.95f);
        blackMask.Stretch();
        storyHead.Stretch();
        story.PlaceAt(new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(800, 300));
        genSelect.PlaceAt(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(600, 120));
        female.PlaceAt(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(280, 100));
        male.PlaceAt(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(280, 100));
        skip.PlaceAt(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(200, 60));
        animation.PlaceAt(new Vector2(1f, 1f), new Vector2(-240, -20), new Vector2(220, 60));
        var back = storyHead.Add(new UiImage("StoryBack") { Color = new Color(0.05f, 0.04f, 0.03f, 1f), RaycastTarget = false });
        back.Stretch();
        storyHead.Add(story);
        storyHead.Add(skip);
        storyHead.Add(animation);
        genSelect.Add(female);
        genSelect.Add(male);
        screen.Add(storyHead);
        screen.Add(blackMask);
        screen.Add(genSelect);
        screen.SetActive(false);
        GameCanvas.attach(World, screen);
    }

    /// <summary>Shows the story, the mask at full black and the gender choice, bound to the root.</summary>
    public void open()
    {
        var root = Root.inst!;
        female.Clicked += _ => root.genSelect0();
        male.Clicked += _ => root.genSelect1();
        skip.Clicked += _ => root.skipStory();
        animation.Clicked += _ => root.startAnimation();
        story.Text = DEF.getLLStrNotNull(storyTextId, storyText);
        label(female, DEF.getLLStrNotNull(femaleTextId, femaleText));
        label(male, DEF.getLLStrNotNull(maleTextId, maleText));
        label(skip, DEF.getLLStrNotNull(skipTextId, skipText));
        label(animation, DEF.getLLStrNotNull(animationTextId, animationText));
        setMaskAlpha(1f);
        screen.SetActive(true);
        storyHead.SetActive(true);
        blackMask.SetActive(true);
        genSelect.SetActive(true);
        isOpen = true;
    }

    private static void label(UiElement button, string text)
    {
        var t = button.Add(new UiText("Label", text) { Alignment = TextAlignment.MiddleCenter });
        t.Stretch();
    }

    public void hideGenderChoice() => genSelect.SetActive(false);

    public void setMaskAlpha(float alpha) => blackMask.Color = Color.Black.WithAlpha(alpha);

    /// <summary>Once the game has started the screen has done its work.</summary>
    public void close()
    {
        screen.SetActive(false);
        isOpen = false;
    }

    protected override void OnDestroy() => GameCanvas.detach(screen);
}
