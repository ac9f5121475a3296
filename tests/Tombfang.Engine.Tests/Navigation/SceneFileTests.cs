/*
 * Builds a hall from a JSON string and checks that the components listed there come out as working
 * objects. The test writes the string to the scene's asset path, loads it by name, then probes it
 * with rays, looks objects up by name and asks an agent for a path. Stepping comes last, because
 * the earlier checks count on the positions written in the JSON.
 */
using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Navigation;

[Collection(StaticsCollection.Name)]
public sealed class SceneFileTests : IDisposable
{
    private readonly TestWorld tw = new();

    /// <summary>
    /// The JSON names its components by type string, so the types are registered before a test body
    /// loads a scene.
    /// </summary>
    public SceneFileTests() => EngineComponents.RegisterAll();
    public void Dispose() => tw.Dispose();

    private const string Hall = """
    { "objects": [
        { "name": "Floor", "position": [0, -0.5, 0],
          "components": [ { "type": "BoxCollider", "size": [20, 1, 20] }, { "type": "NavArea", "size": [20, 1, 20] } ] },
        { "name": "Wall", "position": [-2, 1, 0],
          "components": [ { "type": "BoxCollider", "size": [14, 2, 1] }, { "type": "NavObstacle" } ] },
        { "name": "Torch", "tag": "troch", "position": [8, 1, 8],
          "components": [ { "type": "CapsuleCollider", "radius": 0.2, "height": 2 } ] },
        { "name": "Ledge", "position": [8, 3, -8], "scale": 2,
          "components": [ { "type": "MeshCollider", "vertices": [[0,0,0], [0,0,1], [1,0,0]], "triangles": [0, 1, 2] } ] },
        { "name": "Pad", "position": [-8, 1, -8], "components": [ { "type": "MeshCollider", "mesh": "Plane", "isTrigger": true } ] },
        { "name": "Barrel", "position": [4, 3, 4],
          "components": [ { "type": "SphereCollider", "radius": 0.5 }, { "type": "Rigidbody", "mass": 20, "drag": 0.1 } ] },
        { "name": "Player", "position": [0, 1, 8],
          "components": [ { "type": "CharacterController", "radius": 0.4, "height": 1.8, "stepOffset": 0.4, "slopeLimit": 50 } ] },
        { "name": "Wolf", "position": [0, 0, 5],
          "components": [ { "type": "NavAgent", "speed": 5, "angularSpeed": 720, "stoppingDistance": 0.3 } ] }
    ] }
    """;

    [Fact]
    public void Scene_files_make_colliders_bodies_controllers_and_agents_by_name()
    {
        tw.WriteAsset("scenes/hall.json", Hall);
        tw.World.Scenes.LoadImmediate("hall");
        var physics = tw.World.GetSystem<PhysicsWorld>();

        // The Torch stands 8 units along +Z with a radius of 0.2, so the ray meets its side at 8 -
        // 0.2 = 7.8.
        Assert.True(physics.Raycast(new Vector3(8, 1, 0), Vector3.UnitZ, 20, Layers.AllLayers, out var hit));
        Assert.Equal("troch", hit.Collider.Tag);
        Assert.Equal(7.8f, hit.Distance, 3);
        // Scale 2 and position (8, 3, -8) put the triangle's corners at (8, 3, -8), (8, 3, -6) and
        // (10, 3, -8); the ray comes down inside it.
        Assert.True(physics.Raycast(new Vector3(8.2f, 5, -7.8f), -Vector3.UnitY, 20, Layers.AllLayers, out hit));
        Assert.Equal("Ledge", hit.GameObject.Name);
        // The ray runs from y = 2 to y = 0.5: past the Pad at 1 but short of the Floor's top at 0,
        // so the trigger is the one thing it can meet.
        Assert.False(physics.Raycast(new Vector3(-8, 2, -8), -Vector3.UnitY, 1.5f, Layers.AllLayers, out _));
        Assert.True(physics.Raycast(new Vector3(-8, 2, -8), -Vector3.UnitY, 1.5f, Layers.AllLayers, out hit, hitTriggers: true));

        var controller = tw.World.Roots.Single(r => r.Name == "Player").GetComponent<CharacterController>()!;
        Assert.Equal((0.4f, 1.8f, 0.4f, 50f), (controller.Radius, controller.Height, controller.StepOffset, controller.SlopeLimit));
        var barrel = tw.World.Roots.Single(r => r.Name == "Barrel").GetComponent<Rigidbody>()!;
        Assert.Equal(20f, barrel.Mass);

        var agent = tw.World.Roots.Single(r => r.Name == "Wolf").GetComponent<NavAgent>()!;
        Assert.Equal(5f, agent.Speed);
        // The obstacle took its box from the wall's collider, so the way to the far side goes round it.
        Assert.True(agent.SetDestination(new Vector3(0, 0, -5)));
        // The wall spans x = -9 to 5. Straight through it the way would be 10 long, round the end
        // at x = 5 it is about 14.5, so 12 tells the two apart.
        Assert.True(agent.RemainingDistance > 12f, $"{agent.RemainingDistance}");

        tw.Host.StepSeconds(2);
        Assert.InRange(barrel.Transform.Position.Y, 0.45f, 0.55f); // fell onto the floor
    }
}
