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

    /// <summary>The free green parrot has a pale beak; the others a dark one.</summary>
    public static Color BeakOf(ParrotLook look) => look.Name == "Charlie" ? BeakLight : Beak;

    public static ParrotRig Build(Transform parent, ParrotLook look)
    {
        var model = Pivot("Parrot", parent, Vector3.Zero);
        var body = Pivot("Body", model, new Vector3(0f, 0.22f, 0f));
        var torso = Part("Torso", body, Mesh.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.22f, 0.3f, 0.24f), look.Body, new Vector3(-15f, 0, 0));
        torso.BlobShadow = true;
        torso.BlobShadowRadius = 0.16f;
        Part("Belly", body, Ball, new Vector3(0f, 0f, -0.06f), new Vector3(0.16f, 0.22f, 0.14f), look.Belly, new Vector3(-15f, 0, 0));

        var head = Pivot("Head", body, new Vector3(0f, 0.17f, -0.05f));
        Part("Skull", head, Mesh.Sphere, Vector3.Zero, new Vector3(0.17f, 0.16f, 0.17f), look.Head);
        BeakParts(head, BeakOf(look));
        foreach (var side in new[] { -1f, 1f }) EyeParts(head, side);
        CrestParts(head, look);

        var tips = new Transform[2];
        var wingLeft = Wing("WingLeft", body, -1f, look, out tips[0]);
        var wingRight = Wing("WingRight", body, 1f, look, out tips[1]);

        var tail = Pivot("Tail", body, new Vector3(0f, -0.06f, 0.1f));
        TailFan(tail, look);

        var legLeft = LegPart("LegLeft", model, -1f);
        var legRight = LegPart("LegRight", model, 1f);
        return new ParrotRig(model, body, head, wingLeft, wingRight, tail, legLeft, legRight, tips);
    }

    /// <summary>A hooked beak: a rounded base on the face, a blade curving down and a hook at its end over a small lower jaw.</summary>
    private static void BeakParts(Transform head, Color beak)
    {
        var lower = Color.Lerp(beak, Pupil, 0.35f);
        Blade("Beak", head, new Vector3(0f, 0.01f, -0.06f), 30f, 180f, new Vector3(0.05f, 0.06f, 0.085f), beak, Ball);
        Blade("BeakCurve", head, new Vector3(0f, -0.015f, -0.11f), 70f, 180f, new Vector3(0.032f, 0.034f, 0.05f), beak, Bead);
        Part("BeakHook", head, Mesh.Cone, new Vector3(0f, -0.065f, -0.122f), new Vector3(0.024f, 0.04f, 0.026f), beak, new Vector3(-175f, 0, 0));
        Part("BeakLower", head, Bead, new Vector3(0f, -0.036f, -0.074f), new Vector3(0.032f, 0.022f, 0.034f), lower);
    }

    /// <summary>An eye on the side of the head, looking out and a little forward, with a glint that makes it read as alive.</summary>
    private static void EyeParts(Transform head, float side)
    {
        var suffix = side < 0 ? "Left" : "Right";
        Part("Eye" + suffix, head, Ball, new Vector3(side * 0.056f, 0.02f, -0.056f), new Vector3(0.046f), Eye);
        var pupil = new Vector3(side * 0.07f, 0.022f, -0.072f);
        Part("Pupil" + suffix, head, Bead, pupil, new Vector3(0.026f), Pupil);
        Part("Glint" + suffix, head, Bead, pupil + new Vector3(side * 0.005f, 0.007f, -0.01f), new Vector3(0.011f), Eye);
    }

    /// <summary>Every parrot has a tuft; a crested look raises a tall fan of feathers instead.</summary>
    private static void CrestParts(Transform head, ParrotLook look)
    {
        var count = look.HasCrest ? 5 : 3;
        for (var i = 0; i < count; i++)
        {
            var length = look.HasCrest ? 0.15f - i * 0.015f : 0.07f - i * 0.012f;
            var rise = look.HasCrest ? -80f + i * 16f : -40f + i * 18f;
            Blade($"Crest{i}", head, new Vector3(0f, 0.065f, -0.02f + i * 0.012f), rise, 0f, new Vector3(0.022f, 0.03f, length), look.Crest, Bead);
        }
    }

    /// <summary>A spread fan of feathers, low enough at rest that it stays clear of whatever the feet grip.</summary>
    private static void TailFan(Transform tail, ParrotLook look)
    {
        for (var i = -2; i <= 2; i++)
        {
            var colour = Math.Abs(i) == 2 ? look.WingTip : look.Tail;
            Blade($"TailFeather{i + 2}", tail, new Vector3(i * 0.008f, 0f, -0.02f), 20f + Math.Abs(i) * 2f, i * 13f, new Vector3(0.055f, 0.014f, 0.3f - Math.Abs(i) * 0.03f), colour, Bead);
        }
    }

    private static Transform Wing(string name, Transform body, float side, ParrotLook look, out Transform tip)
    {
        var shoulder = Pivot(name, body, new Vector3(side * 0.1f, 0.06f, 0f));
        Part(name + "Feathers", shoulder, Ball, new Vector3(side * 0.02f, -0.06f, 0.03f), new Vector3(0.05f, 0.2f, 0.15f), look.Wing, new Vector3(-22f, 0, side * 8f));
        tip = Pivot(name + "Tip", shoulder, new Vector3(side * 0.03f, -0.17f, 0.09f));
        // The long flight feathers sweep back from the wing's lower edge, the outermost longest.
        for (var i = 0; i < 3; i++)
            Blade($"{name}Primary{i}", tip, new Vector3(side * 0.004f, 0.035f - i * 0.012f, -0.06f + i * 0.012f), 26f + i * 7f, 0f, new Vector3(0.018f, 0.042f, 0.16f - i * 0.022f), look.WingTip, Bead);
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
