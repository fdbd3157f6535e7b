/*
 * Builds a test ground for moving the parrot about, with fixed obstacles placed by hand. Build
 * lays the lawn, course, room and trees, then makes the player and passes its parts on: the
 * animator and holder to the GameManager, the camera target to the gameplay camera. The player
 * must therefore exist before those two are set up. Obstacles that should stop walking are put on
 * Layers.Wall; those to be stepped or landed on keep the default layer.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes;

/// <summary>
/// Somewhere to try the parrot's moves: open lawn ahead (forward is −Z, more than 25 units of
/// free sky), and to the side a lit room, a ramp, a ledge, a step, a low table and a wall that
/// stops walking.
/// </summary>
public static class PlaygroundScene
{
    public const string Name = "Playground";

    private static readonly Color Lawn = Color.FromHex("#7cc35a");
    private static readonly Color Wood = Color.FromHex("#c98f5a");
    private static readonly Color Stone = Color.FromHex("#d9d2c3");
    private static readonly Color Plaster = Color.FromHex("#f3e9d8");
    private static readonly Color RoomFloor = Color.FromHex("#e6c79c");

    public static void Build()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        SceneryKit.Sun(new Vector3(-0.5f, -1f, -0.35f));

        // The top lies at height zero. In depth the lawn runs from 15 to -45, so a player starting
        // at 5 and facing −Z has 50 units of ground ahead.
        SceneryKit.Block("Lawn", new Vector3(0f, -0.5f, -15f), new Vector3(60f, 1f, 60f), Lawn);
        BuildCourse();
        BuildRoom(new Vector3(9f, 0f, 6f));
        BuildTrees();

        var player = PlayerFactory.Build(new Vector3(0f, 0f, 5f), 0f, ParrotLooks.At(0));
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.Player = player.Animator;
        hub.Holder = player.Holder;
        GameplayCamera.Build(player.CameraTarget);
    }

    private static void BuildCourse()
    {
        SceneryKit.Block("Step", new Vector3(3f, 0.06f, 4f), new Vector3(1.2f, 0.12f, 1.2f), Stone);
        SceneryKit.Block("Ramp", new Vector3(5f, 0.3f, 2f), new Vector3(1.2f, 0.1f, 3f), Wood, euler: new Vector3(-12f, 0f, 0f));
        SceneryKit.Block("Ledge", new Vector3(5f, 0.35f, -0.5f), new Vector3(1.6f, 0.7f, 1.6f), Stone);
        // The top is 0.06 thick around 0.45, so its underside is at 0.42, exactly where the legs
        // end. The legs stand 0.1 in from its edges.
        SceneryKit.Block("Table Top", new Vector3(-3f, 0.45f, 3f), new Vector3(1.4f, 0.06f, 0.9f), Wood);
        foreach (var (x, z) in new[] { (-3.6f, 2.65f), (-2.4f, 2.65f), (-3.6f, 3.35f), (-2.4f, 3.35f) })
            SceneryKit.Shape("Table Leg", Mesh.Box, new Vector3(x, 0.21f, z), new Vector3(0.06f, 0.42f, 0.06f), Wood);
        SceneryKit.Block("Garden Wall", new Vector3(-4f, 0.4f, 6.5f), new Vector3(3f, 0.8f, 0.2f), Stone, Layers.Wall);
    }

    /// <summary>
    /// Positions are relative to the origin, the middle of a floor 6 by 6, so the room can be moved
    /// as a whole. The −X side has no wall and stays open.
    /// </summary>
    private static void BuildRoom(Vector3 origin)
    {
        // Its top is 0.02 above the lawn, which keeps the two surfaces from coinciding and
        // flickering.
        SceneryKit.Block("Room Floor", origin + new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, 6f), RoomFloor);
        SceneryKit.Block("Room Back", origin + new Vector3(0f, 1.25f, 3f), new Vector3(6f, 2.5f, 0.15f), Plaster, Layers.Wall);
        SceneryKit.Block("Room Side", origin + new Vector3(3f, 1.25f, 0f), new Vector3(0.15f, 2.5f, 6f), Plaster, Layers.Wall);
        // The two front pieces cover -3 to -0.8 and 0.8 to 3, leaving a doorway 1.6 wide that the
        // lintel closes from 1.9 up to 2.5.
        SceneryKit.Block("Room Front Left", origin + new Vector3(-1.9f, 1.25f, -3f), new Vector3(2.2f, 2.5f, 0.15f), Plaster, Layers.Wall);
        SceneryKit.Block("Room Front Right", origin + new Vector3(1.9f, 1.25f, -3f), new Vector3(2.2f, 2.5f, 0.15f), Plaster, Layers.Wall);
        SceneryKit.Block("Room Lintel", origin + new Vector3(0f, 2.2f, -3f), new Vector3(1.6f, 0.6f, 0.15f), Plaster, Layers.Wall);
        SceneryKit.Block("Room Ceiling", origin + new Vector3(0f, 2.55f, 0f), new Vector3(6.2f, 0.1f, 6.2f), Plaster, Layers.Wall);
        SceneryKit.Block("Sofa", origin + new Vector3(-1.2f, 0.25f, 2.2f), new Vector3(2.2f, 0.5f, 0.8f), Color.FromHex("#5b7fbf"));
        // Only the back is on the wall layer; the seat in front of it is not.
        SceneryKit.Block("Sofa Back", origin + new Vector3(-1.2f, 0.65f, 2.55f), new Vector3(2.2f, 0.5f, 0.2f), Color.FromHex("#4a6aa3"), Layers.Wall);
    }

    private static void BuildTrees()
    {
        foreach (var (x, z, height) in new[] { (-8f, 2f, 2.2f), (-11f, -6f, 2.8f), (10f, -8f, 2.4f), (-6f, 10f, 2f) })
        {
            SceneryKit.Block("Trunk", new Vector3(x, height / 2f, z), new Vector3(0.3f, height, 0.3f), Color.FromHex("#8a5a3b"), Layers.Wall);
            // The crown has a radius of 0.9 but its centre is only 0.6 above the trunk, so they
            // overlap by 0.3. For a height of 2.2 the trunk ends at 2.2 and the crown spans 1.9 to
            // 3.7.
            SceneryKit.Shape("Crown", Mesh.Sphere, new Vector3(x, height + 0.6f, z), new Vector3(1.8f), Color.FromHex("#4e9a3f"));
        }
    }
}
