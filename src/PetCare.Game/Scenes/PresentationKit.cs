using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// Shorthands for dressing a scene with the presentation utilities: a ceiling fan, a butterfly
/// circling a spot, a string of garden lights, and the ambience of a house.
/// </summary>
public static class PresentationKit
{
    private static readonly Color Wood = Color.FromHex("#b07a4f");
    private static readonly Color Brass = Color.FromHex("#d9b25f");

    /// <summary>
    /// A fan hanging from a ceiling at the given height: a rod, a hub and four blades that spin
    /// with the "CeilingFanRotate" clip, or with a <see cref="Fan"/> component instead when
    /// <paramref name="useFan"/> is set (a fan whose direction a scene event may change).
    /// </summary>
    public static GameObject CeilingFan(Vector3 ceiling, Transform? parent = null, bool useFan = false)
    {
        var fan = new GameObject("Ceiling Fan", parent);
        fan.Transform.LocalPosition = ceiling;
        SceneryKit.Shape("Rod", Mesh.Cylinder, new Vector3(0f, -0.2f, 0f), new Vector3(0.04f, 0.4f, 0.04f), Brass, fan.Transform);
        var blades = new GameObject("Blades", fan.Transform);
        blades.Transform.LocalPosition = new Vector3(0f, -0.42f, 0f);
        SceneryKit.Shape("Hub", Mesh.Cylinder, Vector3.Zero, new Vector3(0.18f, 0.08f, 0.18f), Brass, blades.Transform);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            var direction = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Angles.Deg2Rad));
            SceneryKit.Shape("Blade", Mesh.Box, direction * 0.38f, new Vector3(0.6f, 0.015f, 0.14f), Wood, blades.Transform, euler: new Vector3(0f, angle, 0f));
        }
        if (useFan)
        {
            var spin = blades.AddComponent<Fan>();
            spin.y = true;
        }
        else
        {
            fan.AddComponent<LegacyAnimation>().AddClip(PropClips.CeilingFanRotate("Blades"));
            fan.AddComponent<PlayCeilingFanAnimation>().TurnFanOn = true;
        }
        return fan;
    }

    /// <summary>A butterfly fluttering round a spot (a flower bed) at a radius and height, a lap every so many seconds.</summary>
    public static GameObject Butterfly(GameObject spot, float radius, float height, Color wings, float lapSeconds = 12f)
    {
        var butterfly = new GameObject("Butterfly");
        butterfly.Transform.Position = spot.Transform.Position + new Vector3(radius, height, 0f);
        SceneryKit.Shape("Body", Mesh.Capsule, Vector3.Zero, new Vector3(0.02f, 0.03f, 0.02f), Color.FromHex("#3b2f2f"), butterfly.Transform, euler: new Vector3(90f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = new GameObject(side < 0 ? "WingLeft" : "WingRight", butterfly.Transform);
            SceneryKit.Shape("Wing", Mesh.Box, new Vector3(side * 0.05f, 0f, 0f), new Vector3(0.09f, 0.005f, 0.07f), wings, hinge.Transform);
        }
        var flutter = butterfly.AddComponent<LegacyAnimation>();
        flutter.AddClip(PropClips.Flutter("WingLeft", "WingRight"));
        flutter.PlayOnStart = PropClips.FlutterName;
        var orbit = butterfly.AddComponent<RotateAround>();
        orbit.Target = spot;
        orbit.speed = 360f / lapSeconds;
        return butterfly;
    }

    /// <summary>Lights hung along a line, going out and coming on in waves (<see cref="Trail"/>).</summary>
    public static Trail GardenLights(Vector3 from, Vector3 to, int count, Color color, Transform? parent = null)
    {
        var chain = new GameObject("Garden Lights", parent);
        var trail = chain.AddComponent<Trail>();
        trail.MainColor = color;
        trail.Alpha = color.WithAlpha(0.2f);
        for (var i = 0; i < count; i++)
        {
            var light = new GameObject($"Light {i}", chain.Transform);
            light.Transform.LocalPosition = Vector3.Lerp(from, to, count > 1 ? i / (count - 1f) : 0f);
            var sprite = light.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprites.Circle;
            sprite.Color = color;
            sprite.Size = 0.12f;
            sprite.FaceCamera = true;
        }
        return trail;
    }

    /// <summary>The garden's birdsong outside and the room tone inside the house's box, for whoever the player is.</summary>
    public static Ambience Ambience(Bounds house)
    {
        var ambience = new GameObject("Ambience").AddComponent<Ambience>();
        ambience.Garden = PlaceSounds.GardenAmbience;
        ambience.Room = PlaceSounds.RoomTone;
        ambience.IndoorBounds = house;
        return ambience;
    }
}
