namespace PetCare.Platform.UI;

/// <summary>Whether focus navigation can reach a control.</summary>
public enum NavigationMode
{
    /// <summary>Reached by the arrows from its neighbours on the same canvas.</summary>
    Automatic,
    /// <summary>Only the pointer reaches it (controls used during play, whose keys mean something else).</summary>
    None,
}
