/*
 * Checks that a cached singleton lookup never keeps a stale answer, whether that is a remembered
 * miss or a destroyed component. The constructor loads a scene whose only Keeper sits on an
 * inactive object, so the first ask finds nothing. Tests then make a Keeper available in some way
 * and ask again through the static property.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Tests.Support;

/// <summary>A singleton the scene lacks is searched for once; whatever could bring it makes the next ask search again.</summary>
public sealed class SceneSingletonTests
{
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Static, so it outlives a test and its engine; the lookup must not return a component
        /// left over from an earlier engine. It goes by ref so that the helper can replace it.
        /// </summary>
        private static Keeper? _stored;

        public static Keeper? Instance => SceneSingleton.LiveOrFound(ref _stored);
    }

    private readonly Engine _engine = new();
    private GameObject _hidden = null!;

    public SceneSingletonTests()
    {
        Stage.Load(_engine, () =>
        {
            _hidden = new GameObject("Hidden");
            _hidden.SetActive(false);
            _hidden.AddComponent<Keeper>();
        }, name: "Bare");
        Stage.Run(_engine, 1);
    }

    public static TheoryData<string> Arrivals => new() { "added", "activated", "loaded", "moved under an active parent" };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_remembered_miss_is_forgotten_when_the_singleton_arrives(string arrival)
    {
        // The first ask searches and misses, and the second meets the remembered miss, so the
        // arrival below has to undo that memory.
        Assert.Null(Keeper.Instance);
        Assert.Null(Keeper.Instance);

        switch (arrival)
        {
            case "added":
                new GameObject("Keeper").AddComponent<Keeper>();
                break;
            case "activated":
                _hidden.SetActive(true);
                break;
            case "loaded":
                // Built at the end of one frame, asked for (and missed) in the next, activated at its end.
                _engine.Scenes.Catalogue.Register("Kept", _ => new GameObject("Keeper").AddComponent<Keeper>());
                _engine.Scenes.LoadSceneAsync("Kept");
                Stage.Run(_engine, 1);
                Assert.Null(Keeper.Instance);
                Stage.Run(_engine, 1);
                break;
            case "moved under an active parent":
                var inactiveParent = new GameObject("Shelf");
                inactiveParent.SetActive(false);
                var keeper = new GameObject("Keeper", inactiveParent.Transform);
                keeper.AddComponent<Keeper>();
                // Adding the component may itself have made the lookup search again, so this ask
                // puts a new miss in place; after it, only the move can bring the Keeper into
                // view.
                Assert.Null(Keeper.Instance);
                keeper.Transform.SetParent(null);
                break;
        }

        Assert.NotNull(Keeper.Instance);
    }

    [Fact]
    public void A_miss_in_one_engine_is_not_taken_for_a_miss_in_the_next()
    {
        // Leaves a miss remembered under the first engine, before the second one exists.
        Assert.Null(Keeper.Instance);

        var next = new Engine();
        Stage.Load(next, () => new GameObject("Keeper").AddComponent<Keeper>(), name: "Next");

        Assert.NotNull(Keeper.Instance);
    }

    [Fact]
    public void A_destroyed_singleton_is_replaced_by_a_live_one()
    {
        // Makes the hidden Keeper the stored instance before a second one appears.
        _hidden.SetActive(true);
        var first = Keeper.Instance!;
        var second = new GameObject("Second").AddComponent<Keeper>();

        GameObject.Destroy(first.GameObject);
        // Destruction takes effect at the end of a frame, so one has to run before the stored
        // Keeper stops being live and the search moves on to the second.
        Stage.Run(_engine, 1);

        Assert.Same(second, Keeper.Instance);
    }
}
