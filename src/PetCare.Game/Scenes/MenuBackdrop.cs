/*
 * Dresses a fixed 3D set from primitive shapes at hand-set coordinates, then adds a parrot and a
 * camera to it. Room lays the shell, with the floor's surface at height 0, the back wall towards
 * negative Z and the side wall towards negative X, and hands each piece of furniture an anchor
 * point to build around. The main menu calls Room, then Parrot with PerchTop, then Camera; Room
 * builds the stand from that same PerchTop, which is what brings feet and bar together. Many
 * shapes overlap or stand slightly proud of each other, so moving one usually means checking its
 * neighbours.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes;

/// <summary>
/// The menus' 3D backdrop: a corner of the living room (window, sofa, bookshelf, plant, rug)
/// with the parrot's perch in it, seen by a camera that drifts slowly. Units are metres; the
/// parrot is half a metre tall.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the perch's bar is: a parrot standing here has its feet on the bar.</summary>
    public static readonly Vector3 PerchTop = new(0f, 1.23f, -1.2f);

    private static readonly Color Floor = Color.FromHex("#d9a066");
    private static readonly Color Wall = Color.FromHex("#f6e7cf");
    private static readonly Color SideWall = Color.FromHex("#f0dcc0");
    private static readonly Color Panelling = Color.FromHex("#bfe0cf");
    private static readonly Color Frame = Color.FromHex("#ffffff");
    private static readonly Color Glass = Color.FromHex("#9fd3f5");
    private static readonly Color Curtain = Color.FromHex("#e4572e");
    private static readonly Color Sofa = Color.FromHex("#5b7fbf");
    private static readonly Color SofaDark = Color.FromHex("#4a6aa3");
    private static readonly Color Cushion = Color.FromHex("#ffc914");
    private static readonly Color Wood = Color.FromHex("#a86b3c");
    private static readonly Color Perch = Color.FromHex("#8c5a3c");
    /// <summary>
    /// Shared by the plant's lower leaves and the hill in the picture, so a change here recolours
    /// both.
    /// </summary>
    private static readonly Color Leaf = Color.FromHex("#4e9a3f");
    private static readonly Color Pot = Color.FromHex("#c46a3b");

    /// <summary>The room, the sun and the perch.</summary>
    public static void Room()
    {
        // From over the camera's shoulder, so the walls the menus face are in the light.
        SceneryKit.Sun(new Vector3(-0.45f, -0.75f, -1f));
        // The slab is 0.1 thick and centred at -0.05, which puts its upper face at exactly 0, the
        // level the furniture is measured from.
        SceneryKit.Shape("Floor", Mesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), Floor);
        SceneryKit.Shape("Back Wall", Mesh.Box, new Vector3(0f, 2.2f, -3f), new Vector3(12f, 4.4f, 0.2f), Wall);
        // The wall's front face is at -2.9; this strip runs from -2.905 to -2.855, so its back is
        // sunk in the wall and no two faces share a plane.
        SceneryKit.Shape("Panelling", Mesh.Box, new Vector3(0f, 0.45f, -2.88f), new Vector3(12f, 0.9f, 0.05f), Panelling);
        SceneryKit.Shape("Side Wall", Mesh.Box, new Vector3(-4f, 2.2f, 0f), new Vector3(0.2f, 4.4f, 12f), SideWall);
        SceneryKit.Shape("Side Panelling", Mesh.Box, new Vector3(-3.88f, 0.45f, 0f), new Vector3(0.05f, 0.9f, 12f), Panelling);
        SceneryKit.Shape("Rug", Mesh.Cylinder, new Vector3(0.2f, 0.01f, -0.6f), new Vector3(3.2f, 0.02f, 2.4f), Color.FromHex("#e87a5d"));
        // Centred 0.01 higher than the rug, so its top shows above the rug's instead of coinciding
        // with it.
        SceneryKit.Shape("Rug Middle", Mesh.Cylinder, new Vector3(0.2f, 0.02f, -0.6f), new Vector3(2.2f, 0.02f, 1.6f), Color.FromHex("#f2c57c"));
        // The window and the picture take the centre of the object, on or near the wall's face;
        // the couch, bookshelf and plant take a point on the floor.
        Window(new Vector3(1.3f, 1.75f, -2.9f));
        PictureFrame(new Vector3(-1.7f, 1.9f, -2.89f));
        Couch(new Vector3(2.9f, 0f, -2.3f));
        Bookshelf(new Vector3(-3.72f, 0f, -0.9f));
        Plant(new Vector3(-3.3f, 0f, -2.5f));
        Stand(PerchTop);
    }

    /// <summary>A parrot in a look, idling, its feet at the point, facing the camera; the animator has the "Selected" trigger.</summary>
    public static GameObject Parrot(string name, ParrotLook look, Vector3 feet, Transform? parent = null)
    {
        var parrot = new GameObject(name, parent);
        parrot.Transform.LocalPosition = feet;
        parrot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var rig = ParrotModel.Build(parrot.Transform, look);
        var animator = parrot.AddComponent<Animator>();
        animator.Controller = ParrotAnimator.Create();
        // Needs the rig that ParrotModel.Build returned, so the model has to be built before the
        // head can be mapped.
        animator.MapBone(HumanBone.Head, rig.Head);
        parrot.AddComponent<ParrotOnShow>();
        return parrot;
    }

    /// <summary>The camera, drifting about its place while it looks at the target.</summary>
    public static void Camera(Vector3 position, Vector3 target, float fieldOfView = 50f)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<PetCare.Platform.Rendering.Camera>().FieldOfView = fieldOfView;
        camera.Transform.Position = position;
        // Aimed only after the position is set, because the direction depends on where the camera
        // stands.
        camera.Transform.LookAt(target);
        var drift = camera.AddComponent<CameraDrift>();
        // The same point as the LookAt above, so the drift and the starting view agree on what is
        // being watched.
        drift.Target = target;
        drift.Reach = new Vector3(0.12f, 0.05f, 0.08f);
    }

    private static void Window(Vector3 centre)
    {
        // Front faces step outwards from the centre: frame 0.03, glass 0.045, bar and rail 0.065.
        // Keep that order, or a layer disappears behind the one before it.
        SceneryKit.Shape("Window Frame", Mesh.Box, centre, new Vector3(1.9f, 1.5f, 0.06f), Frame);
        SceneryKit.Shape("Window Glass", Mesh.Box, centre + new Vector3(0f, 0f, 0.02f), new Vector3(1.7f, 1.3f, 0.05f), Glass);
        SceneryKit.Shape("Window Bar", Mesh.Box, centre + new Vector3(0f, 0f, 0.05f), new Vector3(0.06f, 1.3f, 0.03f), Frame);
        SceneryKit.Shape("Window Rail", Mesh.Box, centre + new Vector3(0f, 0f, 0.05f), new Vector3(1.7f, 0.06f, 0.03f), Frame);
        SceneryKit.Shape("Window Sill", Mesh.Box, centre + new Vector3(0f, -0.8f, 0.08f), new Vector3(2.1f, 0.08f, 0.22f), Frame);
        foreach (var side in new[] { -1f, 1f })
            SceneryKit.Shape("Curtain", Mesh.Box, centre + new Vector3(side * 1.15f, 0.05f, 0.1f), new Vector3(0.35f, 1.9f, 0.06f), Curtain);
    }

    private static void PictureFrame(Vector3 centre)
    {
        SceneryKit.Shape("Picture Frame", Mesh.Box, centre, new Vector3(0.9f, 0.7f, 0.04f), Wood);
        SceneryKit.Shape("Picture", Mesh.Box, centre + new Vector3(0f, 0f, 0.02f), new Vector3(0.76f, 0.56f, 0.03f), Color.FromHex("#ffe9a8"));
        // Flattened to 0.02 deep and centred at 0.04, so the back sinks into the picture, whose
        // front is at 0.035, and the rest stands out as a low relief.
        SceneryKit.Shape("Picture Sun", Mesh.Sphere, centre + new Vector3(0.15f, 0.08f, 0.04f), new Vector3(0.18f, 0.18f, 0.02f), Color.FromHex("#ffb400"));
        SceneryKit.Shape("Picture Hill", Mesh.Sphere, centre + new Vector3(-0.12f, -0.22f, 0.04f), new Vector3(0.5f, 0.22f, 0.02f), Leaf);
    }

    private static void Couch(Vector3 at)
    {
        // The seat's top is at 0.45; the back starts at 0.41 and the cushions reach lower than the
        // seat's top, so the pieces join without gaps.
        Soft("Sofa Seat", at + new Vector3(0f, 0.24f, 0f), new Vector3(2.4f, 0.42f, 0.95f), Sofa);
        Soft("Sofa Back", at + new Vector3(0f, 0.72f, -0.38f), new Vector3(2.4f, 0.62f, 0.22f), SofaDark);
        foreach (var side in new[] { -1f, 1f })
            Soft("Sofa Arm", at + new Vector3(side * 1.2f, 0.45f, 0.01f), new Vector3(0.22f, 0.5f, 0.97f), SofaDark);
        Soft("Cushion", at + new Vector3(-0.6f, 0.6f, -0.18f), new Vector3(0.5f, 0.42f, 0.14f), Cushion, new Vector3(-12f, 8f, 6f));
        Soft("Cushion", at + new Vector3(0.55f, 0.6f, -0.18f), new Vector3(0.5f, 0.42f, 0.14f), Color.FromHex("#e8577a"), new Vector3(-12f, -6f, -5f));
    }

    /// <summary>An upholstered piece: a box with well rounded edges.</summary>
    private static void Soft(string name, Vector3 centre, Vector3 size, Color color, Vector3? euler = null)
    {
        // The size goes both to the bevelled mesh and to the shape; keep the two the same.
        SceneryKit.Shape(name, SceneryKit.Bevelled(size, 0.05f), centre, size, color, euler: euler);
    }

    private static void Bookshelf(Vector3 at)
    {
        // Depth runs along X and width along Z, because the unit stands against the side wall.
        var unit = new Vector3(0.42f, 1.9f, 1.5f);
        SceneryKit.Shape("Bookshelf", SceneryKit.Bevelled(unit, 0.03f), at + new Vector3(0f, 0.95f, 0f), unit, Wood);
        string[] colours = ["#e4572e", "#29a8ab", "#ffc914", "#3fa34d", "#8e6cc2", "#2f8fd8"];
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Gives 0.3, 0.85 and 1.4. The unit is a solid block, so boards and books are visible
            // only where they stick out of its front, by 0.07 and 0.05.
            var y = 0.3f + shelf * 0.55f;
            SceneryKit.Shape("Shelf", Mesh.Box, at + new Vector3(0.1f, y - 0.03f, 0f), new Vector3(0.36f, 0.04f, 1.4f), Color.FromHex("#8a5530"));
            for (var book = 0; book < 6; book++)
            {
                // Heights cycle through 0.3, 0.35 and 0.4, shifted by one book per shelf. The
                // centre is raised by half the height, so books of different heights share one
                // base line.
                var height = 0.3f + ((book + shelf) % 3) * 0.05f;
                // Colours start two further on for each shelf and wrap round: the last book of the
                // top shelf is (5 + 4) % 6 = 3.
                SceneryKit.Shape("Book", Mesh.Box, at + new Vector3(0.12f, y + height / 2f, -0.55f + book * 0.2f), new Vector3(0.28f, height, 0.15f),
                    Color.FromHex(colours[(book + shelf * 2) % colours.Length]));
            }
        }
    }

    private static void Plant(Vector3 at)
    {
        SceneryKit.Shape("Plant Pot", Mesh.Cylinder, at + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Pot);
        // Spans 0.4 to 1.3, so its underside is buried in the pot, which ends at 0.5.
        SceneryKit.Shape("Leaves", Mesh.Sphere, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 0.9f, 0.8f), Leaf);
        SceneryKit.Shape("Leaves", Mesh.Sphere, at + new Vector3(0.2f, 1.25f, 0.1f), new Vector3(0.5f, 0.6f, 0.5f), Color.FromHex("#5cb24a"));
    }

    /// <summary>A wooden perch stand: a foot on the floor, a pole, a bar across the top and a seed cup.</summary>
    private static void Stand(Vector3 top)
    {
        var foot = new Vector3(top.X, 0f, top.Z);
        SceneryKit.Shape("Perch Foot", Mesh.Cylinder, foot + new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.06f, 0.7f), Perch);
        // For a top at 1.23 the pole is 1.2 long and centred at 0.6, reaching from the floor to
        // inside the bar.
        SceneryKit.Shape("Perch Pole", Mesh.Cylinder, foot + new Vector3(0f, (top.Y - 0.03f) / 2f, 0f), new Vector3(0.07f, top.Y - 0.03f, 0.07f), Perch);
        // The quarter turn about Z lays the cylinder's length along X. Lowering it by 0.02, about
        // its radius, brings its upper edge level with the given point.
        SceneryKit.Shape("Perch Bar", Mesh.Cylinder, top + new Vector3(0f, -0.02f, 0f), new Vector3(0.045f, 0.8f, 0.045f), Perch, euler: new Vector3(0f, 0f, 90f));
        SceneryKit.Shape("Seed Cup", Mesh.Cylinder, top + new Vector3(0.34f, 0.03f, 0f), new Vector3(0.12f, 0.08f, 0.12f), Color.FromHex("#2f8fd8"));
    }
}
