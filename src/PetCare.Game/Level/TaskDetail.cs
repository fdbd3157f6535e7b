using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>One item of a pick-up task list, as the scene sets it.</summary>
[Serializable]
public sealed class TaskDetail
{
    /// <summary>Matched against the delivered object's name and shown under the preview.</summary>
    public string ItemName = "";

    public Sprite? ObjectImage;
}
