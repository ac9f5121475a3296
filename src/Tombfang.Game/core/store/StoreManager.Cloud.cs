namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>Starts copying the progress to the cloud.</summary>
    public static void SaveGameToCloud() => CloudSave.SaveGameToCloud();

    /// <summary>Starts bringing the cloud copy back.</summary>
    public static void LoadDataFromCloud() => CloudSave.LoadDataFromCloud();
}
