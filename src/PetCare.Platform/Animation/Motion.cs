namespace PetCare.Platform.Animation;

/// <summary>What a state plays: a clip, or a blend of clips.</summary>
public abstract class Motion
{
    private protected Motion(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A motion needs a name.", nameof(name));
        Name = name;
    }

    public string Name { get; }

    public abstract bool IsLooping { get; }

    /// <summary>Writes the weight of each clip it plays for the given blend value; the weights add up to 1.</summary>
    internal abstract void Weigh(float blendValue, float[] weights);

    internal abstract AnimationClip ClipAt(int index);

    public override string ToString() => Name;
}
