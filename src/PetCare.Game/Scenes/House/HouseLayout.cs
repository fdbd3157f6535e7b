using System.Numerics;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// Where things are in the house and garden, in world units (y up; the parrot is about 0.5
/// tall, doors 2.1 high, rooms 5 × 5). The rooms are built around these spots and the
/// activities, cast and cameras are placed by them, so a move here moves everything with it.
/// The house stands in the middle of the grounds, its front (+Z) facing the front garden and
/// the gate; the living room and kitchen are at the front, the bedroom and bathroom behind.
/// </summary>
public static class HouseLayout
{
    /// <summary>Height of the rooms' ceilings (their underside) and of the wall tops.</summary>
    public const float CeilingHeight = 2.8f;

    public const float DoorHeight = 2.1f;
    public const float DoorWidth = 1.2f;
    public const float WallThickness = 0.15f;

    /// <summary>The fence runs round these grounds; the invisible walls rise to <see cref="BoundsHeight"/>.</summary>
    public static readonly Vector2 GroundsMin = new(-15f, -9f);
    public static readonly Vector2 GroundsMax = new(15f, 11f);
    public const float BoundsHeight = 9f;

    /// <summary>Below this height the parrot has fallen out of the world.</summary>
    public const float KillHeight = -5f;

    /// <summary>The house's footprint (x, z) and its four rooms, each given as its floor's min and max corner.</summary>
    public static readonly Vector2 HouseMin = new(-5f, -5f);
    public static readonly Vector2 HouseMax = new(5f, 5f);
    public static readonly (Vector2 Min, Vector2 Max) LivingRoom = (new(-5f, 0f), new(0f, 5f));
    public static readonly (Vector2 Min, Vector2 Max) Kitchen = (new(0f, 0f), new(5f, 5f));
    public static readonly (Vector2 Min, Vector2 Max) Bedroom = (new(-5f, -5f), new(0f, 0f));
    public static readonly (Vector2 Min, Vector2 Max) Bathroom = (new(0f, -5f), new(5f, 0f));

    /// <summary>Doorway centres on the floor: the front door, living room ↔ kitchen, living room ↔ bedroom, kitchen ↔ bathroom, kitchen ↔ east garden.</summary>
    public static readonly Vector3 FrontDoor = new(-2.6f, 0f, 5f);
    public static readonly Vector3 LivingKitchenDoor = new(0f, 0f, 3.9f);
    public static readonly Vector3 LivingBedroomDoor = new(-2.6f, 0f, 0f);
    public static readonly Vector3 KitchenBathroomDoor = new(1f, 0f, 0f);
    public static readonly Vector3 KitchenGardenDoor = new(5f, 0f, 2.5f);

    /// <summary>The parrot's start in the front garden, on the path, facing the front door (heading 0 faces −Z).</summary>
    public static readonly Vector3 ParrotStart = new(-2.6f, 0f, 7.6f);
    public const float ParrotStartHeading = 0f;

    // Living room: the sofa against the kitchen wall facing the TV on the west wall.
    public static readonly Vector3 Sofa = new(-0.55f, 0f, 1.7f);
    public const float SofaSeatHeight = 0.45f;
    public static readonly Vector3 SofaCushion = new(-0.6f, 0.45f, 1.3f);
    public static readonly Vector3 CoffeeTable = new(-1.9f, 0f, 1.7f);
    public static readonly Vector3 Tv = new(-4.7f, 0f, 1.7f);
    public static readonly Vector3 Bookshelf = new(-4.7f, 0f, 3.8f);
    public const float BookshelfHeight = 2f;
    public static readonly Vector3 Plant = new(-0.9f, 0f, 4.5f);
    public static readonly Vector3 Perch = new(-3.4f, 0f, 3.4f);
    public const float PerchBarHeight = 1.3f;
    public static readonly Vector3 Cage = new(-4.3f, 0f, 0.5f);
    public static readonly Vector3 CeilingFan = new(-2.5f, CeilingHeight, 2.5f);
    /// <summary>Open floor between the TV, the perch and the sofa, where toys lie and boxes stand.</summary>
    public static readonly (Vector2 Min, Vector2 Max) LivingFloor = (new(-3.9f, 2.6f), new(-1.3f, 4.3f));

    // Kitchen.
    public static readonly Vector3 Counter = new(2.8f, 0f, 4.65f);
    public const float CounterHeight = 0.9f;
    public static readonly Vector3 Fridge = new(4.55f, 0f, 0.5f);
    public const float FridgeHeight = 1.8f;
    public static readonly Vector3 KitchenTable = new(2.6f, 0f, 2.3f);
    public const float KitchenTableHeight = 0.75f;
    public static readonly Vector3 FruitBowl = new(2.6f, KitchenTableHeight, 2.3f);

    // Bedroom.
    public static readonly Vector3 Bed = new(-3.8f, 0f, -3.2f);
    public const float BedHeight = 0.55f;
    public static readonly Vector3 BedBasket = new(-2.3f, 0f, -4.2f);
    public static readonly Vector3 Wardrobe = new(-0.95f, 0f, -4.65f);
    public const float WardrobeHeight = 2.2f;
    public static readonly Vector3 Dresser = new(-4.7f, 0f, -0.8f);
    public const float DresserHeight = 0.8f;

    // Bathroom.
    public static readonly Vector3 Tub = new(3.95f, 0f, -4.5f);
    public const float TubHeight = 0.55f;
    public static readonly Vector3 Shower = new(0.6f, 0f, -4.4f);
    public static readonly Vector3 Sink = new(4.65f, 0f, -1.6f);
    public static readonly Vector3 Mirror = new(4.9f, 1.5f, -1.6f);
    public static readonly Vector3 BathroomFloor = new(2.4f, 0f, -2.4f);

    // Garden: the front garden with the path and gate, the east lawn with the pond and the hamster's hutch, trees and beds to the west.
    public static readonly Vector3 Gate = new(-2.6f, 0f, 11f);
    public static readonly Vector3 Pond = new(10f, 0f, 6f);
    public const float PondRadius = 2f;
    public static readonly Vector3 Hutch = new(8f, 0f, -6f);
    public static readonly Vector3 MonkeySpot = new(11f, 0f, -1f);
    public static readonly Vector3 FlowerBed = new(-9f, 0f, 6f);
    public static readonly Vector3 GardenBench = new(-9f, 0f, -2f);

    /// <summary>A loop round the east lawn that the runaway hamster follows.</summary>
    public static readonly Vector3[] HamsterRun = [new(7f, 0f, -2.5f), new(10.5f, 0f, -3.5f), new(12.5f, 0f, 0f), new(11f, 0f, 3f), new(7.5f, 0f, 2f)];

    /// <summary>Trees of the garden (x, z, height): one stands near enough the house to fly to from the roof.</summary>
    public static readonly (float X, float Z, float Height)[] Trees =
    [
        (-11f, -3f, 3.2f), (-12.5f, 4f, 2.8f), (-8f, 9f, 2.6f), (7f, 9f, 2.7f), (12.5f, -6.5f, 3f), (13f, 3.5f, 2.9f), (-3f, -7.5f, 2.5f), (3.5f, -7.5f, 2.7f),
    ];

    /// <summary>The house's inside as a box, for what plays differently indoors (room tone, the camera's reach).</summary>
    public static bool IsIndoors(Vector3 point) =>
        point.X > HouseMin.X && point.X < HouseMax.X && point.Z > HouseMin.Y && point.Z < HouseMax.Y && point.Y < CeilingHeight;
}
