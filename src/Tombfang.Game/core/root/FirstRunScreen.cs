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
    // The words come with the first scene.
    public string storyText = "";
    public string femaleText = "Huntress";
    public string maleText = "Hunter";
    public string skipText = "Skip";
    public string animationText = "Watch the opening";

    public UiCanvas canvas { get; } = new();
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
        blackMask.Stretch();
        storyHead.Stretch();
        story.PlaceAt(new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(800, 300));
        genSelect.PlaceAt(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(600, 120));
        female.PlaceAt(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(280, 100));
        male.PlaceAt(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(280, 100));
        skip.PlaceAt(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(200, 60));
        animation.PlaceAt(new Vector2(1f, 1f), new Vector2(-240, -20), new Vector2(220, 60));
        storyHead.Add(story);
        storyHead.Add(skip);
        storyHead.Add(animation);
        genSelect.Add(female);
        genSelect.Add(male);
        canvas.Add(storyHead);
        canvas.Add(blackMask);
        canvas.Add(genSelect);
        canvas.SetActive(false);
    }

    /// <summary>Shows the story, the mask at full black and the gender choice, bound to the root.</summary>
    public void open()
    {
        var root = Root.inst!;
        female.Clicked += _ => root.genSelect0();
        male.Clicked += _ => root.genSelect1();
        skip.Clicked += _ => root.skipStory();
        animation.Clicked += _ => root.startAnimation();
        story.Text = storyText;
        label(female, femaleText);
        label(male, maleText);
        label(skip, skipText);
        label(animation, animationText);
        setMaskAlpha(1f);
        canvas.SetActive(true);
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
        canvas.SetActive(false);
        isOpen = false;
    }
}
