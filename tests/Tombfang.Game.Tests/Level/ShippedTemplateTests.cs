/*
 * Finds every template file under assets/templates and builds each one in a fresh headless world,
 * so a new file is tested as soon as it is there. The two chest templates are also checked for the
 * name, tag and collider a tap relies on.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Level;

/// <summary>Every template the game ships builds without error, and the chests are tappable.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ShippedTemplateTests
{
    private static readonly string TemplatesRoot = Path.Combine(ShippedData.RepoRoot, "assets", "templates");

    public static TheoryData<string> TemplatePaths()
    {
        var data = new TheoryData<string>();
        // Sorted by ordinal value so that the cases come in the same order on every machine,
        // whatever order the file system gives.
        foreach (var file in Directory.EnumerateFiles(TemplatesRoot, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(TemplatesRoot, file).Replace('\\', '/')[..^".json".Length]);
        return data;
    }

    private static GameWorld NewWorld()
    {
        // The platform and the component types have to be in place before a template is loaded
        // into the world.
        HeadlessPlatform.Install();
        GameComponents.RegisterAll();
        var world = TestGame.NewWorld();
        return world;
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Builds_from_its_file(string path)
    {
        var world = NewWorld();
        var template = world.LoadTemplate(path);
        Assert.NotNull(template);
        Assert.True(GameObject.IsAlive(template!.Instantiate()));
    }

    [Theory]
    [InlineData("props/chest_wood")]
    [InlineData("props/chest_gold")]
    public void A_chest_is_a_collider_tagged_chest_named_for_the_tap(string path)
    {
        var world = NewWorld();
        var chest = world.LoadTemplate(path)!.Instantiate();
        // Both chests carry the same object name, which differs from their file names.
        Assert.Equal(("TreasureBox", "chest"), (chest.Name, chest.Tag));
        Assert.NotNull(chest.GetComponent<BoxCollider>());
    }
}
