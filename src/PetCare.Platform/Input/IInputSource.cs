namespace PetCare.Platform.Input;

/// <summary>Writes what is held, where the pointer is and what was typed into the frame's input.</summary>
public interface IInputSource
{
    void Fill(InputState state, int frame);
}
