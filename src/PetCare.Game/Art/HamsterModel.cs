/*
 * Builds the hamster from coloured meshes on named pivots, in the shape that HamsterClips
 * animates. Build hangs the head and four paws from the body pivot, so pitching the body tips the
 * whole animal while a paw can still turn by itself. Paw makes a joint for an arm and a leg alike,
 * and the constants given to it are the names the clips look for. The root, body and head go back
 * to the caller in a CastRig.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>A round hamster about 0.22 units tall, facing −Z, feet at the origin; its front paws can wave.</summary>
public static class HamsterModel
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmLeft = "ArmLeft";
    public const string ArmRight = "ArmRight";
    public const string LegLeft = "LegLeft";
    public const string LegRight = "LegRight";
    /// <summary>
    /// Body pivot's height at rest. HamsterClips builds its rest and standing positions from it, so
    /// a change here moves the clips too. It must suit the legs: 0.085 − 0.06 − 0.02 puts a foot's
    /// centre 0.005 above the ground.
    /// </summary>
    public const float BodyHeight = 0.085f;

    private static readonly Color Fur = Color.FromHex("#d9a35f");
    private static readonly Color Cream = Color.FromHex("#fbeed6");
    private static readonly Color Pink = Color.FromHex("#f3a7a7");
    private static readonly Color Dark = Color.FromHex("#151515");

    public static CastRig Build(Transform parent)
    {
        var model = Pivot("Hamster Model", parent, Vector3.Zero);
        var body = Pivot(Body, model, new Vector3(0f, BodyHeight, 0f));
        Part("Round", body, Mesh.Sphere, Vector3.Zero, new Vector3(0.17f, 0.16f, 0.2f), Fur).BlobShadow = true;
        Part("Tummy", body, Ball, new Vector3(0f, -0.01f, -0.05f), new Vector3(0.13f, 0.12f, 0.12f), Cream);

        var head = Pivot(Head, body, new Vector3(0f, 0.07f, -0.06f));
        Part("Skull", head, Ball, Vector3.Zero, new Vector3(0.13f, 0.11f, 0.12f), Fur);
        // One ball serves for both cheeks: at 0.14 it is wider than the 0.13 skull, so it bulges
        // out on either side.
        Part("Cheeks", head, Ball, new Vector3(0f, -0.02f, -0.03f), new Vector3(0.14f, 0.07f, 0.08f), Cream);
        Part("Nose", head, Bead, new Vector3(0f, -0.005f, -0.065f), new Vector3(0.018f, 0.014f, 0.014f), Pink);
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            Part("Ear " + name, head, Bead, new Vector3(side * 0.048f, 0.055f, 0.01f), new Vector3(0.045f, 0.045f, 0.018f), Fur);
            Part("Inner Ear " + name, head, Bead, new Vector3(side * 0.048f, 0.055f, 0.001f), new Vector3(0.03f, 0.03f, 0.006f), Pink);
            Part("Eye " + name, head, Bead, new Vector3(side * 0.03f, 0.015f, -0.05f), new Vector3(0.02f, 0.022f, 0.016f), Dark);
            // The 0.004 is not mirrored, so both eyes catch the light on the same side.
            Part("Glint " + name, head, Bead, new Vector3(side * 0.03f + 0.004f, 0.02f, -0.058f), new Vector3(0.007f), Color.White);
        }
        Part("Tail", body, Bead, new Vector3(0f, -0.01f, 0.1f), new Vector3(0.03f, 0.025f, 0.03f), Pink);
        Paw(ArmLeft, body, new Vector3(-0.05f, 0.02f, -0.08f));
        Paw(ArmRight, body, new Vector3(0.05f, 0.02f, -0.08f));
        Paw(LegLeft, body, new Vector3(-0.05f, -0.06f, 0.02f));
        Paw(LegRight, body, new Vector3(0.05f, -0.06f, 0.02f));
        return new CastRig(model, body, null, head, null, null);
    }

    private static void Paw(string name, Transform body, Vector3 at)
    {
        // The joint carries the bare name and the mesh a suffixed one, so a clip that turns the
        // name swings the paw about its top.
        var joint = Pivot(name, body, at);
        Part(name + " Paw", joint, Bead, new Vector3(0f, -0.02f, 0f), new Vector3(0.03f, 0.045f, 0.03f), Pink);
    }
}
