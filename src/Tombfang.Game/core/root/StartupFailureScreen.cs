using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// The full-screen notice of a failed start: a headline, what failed (file, line and column where the
/// fault names them), where the log is, and a button that closes the game. Its words are kept here in
/// the seven languages rather than in the text table, because the text table may be what failed.
/// </summary>
public sealed class StartupFailureScreen
{
    /// <summary>Headline, log label and close button in one of the text table's languages.</summary>
    public static (string title, string log, string close) words(TextLanguage language) => language switch
    {
        TextLanguage.zh => ("游戏无法启动", "日志位于：", "关闭"),
        TextLanguage.zh_ft => ("遊戲無法啟動", "日誌位於：", "關閉"),
        TextLanguage.ja => ("ゲームを開始できませんでした", "ログの場所：", "閉じる"),
        TextLanguage.ru => ("Не удалось запустить игру", "Журнал находится здесь:", "Закрыть"),
        TextLanguage.sp => ("No se pudo iniciar el juego", "El registro está en:", "Cerrar"),
        TextLanguage.pt => ("Não foi possível iniciar o jogo", "O registo está em:", "Fechar"),
        _ => ("The game could not start", "The log is in:", "Close"),
    };

    /// <summary>Every character the screen may show besides the failure itself, for the font.</summary>
    public static IEnumerable<string> texts => Enum.GetValues<TextLanguage>()
        .Select(words).SelectMany(w => new[] { w.title, w.log, w.close });

    public UiElement root { get; } = new("StartupFailure");
    public UiText title { get; } = new("Title");
    public UiText detail { get; } = new("Detail");
    public UiText log { get; } = new("Log");
    public UiButton close { get; } = new("Close");

    private StartupFailureScreen(string message, string? logLocation, TextLanguage language)
    {
        var (titleText, logText, closeText) = words(language);
        var back = root.Add(new UiImage("Back") { Color = new Color(0.06f, 0.04f, 0.04f, 1f) });
        back.Stretch();
        title.Text = titleText;
        title.FontSize = 40;
        title.Color = new Color(1f, 0.55f, 0.45f);
        title.Alignment = TextAlignment.MiddleCenter;
        title.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1100, 80));
        // Paths and messages may hold '<', which is no colour tag here.
        detail.RichText = false;
        detail.Text = message;
        detail.FontSize = 24;
        detail.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(1100, 300));
        log.RichText = false;
        log.Text = logLocation == null ? "" : logText + "\n" + logLocation;
        log.FontSize = 22;
        log.Color = new Color(0.8f, 0.8f, 0.8f);
        log.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 480), new Vector2(1100, 90));
        close.Color = new Color(0.35f, 0.15f, 0.12f, 1f);
        close.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(260, 70));
        var label = close.Add(new UiText("Label", closeText) { Alignment = TextAlignment.MiddleCenter, FontSize = 28 });
        label.Stretch();
        close.Clicked += _ => Platform.System.Quit();
        root.Add(title);
        root.Add(detail);
        root.Add(log);
        root.Add(close);
    }

    /// <summary>Puts the notice over everything else on the world's canvas, in the device's language.</summary>
    public static StartupFailureScreen show(GameWorld world, string message, string? logLocation)
    {
        var screen = new StartupFailureScreen(message, logLocation, DEF.languageOf(DEF.lan));
        GameCanvas.attach(world, screen.root);
        return screen;
    }
}
