/*
 * Takes every id from the shipped enemy table, loads the template its row points to, and checks
 * that the resulting object has what Enemy needs: tag, colliders, animation clips and a working
 * init. A second check reads the template files as text to make sure no two are alike. A new table
 * row is therefore tested without any change here.
 */
using Tombfang.Engine.Animation;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Level;

/// <summary>Every beast, elite and boss of the enemy table has a shipped template that fights.</summary>
[Collection(StaticsCollection.Name)]
public sealed class EnemyTemplateTests
{
    public static TheoryData<int> EnemyIds()
    {
        var data = new TheoryData<int>();
        // The first three lines are not rows with an id; from the fourth on, the first cell is the
        // id.
        foreach (var (_, cells) in ShippedData.Lines("enemy").Skip(3)) data.Add(int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    /// <summary>
    /// Rows of type 2 and up are found in the boss folder by model, the others in the enemy folder
    /// by id.
    /// </summary>
    private static string PathOf(ModelEnemy row) =>
        row.type >= 2 ? SceneMap.BOSS_FOLDER + row.model : SceneMap.ENEMY_FOLDER + row.id;

    [Theory]
    [MemberData(nameof(EnemyIds))]
    public void Has_a_template_with_body_and_head_colliders_and_its_clips(int id)
    {
        var scene = new CreatureScene();
        var row = DataTableManager.enemyTable[id];
        var obj = scene.World.LoadTemplate(PathOf(row))!.Instantiate();
        Assert.Equal("enemy", obj.Tag);
        Assert.NotNull(obj.GetComponent<BoxCollider>());
        var heads = new List<Collider>();
        obj.GetComponentsInChildren(heads);
        Assert.Contains(heads, c => c.Tag == "head");
        var enemy = obj.GetComponent<Enemy>()!;
        var ani = obj.GetComponent<AnimationPlayer>()!;
        foreach (var clip in new[] { enemy.ANI_IDLE, enemy.ANI_WALK, enemy.ANI_RUN_AWAY, enemy.ANI_ATTACK_1, enemy.ANI_ATTACK_2, enemy.ANI_DIE })
            Assert.True(ani.GetClipLength(clip) > 0, $"clip {clip}");
        // The renderers and the half height are read only after init has run.
        enemy.init(id, false, row.type >= 2, 3, false, 0, 0);
        Assert.True(enemy.rend!.Count >= 4);
        Assert.True(enemy.halfPos.Y > 0);
    }

    [Fact]
    public void No_two_beasts_look_the_same()
    {
        var folder = Path.Combine(ShippedData.RepoRoot, "assets", "templates", "enemy");
        // Each file's own name is cut out of its text first, so a copy that differs only by its
        // name still counts as a duplicate.
        var looks = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => File.ReadAllText(f).Replace(Path.GetFileNameWithoutExtension(f), "")).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
