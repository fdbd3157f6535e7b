using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>
/// A low-poly parrot about 0.5 units tall, built from primitives, facing −Z with its feet at
/// the origin. Moving parts are pivot objects named after the part, so clips can pose them.
/// </summary>
public static class ParrotModel
{
    private static readonly Color Beak = Color.FromHex("#3b3b3b");
    private static readonly Color BeakLight = Color.FromHex("#f2e3b3");
    private static readonly Color Eye = Color.White;
    private static readonly Color Pupil = Color.FromHex("#151515");
    private static readonly Color Leg = Color.FromHex("#7a7a86");

    public static ParrotRig Build(Transform parent, ParrotLook look)
    {
        var model = Pivot("Parrot", parent, Vector3.Zero);
        var body = Pivot("Body", model, new Vector3(0f, 0.22f, 0f));
        var torso = Part("Torso", body, Mesh.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.22f, 0.3f, 0.24f), look.Body, new Vector3(-15f, 0, 0));
        torso.BlobShadow = true;
        torso.BlobShadowRadius = 0.16f;
        Part("Belly", body, Mesh.Sphere, new Vector3(0f, 0f, -0.06f), new Vector3(0.16f, 0.22f, 0.14f), look.Belly, new Vector3(-15f, 0, 0));

        var head = Pivot("Head", body, new Vector3(0f, 0.17f, -0.05f));
        Part("Skull", head, Mesh.Sphere, Vector3.Zero, new Vector3(0.17f, 0.16f, 0.17f), look.Head);
        var beak = look.Name == "Charlie" ? BeakLight : Beak;
        Part("Beak", head, Mesh.Cone, new Vector3(0f, -0.01f, -0.095f), new Vector3(0.075f, 0.1f, 0.08f), beak, new Vector3(-115f, 0, 0));
        Part("BeakHook", head, Mesh.Cone, new Vector3(0f, -0.05f, -0.13f), new Vector3(0.035f, 0.05f, 0.035f), beak, new Vector3(-160f, 0, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(side < 0 ? "EyeLeft" : "EyeRight", head, Mesh.Sphere, new Vector3(side * 0.07f, 0.02f, -0.045f), new Vector3(0.045f), Eye);
            Part(side < 0 ? "PupilLeft" : "PupilRight", head, Mesh.Sphere, new Vector3(side * 0.085f, 0.022f, -0.055f), new Vector3(0.022f), Pupil);
        }
        if (look.HasCrest)
            for (var i = 0; i < 3; i++)
                Part($"Crest{i}", head, Mesh.Cone, new Vector3(0f, 0.08f, 0.02f + i * 0.03f), new Vector3(0.04f, 0.12f - i * 0.02f, 0.04f), look.Crest, new Vector3(25f + i * 15f, 0, 0));

        var tips = new Transform[2];
        var wingLeft = Wing("WingLeft", body, -1f, look, out tips[0]);
        var wingRight = Wing("WingRight", body, 1f, look, out tips[1]);

        var tail = Pivot("Tail", body, new Vector3(0f, -0.06f, 0.1f));
        // Both pieces slope down and back along one line, the tip carrying on where the feathers end.
        // Shallow enough to clear a perch bar under the feet.
        Part("TailFeathers", tail, Mesh.Box, new Vector3(0f, -0.011f, 0.163f), new Vector3(0.08f, 0.02f, 0.3f), look.Tail, new Vector3(18f, 0, 0));
        Part("TailTip", tail, Mesh.Box, new Vector3(0f, -0.082f, 0.381f), new Vector3(0.05f, 0.018f, 0.16f), look.WingTip, new Vector3(18f, 0, 0));

        var legLeft = LegPart("LegLeft", model, -1f);
        var legRight = LegPart("LegRight", model, 1f);
        return new ParrotRig(model, body, head, wingLeft, wingRight, tail, legLeft, legRight, tips);
    }

    private static Transform Wing(string name, Transform body, float side, ParrotLook look, out Transform tip)
    {
        var shoulder = Pivot(name, body, new Vector3(side * 0.1f, 0.06f, 0f));
        Part(name + "Feathers", shoulder, Mesh.Sphere, new Vector3(side * 0.02f, -0.06f, 0.03f), new Vector3(0.05f, 0.2f, 0.16f), look.Wing, new Vector3(10f, 0, side * 8f));
        tip = Pivot(name + "Tip", shoulder, new Vector3(side * 0.03f, -0.17f, 0.09f));
        Part(name + "TipFeathers", tip, Mesh.Box, Vector3.Zero, new Vector3(0.035f, 0.1f, 0.07f), look.WingTip, new Vector3(25f, 0, 0));
        return shoulder;
    }

    private static Transform LegPart(string name, Transform model, float side)
    {
        var hip = Pivot(name, model, new Vector3(side * 0.045f, 0.1f, 0f));
        Part(name + "Shin", hip, Mesh.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(0.02f, 0.1f, 0.02f), Leg);
        Part(name + "Foot", hip, Mesh.Box, new Vector3(0f, -0.095f, -0.02f), new Vector3(0.05f, 0.012f, 0.06f), Leg);
        return hip;
    }
}
