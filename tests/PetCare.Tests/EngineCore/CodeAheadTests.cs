/*
 * Runs CodeAhead.Compile over arrays of types that differ in shape and judges the outcome by the
 * log book of an engine created just before the call. In both tests the awaited call has to
 * complete without throwing. Only the log tells the cases apart: no error line for real types, and
 * an error line mentioning "ahead" when the array holds a null.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Tests.EngineCore;

/// <summary>Compiling a scene's behaviours ahead on a worker: whatever the types, the game never sees it fail.</summary>
public sealed class CodeAheadTests
{
    private abstract class Base : Behaviour
    {
        protected abstract void Act();
    }

    private sealed class Generic<T> : Behaviour
    {
        public T? Value;

        public void Set<TOther>(TOther other) where TOther : T => Value = other;
    }

    private sealed class Busy : Base
    {
        private int _count;

        protected override void Act() => _count++;

        protected internal override void OnFrame() => Routines().Count(step => step > _count);

        private static IEnumerable<int> Routines()
        {
            yield return 1;
            yield return 2;
        }
    }

    public static TheoryData<Type[]> Kinds => new()
    {
        { [typeof(Busy), typeof(Base)] },
        { [typeof(Generic<>), typeof(Generic<int>), typeof(Generic<string>)] },
        { [typeof(Behaviour), typeof(Transform)] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Every_kind_of_type_compiles_without_a_complaint(Type[] types)
    {
        var engine = new Engine(seed: 1);

        await CodeAhead.Compile(types);

        Assert.DoesNotContain(engine.LogBook.All, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public async Task A_failure_is_logged_and_never_thrown()
    {
        var engine = new Engine(seed: 1);

        // The null comes after a valid type and really reaches Compile, since the ! only silences
        // the nullable warning.
        await CodeAhead.Compile([typeof(Busy), null!]);

        Assert.Contains(engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("ahead"));
    }
}
