namespace PetCare.Game.Scenes.House;

/// <summary>A gap in a wall: its centre along the wall, its width, and the heights of its sill and its top.</summary>
public readonly record struct Opening(float At, float Width, float Bottom, float Top)
{
    public static Opening Door(float at) => new(at, HouseLayout.DoorWidth, 0f, HouseLayout.DoorHeight);

    public static Opening Window(float at, float width = 1.2f, float sill = 0.95f, float top = 2.05f) => new(at, width, sill, top);
}
