namespace PetCare.Platform.Hosting;

/// <summary>A command line that cannot be run; the message is one line for the player.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
