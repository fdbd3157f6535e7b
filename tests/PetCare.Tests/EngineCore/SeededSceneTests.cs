namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Platform.Scenes;
using PetCare.Tests.Support;

/// <summary>
/// With a seed, a scene plays the same however it was reached: its chances start from the seed
/// at its build and again at its wake, and its physics steps fall on the same frames.
/// </summary>
public sealed class SeededSceneTests
{
    private sealed class Dice : Behaviour
    {
        public static readonly List<float> Draws = new();

        protected internal override void OnWake() => Draws.Add(Engine.Random.Value);

        protected internal override void OnPhysicsStep() => Draws.Add(Engine.Time.FrameCount);
    }

    private sealed class Noise : Behaviour
    {
        protected internal override void OnFrame() => Engine.Random.Value.ToString();
    }

    private static Engine Seeded()
    {
        var engine = new Engine(7);
        engine.Scenes.Catalogue.Register("Lobby", _ => new GameObject("Noise").AddComponent<Noise>());
        engine.Scenes.Catalogue.Register("Table", _ =>
        {
            Dice.Draws.Add(Engine.Current!.Random.Value);
            new GameObject("Dice").AddComponent<Dice>();
        });
        engine.Scenes.Catalogue.RegisterSliced("Sliced table", SlicedTable);
        return engine;
    }

    /// <summary>The same table, its draw in a later slice, so the lobby's frames run in between.</summary>
    private static IEnumerable<float> SlicedTable(Scene _)
    {
        yield return 0.3f;
        yield return 0.6f;
        Dice.Draws.Add(Engine.Current!.Random.Value);
        new GameObject("Dice").AddComponent<Dice>();
    }

    /// <summary>The scene's two draws (build, wake), then the frames of its first ten on which physics stepped, counted from its arrival.</summary>
    private static List<float> Record(Engine engine, string table, Action load)
    {
        Dice.Draws.Clear();
        load();
        while (engine.Scenes.Active.Name != table) engine.Tick(Stage.Frame);
        var arrival = engine.Time.FrameCount;
        for (var i = 0; i < 10; i++) engine.Tick(Stage.Frame);
        return Dice.Draws.Select((draw, i) => i < 2 ? draw : draw - arrival).ToList();
    }

    [Theory]
    [InlineData("Table")]
    [InlineData("Sliced table")]
    public void A_seeded_scene_reached_through_another_draws_and_steps_as_when_it_is_the_first(string table)
    {
        var direct = Seeded();
        var first = Record(direct, table, () => direct.Scenes.LoadSceneNow(table));

        var through = Seeded();
        through.Scenes.LoadSceneNow("Lobby");
        for (var i = 0; i < 7; i++) through.Tick(Stage.Frame);
        var reached = Record(through, table, () => through.Scenes.LoadSceneAsync(table));

        Assert.True(first.Count > 2, "no physics step was recorded");
        Assert.Equal(first, reached);
    }
}
