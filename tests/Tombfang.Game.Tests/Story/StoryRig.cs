using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Story;

/// <summary>The HUD on the shipped texts, with a record that the test sets before the HUD wakes.</summary>
internal static class StoryRig
{
    public static InterfaceRig Create(Action<ActorInfo>? save = null) =>
        InterfaceRig.Create(beforeItWakes: () =>
        {
            DataTableManager.init(ShippedData.Folder);
            save?.Invoke(StoreManager.actorInfo);
        });
}
