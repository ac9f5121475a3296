using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>Builds the popup layer: the boxes and dialogs under the popup root, the two tip lines above
/// them. Everything starts hidden.</summary>
internal static class PopupLayout
{
    private static readonly Color ButtonColour = new(0.22f, 0.2f, 0.16f, 1f);

    public static void build(PopupManager p)
    {
        p.layer.Stretch();
        p.layer.Order = PopupManager.LAYER_ORDER;
        p.popupRoot.Stretch();
        p.layer.Add(p.popupRoot);

        body(p.msgBox, p.msgText);
        // The message box carries many messages; its text says it all (the panel's name is no title), and
        // with no buttons below it the text takes the whole box: a save message names a path.
        p.msgBox.title.Text = "";
        p.msgText.Stretch(0, 0, 0, 0);
        body(p.confirmBox, p.confirmText);
        button(p.confirmBox, p.confirmYes, "Yes", () => DEF.getLLStr(10063), new Vector2(-150, -24));
        button(p.confirmBox, p.confirmNo, "No", () => DEF.getLLStr(10064), new Vector2(150, -24));
        _ = new Close(p.confirmNo, p.confirmBox);

        title(p.ratingObj, "Enjoying the hunt?", () => DEF.getLLStr(10065));
        button(p.ratingObj, p.ratingAccept, "Rate", () => DEF.getLLStr(10045), new Vector2(0, -24));

        title(p.exitObj, "Restart needed", () => DEF.getLLStr(10066));
        body(p.exitObj, Caption.make(() => DEF.getLLStr(10067), "Your cloud save is ready. The game closes now.", 26, "ExitText"));
        button(p.exitObj, p.exitButton, "Exit", () => DEF.getLLStr(10044), new Vector2(0, -24));
        // Going on after a cloud load would play on the records it replaced: the only way out is to quit.
        p.exitObj.closeButton.SetActive(false);

        title(p.DCDesc, "Death caves", () => DEF.getLLStr(10068));
        body(p.skillInfoObj, p.skillInfo);
        p.skillInfoObj.closeButton.SetActive(false);

        p.saleItemIcon.PlaceAt(new Vector2(0, 0), new Vector2(0, 0), new Vector2(96, 96));
        p.saleItemName.PlaceAt(new Vector2(0, 0), new Vector2(112, 0), new Vector2(400, 40));
        p.saleItemDesc.PlaceAt(new Vector2(0, 0), new Vector2(112, 48), new Vector2(400, 120));
        p.saleItemObj.content.Add(p.saleItemIcon);
        p.saleItemObj.content.Add(p.saleItemName);
        p.saleItemObj.content.Add(p.saleItemDesc);
        p.saleItemObj.closeButton.SetActive(false);

        foreach (var box in new[] { p.msgBox, p.confirmBox, p.ratingObj, p.exitObj, p.DCDesc, p.skillInfoObj, p.saleItemObj, p.videoAdLoadingPanel })
            p.popupRoot.Add(box);
        title(p.videoAdLoadingPanel, "Loading video...", () => DEF.getLLStr(10069));

        p.layer.Add(p.tips.line);
        p.layer.Add(p.tipsTop.line);
    }

    private static void body(HudPanel box, UiText text)
    {
        text.Stretch(0, 0, 0, 80);
        text.Alignment = TextAlignment.MiddleCenter;
        text.FontSize = 26;
        box.content.Add(text);
    }

    private static void title(HudPanel box, string english, Func<string> read)
    {
        box.title.Text = english;
        Caption.keep(box.title, read);
    }

    private static void button(HudPanel box, UiButton b, string caption, Func<string> read, Vector2 offsetFromBottom)
    {
        b.PlaceAt(new Vector2(0.5f, 1f), offsetFromBottom, new Vector2(200, 64));
        b.Color = ButtonColour;
        b.Add(Caption.make(read, caption, 26));
        box.content.Add(b);
    }
}
