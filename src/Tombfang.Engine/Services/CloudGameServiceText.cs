using System.Text;

namespace Tombfang.Engine.Services;

/// <summary>Saved games that hold one text (the save bundle is Base64, so its bytes are its characters).</summary>
public static class CloudGameServiceText
{
    public static void CommitText(this ICloudGameService cloud, SavedGame game, SavedGameUpdate update, string text,
        Action<CloudStatus, SavedGame?> done) =>
        cloud.CommitUpdate(game, update, Encoding.UTF8.GetBytes(text), done);

    public static void ReadText(this ICloudGameService cloud, SavedGame game, Action<CloudStatus, string> done) =>
        cloud.ReadSavedGameData(game, (status, bytes) => done(status, Encoding.UTF8.GetString(bytes)));
}
