namespace PetCare.Platform.Cameras;

/// <summary>Reads a named input axis (such as "Mouse X"); the game's input mapping supplies it.</summary>
public interface IAxisInput
{
    float GetAxis(string name);
}
