/*
 * Builds props from boxes, cylinders and spheres, and gives the parrot surfaces to hit or land on
 * where a prop needs them. Parts are placed by offsets from one given point in the parent's frame.
 * SceneryKit.Shape supplies parts that are only drawn, while SceneryKit.Block and HouseKit's
 * Barrier, Pad, Table and Solid add the Ground and Wall surfaces. Nothing is remembered between
 * calls, and only CeilingFan hands something back: the blade hub, for its caller to turn.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.House;

/// <summary>Props more than one room or the garden uses, each standing on its foot point.</summary>
public static class Furnishings
{
    private static readonly Color Terracotta = Color.FromHex("#b5653c");
    private static readonly Color Leaves = Color.FromHex("#4f9a48");
    private static readonly Color Wood = Color.FromHex("#c98f5a");
    private static readonly Color Wire = Color.FromHex("#c7ccd1");
    private static readonly Color Brass = Color.FromHex("#caa45a");

    /// <summary>
    /// The leaves scale with the height while the pot stays 0.36 tall. At height 1 the lower ball
    /// spans 0.32 to 0.92 and the upper one 0.65 to 1.05, slightly above the nominal top.
    /// </summary>
    public static void PottedPlant(string name, Transform parent, Vector3 foot, float height)
    {
        var plant = new GameObject(name, parent).Transform;
        SceneryKit.Shape("Pot", Mesh.Cylinder, foot + new Vector3(0f, 0.18f, 0f), new Vector3(0.36f, 0.36f, 0.36f), Terracotta, plant);
        // One box stands in for pot and leaves, which are only drawn. It has the full height but
        // is 0.34 wide, so the outer leaves do not stop the parrot.
        HouseKit.Barrier("Pot Collider", plant, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.34f, height, 0.34f));
        SceneryKit.Shape("Leaves", Mesh.Sphere, foot + new Vector3(0f, height * 0.62f, 0f), new Vector3(0.6f, height * 0.6f, 0.6f), Leaves, plant);
        SceneryKit.Shape("Leaves", Mesh.Sphere, foot + new Vector3(0.12f, height * 0.85f, 0.05f), new Vector3(0.4f, height * 0.4f, 0.4f), Color.FromHex("#5fb357"), plant);
    }

    /// <summary>The parrot's perch: a stand with a bar it lands on (an unseen pad, wide enough for its ground rays).</summary>
    public static void Perch(Transform parent, Vector3 foot, float barHeight)
    {
        var perch = new GameObject("Perch", parent).Transform;
        SceneryKit.Block("Perch Base", foot + new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), Wood, Layers.Ground, perch);
        SceneryKit.Shape("Perch Pole", Mesh.Cylinder, foot + new Vector3(0f, barHeight / 2f, 0f), new Vector3(0.07f, barHeight, 0.07f), Wood, perch);
        // The pole's collider runs from 0.05 to barHeight - 0.05, ending short of the landing
        // surface so that this Wall box does not poke through the pad.
        HouseKit.Barrier("Perch Pole Collider", perch, foot + new Vector3(0f, barHeight / 2f, 0f), new Vector3(0.07f, barHeight - 0.1f, 0.07f));
        SceneryKit.Shape("Perch Bar", Mesh.Box, foot + new Vector3(0f, barHeight - 0.03f, 0f), new Vector3(0.8f, 0.06f, 0.06f), Wood, perch);
        SceneryKit.Shape("Perch Cup", Mesh.Cylinder, foot + new Vector3(0.36f, barHeight + 0.02f, 0f), new Vector3(0.12f, 0.07f, 0.12f), Color.FromHex("#e9e9e9"), perch);
        // The bar is centred 0.03 below barHeight and is 0.06 thick, so its top and the pad's top
        // are both exactly at barHeight. Change one and the parrot floats above the bar or sinks
        // into it.
        HouseKit.Pad("Perch Landing", perch, foot + new Vector3(0f, barHeight, 0f), new Vector2(0.8f, 0.5f));
    }

    /// <summary>The parrot's cage, open on its east side, with a roof to land on.</summary>
    public static void Cage(Transform parent, Vector3 foot)
    {
        var cage = new GameObject("Cage", parent).Transform;
        const float Height = 1f;
        SceneryKit.Block("Cage Base", foot + new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.7f), Color.FromHex("#4a90c2"), Layers.Ground, cage);
        // Each step adds a bar to both long sides and one to the west end, with offset running
        // from -0.38 to 0.38. Nothing is placed along the east end, which leaves the opening.
        for (var i = 0; i <= 6; i++)
        {
            var offset = -0.38f + i * 0.76f / 6f;
            foreach (var z in new[] { -0.33f, 0.33f })
                SceneryKit.Shape("Cage Bar", Mesh.Cylinder, foot + new Vector3(offset, Height / 2f + 0.05f, z), new Vector3(0.012f, Height - 0.1f, 0.012f), Wire, cage);
            // The factor 0.85 squeezes the offsets to about ±0.32, so the end row fits between the
            // long sides at ±0.33.
            SceneryKit.Shape("Cage Bar", Mesh.Cylinder, foot + new Vector3(-0.38f, Height / 2f + 0.05f, offset * 0.85f), new Vector3(0.012f, Height - 0.1f, 0.012f), Wire, cage);
        }
        SceneryKit.Shape("Cage Swing", Mesh.Box, foot + new Vector3(0f, 0.55f, 0f), new Vector3(0.4f, 0.03f, 0.03f), Wood, cage);
        SceneryKit.Block("Cage Roof", foot + new Vector3(0f, Height, 0f), new Vector3(0.82f, 0.04f, 0.72f), Wire, Layers.Ground, cage);
        SceneryKit.Shape("Cage Dome", Mesh.Sphere, foot + new Vector3(0f, Height + 0.02f, 0f), new Vector3(0.8f, 0.16f, 0.7f), Wire, cage);
    }

    /// <summary>A fan under the ceiling at <paramref name="mount"/>: a rod, the motor, four blades on their own hub object (which turns), a lamp.</summary>
    public static Transform CeilingFan(Transform parent, Vector3 mount)
    {
        var fan = new GameObject("Ceiling Fan", parent).Transform;
        SceneryKit.Shape("Fan Rod", Mesh.Cylinder, mount - new Vector3(0f, 0.2f, 0f), new Vector3(0.04f, 0.4f, 0.04f), Brass, fan);
        SceneryKit.Shape("Fan Motor", Mesh.Cylinder, mount - new Vector3(0f, 0.44f, 0f), new Vector3(0.24f, 0.12f, 0.24f), Brass, fan);
        // The hub sits at the fan's axis and holds only the blades, so turning it leaves rod,
        // motor and lamp still.
        var hub = new GameObject("Fan Blades", fan);
        hub.Transform.LocalPosition = mount - new Vector3(0f, 0.48f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Blades are stretched along their axis, not rotated: along (1, 0, 0) gives 0.70 by
            // 0.14, reaching from 0.10 to 0.80 out. Abs keeps the size positive for the opposite
            // blades. This works only for quarter turns; another blade count would need real
            // rotation.
            SceneryKit.Shape("Fan Blade", Mesh.Box, along * 0.45f, new Vector3(0.14f, 0.015f, 0.14f) + Vector3.Abs(along) * 0.56f, Color.FromHex("#8a5a3b"), hub.Transform);
        }
        var lamp = SceneryKit.Shape("Fan Lamp", Mesh.Sphere, mount - new Vector3(0f, 0.56f, 0f), new Vector3(0.18f, 0.12f, 0.18f), Color.FromHex("#fff4d6"), fan);
        lamp.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        return hub.Transform;
    }

    /// <summary>A glowing light fitting under the ceiling.</summary>
    public static void CeilingLight(Transform parent, Vector3 floorPoint)
    {
        // Only X and Z of floorPoint count. Half the 0.06 thickness is taken off the ceiling
        // height, so the fitting's top touches the ceiling.
        var light = SceneryKit.Shape("Ceiling Light", Mesh.Cylinder, floorPoint with { Y = HouseLayout.CeilingHeight - 0.03f }, new Vector3(0.45f, 0.06f, 0.45f), Color.FromHex("#fff6de"), parent);
        light.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }

    /// <summary>A framed picture flat on a wall.</summary>
    public static void Picture(string name, Transform parent, Vector3 centre, Vector3 size, Color canvas)
    {
        var frame = SceneryKit.Shape(name + " Frame", Mesh.Box, centre, size, Color.FromHex("#5b3a24"), parent);
        // The canvas shares the frame's centre, so it must be thicker to show. A horizontal size
        // above 0.05 counts as lying along the wall and loses 0.08; a smaller one is the thickness
        // and gains 0.01. A frame of (0.8, 0.6, 0.03) gets a canvas of (0.72, 0.52, 0.04),
        // standing out 0.005 on each face.
        var inset = new Vector3(size.X > 0.05f ? size.X - 0.08f : size.X + 0.01f, size.Y - 0.08f, size.Z > 0.05f ? size.Z - 0.08f : size.Z + 0.01f);
        SceneryKit.Shape(name, Mesh.Box, centre, inset, canvas, parent);
    }

    /// <summary>A chair the parrot can perch on, its back to <paramref name="back"/>.</summary>
    public static void Chair(Transform parent, Vector3 foot, Vector3 back, Color color)
    {
        var chair = HouseKit.Table("Chair", parent, foot, new Vector3(0.42f, 0.46f, 0.42f), color, color);
        // Swapping X and Z turns the facing direction into the width direction: back (0, 0, 1)
        // gives a panel 0.42 wide and 0.04 deep, flush with the seat's edge. Pass a unit vector
        // along X or Z, as the panel is never rotated.
        var width = Vector3.Abs(new Vector3(back.Z, 0f, back.X)) * 0.38f;
        HouseKit.Solid("Chair Back", chair.Transform, back * 0.19f + new Vector3(0f, 0.45f, 0f), width + new Vector3(0.04f, 0.5f, 0.04f), color);
    }
}
