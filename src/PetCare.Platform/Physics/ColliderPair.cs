namespace PetCare.Platform.Physics;

/// <summary>Two overlapping colliders, at least one a trigger, in a fixed order so each pair has one key.</summary>
internal readonly record struct ColliderPair
{
    private ColliderPair(Collider first, Collider second)
    {
        First = first;
        Second = second;
    }

    public Collider First { get; }

    public Collider Second { get; }

    public static ColliderPair Of(Collider a, Collider b) => a.Id < b.Id ? new(a, b) : new(b, a);

    public bool Involves(Collider collider) => First == collider || Second == collider;
}
