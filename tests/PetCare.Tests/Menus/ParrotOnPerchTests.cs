using System.Numerics;
using PetCare.Game.Menus;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Menus;

/// <summary>On the character screen each parrot idles on the perch; only its legs may reach down to the bar.</summary>
public sealed class ParrotOnPerchTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void No_feather_of_any_look_dips_into_the_perch_bar_while_it_idles()
    {
        MenuStage.Seed();
        _stage.Open(SceneNames.CharacterCustomization);
        var shop = _stage.Find<CharacterSelectionManager>();
        var barTop = BarTop();

        foreach (var parrot in shop.Characters)
        {
            var lowest = float.MaxValue;
            var lowestPart = "";
            // The idle loops every 3 s; sample it through once and a bit.
            for (var frame = 0; frame < 200; frame++)
            {
                _stage.Step();
                foreach (var part in Plumage(parrot))
                {
                    var bottom = Bottom(part);
                    if (bottom < lowest) (lowest, lowestPart) = (bottom, part.Name);
                }
            }
            Assert.True(lowest > barTop + 0.01f, $"{parrot.Name}: {lowestPart} reaches {lowest:0.000}, the bar's top is {barTop:0.000}");
            if (parrot != shop.Characters[^1]) _stage.Click("RightArrow");
        }
    }

    private float BarTop()
    {
        var bar = _stage.Engine.Scenes.FindObjectsOfType<MeshRenderer>().Single(r => r.Name == "Perch Bar");
        return bar.Transform.Position.Y + 0.5f * bar.Transform.LocalScale.X;
    }

    /// <summary>Every drawn part of the parrot but its legs.</summary>
    private static IEnumerable<MeshRenderer> Plumage(GameObject parrot) =>
        parrot.GetComponentsInChildren<MeshRenderer>().Where(r => !UnderLeg(r.Transform));

    private static bool UnderLeg(Transform? part)
    {
        for (; part is not null; part = part.Parent)
            if (part.Name.StartsWith("Leg", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The lowest world height of a part's drawn triangles, whatever its shape.</summary>
    private static float Bottom(MeshRenderer part)
    {
        var m = part.Transform.LocalToWorld;
        var lowest = float.MaxValue;
        foreach (var corner in PrimitiveTriangles.Of(part.Mesh).Vertices)
            lowest = MathF.Min(lowest, Vector3.Transform(corner, m).Y);
        return lowest;
    }
}
