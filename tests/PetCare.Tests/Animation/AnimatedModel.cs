using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Tests.Animation;

/// <summary>A small model in the running engine: the root (with the animator), Body, Body/Head and Wing.</summary>
internal sealed class AnimatedModel
{
    public AnimatedModel(string name)
    {
        Root = new GameObject(name);
        Body = new GameObject("Body", Root.Transform).Transform;
        Head = new GameObject("Head", Body).Transform;
        Wing = new GameObject("Wing", Root.Transform).Transform;
        Animator = Root.AddComponent<Animator>();
    }

    public GameObject Root { get; }

    public Transform Body { get; }

    public Transform Head { get; }

    public Transform Wing { get; }

    public Animator Animator { get; }
}
