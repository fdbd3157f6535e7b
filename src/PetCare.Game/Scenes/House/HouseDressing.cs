using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// What makes the place feel lived in once it stands: the ceiling fan turning, a butterfly
/// circling the flower bed, a string of lights along the front fence, the garden's air outside
/// and the room tone inside, and each room's still scenery merged into one mesh for drawing.
/// </summary>
public static class HouseDressing
{
    /// <summary>The cells the grounds' still scenery is merged in: a quarter of the garden's length, so a view of the house leaves out what lies behind it.</summary>
    public const float GroundsCell = 7.5f;

    public static void SpinFan(Transform blades)
    {
        var fan = blades.GameObject.AddComponent<Fan>();
        fan.y = true;
        fan.speed = 160f;
    }

    /// <summary>
    /// Draws the room's still props as one mesh (or one a cell of <paramref name="cellSize"/>
    /// for ground too wide to be seen whole); their objects stay, so every collider keeps working.
    /// </summary>
    public static void MergeForDrawing(Transform room, float cellSize = 0f)
    {
        var combiner = room.GameObject.AddComponent<MeshCombiner>();
        combiner.CellSize = cellSize;
        combiner.KeepSourceObjects = true;
        combiner.Runtime = true;
    }

    public static void Butterfly(Transform garden)
    {
        var centre = new GameObject("Butterfly Round", garden);
        centre.Transform.Position = FlowerBed;
        var butterfly = new GameObject("Butterfly", garden);
        butterfly.Transform.Position = FlowerBed + new Vector3(1.9f, 0.7f, 0f);
        foreach (var side in new[] { -1f, 1f })
            SceneryKit.Shape("Wing", Mesh.Sphere, new Vector3(side * 0.06f, 0f, 0f), new Vector3(0.11f, 0.015f, 0.08f), Color.FromHex("#ffb347"), butterfly.Transform, euler: new Vector3(0f, 0f, side * 25f));
        SceneryKit.Shape("Body", Mesh.Capsule, Vector3.Zero, new Vector3(0.02f, 0.05f, 0.02f), Color.FromHex("#3a2a1e"), butterfly.Transform, euler: new Vector3(90f, 0f, 0f));
        var circling = butterfly.AddComponent<RotateAround>();
        circling.Target = centre;
        circling.speed = 40f;
    }

    /// <summary>Glowing bulbs hung along the front fence, lit and put out in waves.</summary>
    public static void GardenLights(Transform garden)
    {
        var lights = new GameObject("Garden Lights", garden);
        const int Bulbs = 24;
        var from = new Vector3(GroundsMin.X + 1f, 0f, GroundsMax.Y - 0.1f);
        var to = new Vector3(GroundsMax.X - 1f, 0f, GroundsMax.Y - 0.1f);
        for (var i = 0; i < Bulbs; i++)
        {
            var t = i / (Bulbs - 1f);
            // The string sags between the posts it hangs from.
            var sag = 0.12f * MathF.Sin(t * (Bulbs - 1) / 4f * MathF.PI) * MathF.Sin(t * (Bulbs - 1) / 4f * MathF.PI);
            var bulb = new GameObject("Bulb", lights.Transform);
            bulb.Transform.Position = Vector3.Lerp(from, to, t) + new Vector3(0f, 1.05f - sag, 0f);
            var sprite = bulb.AddComponent<SpriteRenderer>();
            sprite.Sprite = BeaconSprites.Glow;
            sprite.Size = 0.22f;
            sprite.FaceCamera = true;
        }
        var trail = lights.AddComponent<Trail>();
        trail.MainColor = Color.FromHex("#ffe08a");
        trail.Alpha = Color.FromHex("#ffe08a").WithAlpha(0.2f);
        trail.Speed = 0.25f;
        trail.NextRound = 6;
    }

    public static void Ambience(Transform world)
    {
        var ambience = new GameObject("Ambience", world).AddComponent<Presentation.Ambience>();
        ambience.Garden = PlaceSounds.GardenAmbience;
        ambience.Room = PlaceSounds.RoomTone;
        ambience.IndoorBounds = Bounds.FromMinMax(new Vector3(HouseMin.X, -1f, HouseMin.Y), new Vector3(HouseMax.X, CeilingHeight, HouseMax.Y));
    }
}
