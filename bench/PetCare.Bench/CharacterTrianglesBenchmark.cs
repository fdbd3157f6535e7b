using BenchmarkDotNet.Attributes;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Bench;

/// <summary>
/// What each character costs the renderer: its triangles and parts are printed as the set-up
/// ends (software GL draws every triangle twice a frame, once more for the sun's shadow map),
/// and the benchmark times building the model, as a scene does when it loads.
/// </summary>
[MemoryDiagnoser]
public class CharacterTrianglesBenchmark
{
    private static readonly Dictionary<string, Action<Transform>> Models = new()
    {
        ["Parrot Charlie"] = root => ParrotModel.Build(root, ParrotLooks.All[0]),
        ["Parrot Snow"] = root => ParrotModel.Build(root, ParrotLooks.All[3]),
        ["Owner"] = root => OwnerModel.Build(root),
        ["Cat"] = root => CatModel.Build(root),
        ["Hamster"] = root => HamsterModel.Build(root),
        ["Monkey"] = root => AnimalModel.Build(root, AnimalLook.Monkey),
        ["Duck"] = root => AnimalModel.Build(root, AnimalLook.Duck),
        ["Chicken"] = root => AnimalModel.Build(root, AnimalLook.Chicken),
    };

    [Params("Parrot Charlie", "Parrot Snow", "Owner", "Cat", "Hamster", "Monkey", "Duck", "Chicken")]
    public string Model = "";

    [GlobalSetup]
    public void Setup()
    {
        _ = new Engine(seed: 1);
        var root = new GameObject(Model);
        Models[Model](root.Transform);
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var triangles = parts.Sum(part => PrimitiveTriangles.Of(part.Mesh).Vertices.Length / 3);
        Console.WriteLine($"// {Model}: {triangles} triangles in {parts.Length} parts");
    }

    [Benchmark]
    public GameObject Build()
    {
        var root = new GameObject(Model);
        Models[Model](root.Transform);
        GameObject.Destroy(root);
        return root;
    }
}
