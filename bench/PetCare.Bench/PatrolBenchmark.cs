using BenchmarkDotNet.Attributes;
using PetCare.Game.Core;
using PetCare.Game.Scenes;
using PetCare.Game.Wildlife;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;

namespace PetCare.Bench;

/// <summary>
/// One frame of the five garden animals patrolling (agents, animal AI, animators, physics), after
/// ten minutes of game time in which none may leave the lawn. Allocated per operation is
/// allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class PatrolBenchmark
{
    private const float Frame = 1f / 60f;
    private const int TenMinutes = 10 * 60 * 60;

    private Engine _engine = null!;
    private AnimalAI[] _animals = [];
    private NavGraph _graph = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 11);
        _engine.Scenes.Catalogue.Register("Garden", _ =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            (_graph, _animals) = AnimalGarden.Build();
        });
        _engine.Scenes.LoadSceneNow("Garden");
        var reached = new int[_animals.Length];
        var last = _animals.Select(a => a.currentPoint).ToArray();
        for (var frame = 0; frame < TenMinutes; frame++)
        {
            _engine.Tick(Frame);
            for (var i = 0; i < _animals.Length; i++)
            {
                if (_animals[i].currentPoint != last[i]) reached[i]++;
                last[i] = _animals[i].currentPoint;
                if (frame % 60 == 0 && !_graph.IsOnFloor(_animals[i].Transform.Position))
                    throw new InvalidOperationException($"{_animals[i].Name} left the lawn at {_animals[i].Transform.Position} after {frame / 60} s.");
            }
        }
        Console.WriteLine($"// ten minutes on the lawn; waypoints reached: {string.Join(", ", _animals.Select((a, i) => $"{a.Name} {reached[i]}"))}");
    }

    [Benchmark]
    public void OneFrame() => _engine.Tick(Frame);
}
